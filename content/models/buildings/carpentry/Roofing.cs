using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>Roofs, which are most of what the camera sees of a building, and what stands on them.</summary>
internal static class Roofing
{
    private const float Overhang = 0.32f;
    private const float Thickness = 0.14f;
    private const float ShingleSize = 0.72f;

    /// <summary>Two shingled slopes over walls that end at the origin, with the ridge along x.</summary>
    public static void GableRoof(this MeshBuilder mesh, float length, float span, float rise, Color color, Color trim)
    {
        var ridge = mesh.At(0, rise, 0);
        var pitch = float.RadiansToDegrees(MathF.Atan2(rise, span / 2));
        var width = length + (2 * Overhang);
        foreach (var side in ridge.Around(2))
            side.Turned(pitch: -pitch).Slope(width, float.Hypot(span / 2, rise) + Overhang, color, trim);

        var end = new Vector3((width / 2) + 0.14f, 0.24f, 0);
        ridge.Rod(end with { X = -end.X }, end, 0.2f, color.Mix(Plaster, 0.3f), sides: 5);
    }

    /// <summary>A shingled plane that runs from the origin toward -z, between two boards.</summary>
    public static void Slope(this MeshBuilder mesh, float width, float run, Color color, Color trim)
    {
        mesh.At(0, 0, -run / 2).Block(width, Thickness, run, color.Shade(0.66f));
        foreach (var side in mesh.LeftAndRight())
            side.At(width / 2, -0.05f, -run / 2).Block(0.18f, 0.36f, run + 0.06f, trim);

        var rows = Math.Max(2, (int)MathF.Round(run / ShingleSize));
        var columns = Math.Max(2, (int)MathF.Round(width / ShingleSize));
        var (across, down) = (width / columns, run / rows);
        for (var row = 0; row < rows; row++)
        {
            var stagger = row % 2;
            for (var column = 0; column < columns + stagger; column++)
            {
                var start = (column - (stagger / 2f)) * across;
                var (left, right) = (Math.Max(start, 0), Math.Min(start + across, width));
                mesh.At((left + right - width) / 2, Thickness + 0.01f, -row * down)
                    .Shingle(right - left, down * (row == rows - 1 ? 1.12f : 1.25f), color.Weathered(row, column));
            }
        }
    }

    /// <summary>A pointed roof in overlapping tiers, with a golden knob.</summary>
    public static void Spire(this MeshBuilder mesh, float radius, float height, Color color, int sides = 8)
    {
        const int Tiers = 3;
        for (var tier = 0; tier < Tiers; tier++)
        {
            var (low, high) = ((float)tier / Tiers, (tier + 1f) / Tiers);
            var hem = (Radius: radius * (1 - (low * 0.9f)), Y: (height * low) - 0.1f);
            var top = (Radius: radius * (1 - high) * 0.8f, Y: height * high);

            // The darker band is the shadow of the tier above.
            var isCovered = tier < Tiers - 1;
            mesh.Patterned(
                sides,
                (side, band) => color.Weathered(tier, side).Shade(band == 1 && isCovered ? 0.76f : 1.03f),
                [hem, (float.Lerp(hem.Radius, top.Radius, 0.6f), float.Lerp(hem.Y, top.Y, 0.6f)), top]);
        }

        mesh.At(0, height + 0.08f, 0).Bead(0.2f, Gold);
    }

    /// <summary>A little gabled window whose front stands on the origin and whose back runs into a roof.</summary>
    public static void Dormer(this MeshBuilder mesh, Color wall, Color roof, Color trim)
    {
        const float Depth = 1.4f;
        var body = mesh.At(0, 0, Depth / 2);
        body.Prism(Depth, wall, (-0.5f, 0), (-0.5f, 0.85f), (0, 1.3f), (0.5f, 0.85f), (0.5f, 0));
        foreach (var side in body.LeftAndRight())
        {
            var slope = side.At(0, 1.3f, -0.1f).Turned(roll: -42).At(0.4f, 0, 0);
            slope.Block(0.95f, 0.12f, Depth + 0.1f, roof.Mix(Plaster, 0.18f));
            slope.At(0, -0.03f, -0.78f).Block(0.98f, 0.19f, 0.12f, trim);
        }

        mesh.At(0, 0.2f, 0).Scaled(0.7f).Window();
    }

    /// <summary>A stack whose mouth is at the origin.</summary>
    public static void Chimney(this MeshBuilder mesh, float height, Color color, float width = 0.65f)
    {
        mesh.At(0, -height, 0).Block(width * 1.15f, height - 0.2f, width * 1.15f, color, taper: 0.85f);
        mesh.At(0, -0.25f, 0).Block(width + 0.2f, 0.25f, width + 0.2f, color.Mix(Plaster, 0.45f));
        mesh.At(0, 0.02f, 0).Patch(width * 0.7f, width * 0.7f, Ink);
    }

    /// <summary>Striped cloth that runs from the origin toward -z and ends in a scalloped hem.</summary>
    public static void Awning(this MeshBuilder mesh, float width, float reach, float drop, Color color)
    {
        var stripes = ((int)(width / 1.2f) * 2) + 1;
        var half = width / stripes / 2;
        foreach (var (stripe, index) in mesh.Row(stripes, width - (2 * half)))
        {
            var cloth = index % 2 == 0 ? color : Plaster;
            var belly = new Vector3(0, -drop * 0.68f, -reach / 2);
            var hem = new Vector3(0, -drop, -reach);
            var side = Vector3.UnitX * half;
            stripe.Face(cloth, -side, side, belly + side, belly - side);
            stripe.Face(cloth, belly - side, belly + side, hem + side, hem - side);
            stripe.At(hem).Scaled(half, -0.4f, 1).Face(
                cloth,
                [new(-1, 0, 0), new(-1, 0.6f, 0), new(-0.45f, 1, 0), new(0.45f, 1, 0), new(1, 0.6f, 0), new(1, 0, 0)]);
        }
    }

    // Dark where the row above lies over it, which draws the rows even on a slope in the shade.
    private static void Shingle(this MeshBuilder mesh, float width, float length, Color color)
    {
        const float Lift = 0.12f;
        var (covered, open) = (color.Shade(0.74f), color.Shade(1.04f));
        ReadOnlySpan<Vertex> corners =
        [
            Corner(-0.5f, 0), Corner(0.5f, 0), Corner(0.5f, 0.8f),
            Corner(0.25f, 1), Corner(-0.25f, 1), Corner(-0.5f, 0.8f),
        ];
        for (var i = 2; i < corners.Length; i++)
            mesh.Triangle(corners[0], corners[i - 1], corners[i]);

        Vertex Corner(float across, float down) =>
            new(new Vector3(across * width, down * Lift, -down * length), default, covered.Mix(open, down).ToPixel());
    }
}
