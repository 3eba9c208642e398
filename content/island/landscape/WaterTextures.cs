namespace Millhaven.Content;

/// <summary>The patterns that drift over the water. Each repeats without a seam.</summary>
public static class WaterTextures
{
    private const int Size = 128;

    /// <summary>Little crests on open water, a shade lighter than the rest.</summary>
    public static Texture Ripples { get; } = Paint((u, v) =>
    {
        var swell = Wave(u * 2 + v) * Wave((v * 2) - u) * 0.02f;
        var crest = Dashes(u, v + (0.012f * Wave(u * 10)), columns: 3, rows: 7, length: 0.07f, width: 0.009f);
        return new Color(0.72f + swell, 0.86f + swell, 0.92f + swell).Mix(Color.White, crest);
    });

    /// <summary>White streaks along a current, which runs along v.</summary>
    public static Texture Streaks { get; } = Paint((u, v) =>
        Color.White with { A = Dashes(v, u, columns: 2, rows: 7, length: 0.13f, width: 0.022f) });

    /// <summary>One line of surf, which lies along u.</summary>
    public static Texture Surf { get; } = Paint((u, v) =>
    {
        var thickness = 0.045f + (0.03f * Wave(u * 3));
        var offset = Math.Abs(v - 0.5f - (0.03f * Wave(u * 2)));
        return Color.White with { A = Math.Clamp((thickness - offset) * 90, 0, 1) };
    });

    private static float Wave(float turns) => float.SinPi(2 * turns);

    /// <summary>
    /// How much of a place is covered by tapering dashes along u, one in each cell of a staggered grid.
    /// </summary>
    private static float Dashes(float u, float v, int columns, int rows, float length, float width)
    {
        var row = (int)MathF.Floor(v * rows);
        var staggered = (u + 1 + Noise.Speckle((row + rows) % rows, 3)) * columns;
        var size = 1 + (0.4f * Noise.Speckle((int)staggered % columns, (row + rows) % rows));

        var offset = new Vector2(((staggered % 1) - 0.5f) / columns / length, ((v * rows) - row - 0.5f) / rows / width);
        return Math.Clamp((size - offset.Length()) * 2.5f, 0, 1);
    }

    private static Texture Paint(Func<float, float, Color> color) => new(Size, Size, () =>
    {
        var pixels = new Pixel[Size * Size];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = color((float)(i % Size) / Size, (float)(i / Size) / Size).ToPixel();
        return pixels;
    });
}
