namespace Millhaven.Content;

/// <summary>The shapes that built things are made of, beyond the plain solids. Flat ones face -z.</summary>
internal static class Joinery
{
    /// <summary>The builder and its mirror image, for what is the same on the left and the right.</summary>
    public static MeshBuilder[] LeftAndRight(this MeshBuilder mesh) => [mesh, mesh.Scaled(-1, 1, 1)];

    public static MeshBuilder[] BackAndFront(this MeshBuilder mesh) => [mesh, mesh.Scaled(1, 1, -1)];

    /// <summary>Builders turned evenly about the y axis.</summary>
    public static IEnumerable<MeshBuilder> Around(this MeshBuilder mesh, int count) =>
        Enumerable.Range(0, count).Select(i => mesh.Turned(360f * i / count));

    /// <summary>Builders turned evenly about the z axis, like the spokes of a wheel.</summary>
    public static IEnumerable<MeshBuilder> Spokes(this MeshBuilder mesh, int count) =>
        Enumerable.Range(0, count).Select(i => mesh.Turned(roll: 360f * i / count));

    /// <summary>Builders spread evenly along x, the outer ones a span apart.</summary>
    public static IEnumerable<(MeshBuilder Place, int Index)> Row(this MeshBuilder mesh, int count, float span) =>
        Enumerable.Range(0, count).Select(i => (mesh.At(span * ((i / (count - 1f)) - 0.5f), 0, 0), i));

    /// <summary>A builder whose y axis points at the viewer, so that turned solids lie like wheels.</summary>
    public static MeshBuilder Facing(this MeshBuilder mesh) => mesh.Turned(pitch: -90);

    /// <summary>A number from 0 to 1 that looks random and is always the same for a place in a pattern.</summary>
    public static float Grain(int row, int column) =>
        MathF.Abs(MathF.Sin((row * 37.7f) + (column * 11.3f) + 1) * 917.3f) % 1;

    /// <summary>The colour a little lighter or darker, so that no two neighbours in a pattern are alike.</summary>
    public static Color Weathered(this Color color, int row, int column = 0) =>
        color.Shade(0.91f + (0.15f * Grain(row, column)));

    /// <summary>A flat rectangle that stands on the origin.</summary>
    public static MeshBuilder Panel(this MeshBuilder mesh, float width, float height, Color color)
    {
        var half = width / 2;
        return mesh.Face(color, new(-half, 0, 0), new(-half, height, 0), new(half, height, 0), new(half, 0, 0));
    }

    /// <summary>A flat rectangle that lies on the origin.</summary>
    public static void Patch(this MeshBuilder mesh, float width, float depth, Color color) =>
        mesh.At(0, 0, -depth / 2).Turned(pitch: 90).Panel(width, depth, color);

    public static void Disc(this MeshBuilder mesh, float radius, Color color, int sides = 8) =>
        mesh.Facing().Lathe(sides, color, (radius, 0), (0, 0));

    /// <summary>A ring about the z axis, square in section.</summary>
    public static void Hoop(this MeshBuilder mesh, float radius, float band, float depth, Color color, int sides = 10)
    {
        var (inner, half) = (radius - band, depth / 2);
        mesh.Facing().Lathe(sides, color, (radius, -half), (radius, half), (inner, half), (inner, -half));
    }

    /// <summary>A flat shape with a rounded top that stands on the origin.</summary>
    public static void Arch(this MeshBuilder mesh, float width, float height, float depth, Color color)
    {
        var half = width / 2;
        var (spring, shoulder) = (height - (half * 0.8f), height - (half * 0.25f));
        mesh.Prism(
            depth,
            color,
            [(-half, 0), (-half, spring), (-half * 0.65f, shoulder), (0, height),
                (half * 0.65f, shoulder), (half, spring), (half, 0)]);
    }

    /// <summary>The smallest ball that still reads as one: a bud, a knob, a berry.</summary>
    public static void Bead(this MeshBuilder mesh, float radius, Color color) =>
        mesh.Ball(radius, color, sides: 4, rings: 2);

    /// <summary>A profile spun about the y axis, with a colour for each side and band.</summary>
    public static void Patterned(
        this MeshBuilder mesh,
        int sides,
        Func<int, int, Color> paint,
        params (float Radius, float Y)[] profile)
    {
        for (var side = 0; side < sides; side++)
        {
            for (var band = 0; band < profile.Length - 1; band++)
            {
                var (low, high) = (profile[band], profile[band + 1]);
                mesh.Face(paint(side, band), On(side, low), On(side + 1, low), On(side + 1, high), On(side, high));
            }
        }

        // Half a side on, so that with an even count a flat side looks at the viewer.
        Vector3 On(int side, (float Radius, float Y) point)
        {
            var (sin, cos) = float.SinCosPi(((2f * side) + 1) / sides);
            return new Vector3(sin * point.Radius, point.Y, cos * point.Radius);
        }
    }
}
