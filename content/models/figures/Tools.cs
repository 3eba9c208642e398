/*
 * Builds the axe and the pickaxe for a given level, and the fading streak drawn behind a swing.
 * Axe and Pickaxe both begin with Haft, which looks up the level's Grade, draws the handle and
 * fittings, and hands back a builder placed and scaled at the head. They hang their own metal on
 * that builder, so a longer handle or a bigger head carries the blades along. Trail depends on
 * neither level nor grade.
 */
namespace Millhaven.Content;

/// <summary>The hero's tools, gripped at the origin with the handle along y and the edge toward z.</summary>
internal static class Tools
{
    /// <summary>
    /// Counts levels 0 to 6: Haft draws level 0 like level 1, so six grades serve all seven, and a
    /// level of 7 would index past the table.
    /// </summary>
    public const int Levels = 7;

    private const float HeadHeight = 0.95f;
    private const int BoundFromLevel = 2;
    private const int DoubledFromLevel = 4;
    private const int JewelledFromLevel = 5;

    /// <summary>From the first level up: flint, copper, steel, gold, ice and crystal.</summary>
    private static readonly Grade[] Grades =
    [
        new(Color.Hex(0xA9B0BF), Palette.Plank, Palette.Bark),
        new(Color.Hex(0xE58548), Palette.Plank, Palette.Bark),
        new(Color.Hex(0xBFD6EB), Palette.Bark, Palette.Blue),
        new(Palette.Gold, Palette.Bark, Palette.Red),
        new(Color.Hex(0x4FE0E8), Palette.Iron, Palette.Gold),
        new(Palette.Crystal, Palette.Plaster, Palette.Gold),
    ];

    public static void Axe(MeshBuilder mesh, int level)
    {
        var (head, grade) = Haft(mesh, level);
        Blade(head.Turned(-90));
        if (level >= DoubledFromLevel)
            Blade(head.Turned(90));

        // The edge starts at x 0.4, inside metal that reaches 0.42, and is thinner, so the two
        // join without a gap.
        void Blade(MeshBuilder side) => side
            .Prism(0.13f, grade.Metal, (0, -0.11f), (0, 0.11f), (0.42f, 0.26f), (0.47f, 0), (0.42f, -0.28f))
            .Prism(0.07f, grade.Edge, (0.4f, -0.27f), (0.4f, 0.25f), (0.53f, 0.31f), (0.62f, 0), (0.53f, -0.34f));
    }

    public static void Pickaxe(MeshBuilder mesh, int level)
    {
        var (head, grade) = Haft(mesh, level);
        // Applied to y and z but not x, so from level 4 the points get thicker without getting
        // longer.
        var girth = level >= DoubledFromLevel ? 1.3f : 1;
        foreach (var side in Puppet.Sides)
        {
            head.Turned(side * 90).Scaled(1, girth, girth)
                .Prism(0.16f, grade.Metal, (0, -0.1f), (0, 0.13f), (0.4f, 0.05f), (0.36f, -0.13f))
                .Prism(0.11f, grade.Edge, (0.36f, -0.13f), (0.4f, 0.05f), (0.74f, -0.24f));
        }
    }

    /// <summary>The streak behind a swung tool: a crescent about the y axis, brightest straight ahead.</summary>
    public static void Trail(MeshBuilder mesh)
    {
        const int Segments = 10;
        const float SweepDegrees = 110, Reach = 2.35f, Width = 1;
        for (var segment = 0; segment < Segments; segment++)
        {
            var (from, to) = ((float)segment / Segments, (segment + 1f) / Segments);
            mesh.Triangle(Inner(from), Outer(from), Outer(to)).Triangle(Inner(from), Outer(to), Inner(to));
        }

        static Vertex Outer(float age) => On(age, Reach, opacity: 1 - (age * age));

        // The width shrinks with age: the band spans radius 1.35 to 2.35 at age 0, and at age 1
        // the inner and outer corners meet in a point.
        static Vertex Inner(float age) => On(age, Reach - (Width * (1 - age)), opacity: 0.4f * (1 - age));

        static Vertex On(float age, float radius, float opacity) => Sculpting.Corner(
            Vector3.Transform(new Vector3(0, 0, radius), Turn.Yaw(age * SweepDegrees)),
            Color.White with { A = opacity });
    }

    /// <summary>Shapes the handle and its fittings, and gives a builder at the place and size of the head.</summary>
    private static (MeshBuilder Head, Grade Grade) Haft(MeshBuilder mesh, int level)
    {
        var rank = Math.Max(level, 1) - 1;
        var grade = Grades[rank];
        // Rank runs from 0 to 5, so the top grade has its head at 1.15 and scaled by 1.25.
        var height = HeadHeight + (rank * 0.04f);
        mesh.At(0, -0.28f, 0).Cylinder(0.07f, height + 0.48f, grade.Handle, sides: 6);

        var head = mesh.At(0, height, 0).Scaled(1 + (rank * 0.05f));
        head.Cushion(0.23f, 0.3f, 0.27f, level >= BoundFromLevel ? grade.Trim : grade.Metal.Shade(0.8f));
        if (level >= BoundFromLevel)
        {
            mesh.At(0, 0.18f, 0).Cylinder(0.09f, 0.2f, grade.Trim, sides: 6);
            mesh.At(0, -0.3f, 0).Ball(0.11f, grade.Metal, 6, 4);
        }

        if (level >= JewelledFromLevel)
            head.At(0, 0.12f, 0).Shard(0.11f, 0.4f, grade.Metal);
        return (head, grade);
    }

    private sealed record Grade(Color Metal, Color Handle, Color Trim)
    {
        public Color Edge => Metal.Mix(Color.White, 0.6f);
    }
}
