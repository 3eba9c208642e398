using static Millhaven.Content.Shape;

namespace Millhaven.Content;

/// <summary>White shapes to be tinted, which keep their corners at any size.</summary>
public static class Panels
{
    /// <summary>How far <see cref="Shadow"/> must reach beyond what casts it, in units.</summary>
    public const int ShadowReach = 18;

    private const float PixelsPerUnit = 3;

    /// <summary>Corners with a radius of 16 units.</summary>
    public static Sprite Rounded { get; } = WithCorners(16);

    /// <summary>Corners with a radius of 32 units: round ends on anything up to 64 units high.</summary>
    public static Sprite Pill { get; } = WithCorners(32);

    public static Sprite Shadow { get; } = Painting.Sprite(100, 100, 1, border: 48, paint: p =>
        p.Fill(Rectangle(ShadowReach, ShadowReach, 100 - ShadowReach, 100 - ShadowReach, 22), Color.White, blur: 34));

    public static Sprite Disc { get; } = Painting.Sprite(100, 100, PixelsPerUnit, p =>
        p.Fill(Circle(50, 50, 49.5f), Color.White));

    public static Sprite WithCorners(int radius)
    {
        var side = (2 * radius) + 2;
        return Painting.Sprite(side, side, PixelsPerUnit, border: radius, paint: p =>
            p.Fill(Rectangle(0, 0, side, side, radius).Grown(-0.3f), Color.White));
    }
}
