namespace Millhaven.Content;

/// <summary>The great heap of rubble from which the wreck of the airship pokes out.</summary>
internal static class Rockfall
{
    private const int BandCount = 6;

    private static readonly Color Rock = Color.Hex(0x9A98AC);

    /// <summary>Each boulder, and the lowest band at which it still lies there.</summary>
    private static readonly (float X, float Z, float Radius, float Height, int Band)[] Boulders =
    [
        (-0.4f, -1.7f, 1.1f, 1.1f, 0), (2.7f, 0.9f, 1.2f, 1.3f, 0), (-2.7f, 0.8f, 1.2f, 1.2f, 0),
        (0.2f, 1.6f, 1.3f, 1.4f, 0), (3.6f, -0.6f, 0.9f, 0.9f, 1), (-3.6f, -0.5f, 0.95f, 1.1f, 1),
        (1.7f, -1.7f, 1.25f, 1.5f, 2), (-2.1f, -1.5f, 1.2f, 1.6f, 2), (1, 0.6f, 1.5f, 2.4f, 3),
        (0.6f, -2.5f, 0.6f, 0.7f, 3), (-1.7f, 0.3f, 1.5f, 2.5f, 4), (-1.4f, -2.5f, 0.5f, 0.55f, 4),
        (-0.1f, 0.3f, 1.6f, 3.4f, 5), (3, -1.9f, 0.6f, 0.7f, 5), (-0.2f, -1, 1.25f, 2.1f, 4),
    ];

    public static ResourceLook Look { get; } = new(
        "Rubble", BandCount, Heap, mesh => Outcrops.Gravel(mesh.Scaled(1.4f, 1, 1), 2.8f, Rock, count: 9),
        Radius: 3.9f, Rock.Sunlit(), GiveDegrees: 0.8f);

    private static void Heap(MeshBuilder mesh, int band)
    {
        foreach (var (index, (x, z, radius, height, lowestBand)) in Boulders.Index())
        {
            var random = new RandomSource(index);
            if (band >= lowestBand)
                mesh.At(x, 0, z).Stone(radius, height, Rock.Shade(random.Range(0.88f, 1.12f)), random);
        }

        Tail(mesh.At(2.1f, 1.25f, -0.6f).Turned(-14, roll: -56));
        Ribs(mesh.At(0.1f, 0, -0.1f).Turned(8));
        Propeller(mesh.At(-2.9f, 1.9f, -1).Turned(25, 35));
        mesh.Rod(new(-2.3f, 0.3f, 0.3f), new(-2.9f, 1.9f, -1), 0.13f, Palette.Iron);
        Mast(mesh.At(-0.9f, 0, 1.5f).Turned(roll: 14));
    }

    // The striped tail, with its fins, is what tells the player that there is something to dig for.
    private static void Tail(MeshBuilder mesh)
    {
        mesh.Lathe(8, Palette.Plaster, (0, -1.2f), (1.1f, -1.2f), (1.1f, 0.3f))
            .Lathe(8, Palette.Red, (1.1f, 0.3f), (0.88f, 1.2f))
            .Lathe(8, Palette.Plaster, (0.88f, 1.2f), (0.5f, 2))
            .Lathe(8, Palette.Gold, (0.5f, 2), (0, 2.5f));
        for (var fin = 0; fin < 4; fin++)
            mesh.Turned(fin * 90).Prism(0.12f, Palette.Teal, (0.7f, 0.9f), (0.4f, 2), (1.45f, 2.3f), (1.45f, 1.6f));
    }

    /// <summary>The bare frame of the hull, which comes to light as the boulders go.</summary>
    private static void Ribs(MeshBuilder mesh)
    {
        mesh.Rod(new(-2.2f, 0.12f, 0), new(2, 0.12f, 0), 0.2f, Palette.Bark);
        for (var rib = -2; rib <= 1; rib++)
        {
            foreach (var side in mesh.At(rib * 0.8f, 0, 0).BackAndFront())
            {
                var knee = new Vector3(0, 0.4f, 0.85f);
                side.Rod(default, knee, 0.13f, Palette.Plank).Rod(knee, new(0, 1.3f, 1.1f), 0.13f, Palette.Plank);
            }
        }
    }

    private static void Propeller(MeshBuilder mesh)
    {
        mesh.Ball(0.26f, Palette.Gold, 6, 3);
        for (var blade = 0; blade < 3; blade++)
        {
            mesh.Turned(roll: 15 + (blade * 120))
                .Prism(0.08f, Palette.Plank, (0, 0), (-0.24f, 0.85f), (0, 1.15f), (0.24f, 0.85f));
        }
    }

    private static void Mast(MeshBuilder mesh) => mesh
        .Cylinder(0.08f, 3.9f, Palette.Bark, sides: 4)
        .Prism(0.05f, Palette.Gold, (0, 3.8f), (0, 3.2f), (-1.1f, 3.55f));
}
