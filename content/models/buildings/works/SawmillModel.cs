/*
 * Builds the sawmill from methods that the model takes as delegates: five shape the first
 * building, and two more add the store and the derrick. The blade is kept out of those meshes
 * because it has to turn, so it is a piece of its own, placed at the arbor. Table and log take
 * their depth from the arbor too, but their places along x are plain numbers, which must be
 * changed by hand if the blade moves sideways.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>An orange-roofed shed behind a great saw, which gains a timber store and then a derrick.</summary>
internal static class SawmillModel
{
    private static readonly Vector2 Footprint = new(7, 5);
    private static readonly Vector3 Arbor = new(-0.5f, 1.05f, -1.65f);
    private static readonly Hall Shed = new(new(-1.2f, 0, 0.9f), new(4, 2.8f, 2.6f), 1.3f, Copper)
    {
        Walling = Walling.Boards,
        WallColor = CutWood,
    };

    private static readonly Hall Store = new(new(2.05f, 0, 0.95f), new(2.3f, 2.6f, 2.5f), 1.2f, Copper)
    {
        GableInFront = true,
        Walling = Walling.Boards,
        WallColor = CutWood,
    };

    /// <summary>
    /// Static initialisers run from top to bottom, and the footprint is read here, so it must stay
    /// declared above.
    /// </summary>
    public static BuildingModel Model { get; } =
        new("Sawmill", Footprint, [Ground, Walls, SawTable, Roof, Timber], AddStore, AddDerrick)
        {
            Outlet = new(1, 1.3f, -1.65f),
            Liven = building => building.Piece("Saw blade", Blade, Arbor).Revolve(Vector3.UnitZ, secondsPerTurn: 1.6f),
        };

    private static void Ground(MeshBuilder mesh)
    {
        mesh.Plot(Footprint, Earth);
        Shed.Foundation(mesh);
    }

    private static void Walls(MeshBuilder mesh)
    {
        Shed.Walls(mesh);
        Shed.Front(mesh).At(0.7f, 0, 0).Arch(2, 2.1f, 0.14f, Bark.Shade(0.55f));
        Shed.Front(mesh).At(-1.1f, 1.2f, 0).Window();
        Shed.Left(mesh).At(0, 1.1f, 0).Window(Pine);
    }

    private static void SawTable(MeshBuilder mesh)
    {
        var table = mesh.At(-1, 0, Arbor.Z);
        table.Bench(4.4f, 0.8f, 1.1f);
        table.At(0, 0.62f, -0.58f).Block(4.5f, 0.2f, 0.12f, Pine);
        table.At(0.5f, 0.82f, 0).Patch(2.1f, 0.18f, Ink);
        table.At(0.5f, 0, -0.1f).Block(1.3f, 0.66f, 0.85f, Pine);
    }

    private static void Roof(MeshBuilder mesh)
    {
        Shed.Roof(mesh);
        Shed.Front(mesh).At(-0.9f, 3.05f, 0.05f).Dormer(CutWood, Pine, Bark);
    }

    private static void Timber(MeshBuilder mesh)
    {
        mesh.At(-2.35f, 1.16f, Arbor.Z).Trunk(1.8f, 0.42f, Bark, sides: 8);
        mesh.At(2.05f, Yard.PlotHeight, 0.9f).Woodpile(3, 2, radius: 0.34f);
        // Each board is 0.13 thick on a step of 0.15, which leaves a thin gap between layers.
        // Layer 1 lies at 0.25, is 0.8 deep and turns by 8 degrees, while its neighbours turn by
        // -6.
        for (var layer = 0; layer < 4; layer++)
        {
            mesh.At(2.25f, 0.1f + (0.15f * layer), -1.7f).Turned((layer % 2 * 14) - 6)
                .Block(1.7f, 0.13f, 0.95f - (0.15f * layer), CutWood.Weathered(layer));
        }
    }

    private static void Blade(MeshBuilder mesh)
    {
        mesh.At(0, 0, 0.04f).Facing().Cylinder(0.8f, 0.08f, Steel, sides: 12);
        mesh.Facing().Cylinder(0.24f, 0.12f, Red, sides: 6);
        // The teeth start at 0.72, inside the flats of the twelve-sided disc (0.8 × cos 15° ≈
        // 0.77), so no gap opens under them.
        foreach (var tooth in mesh.Spokes(12))
            tooth.Prism(0.06f, Foam, (-0.2f, 0.72f), (-0.2f, 1.02f), (0.22f, 0.72f));
    }

    private static void AddStore(MeshBuilder mesh)
    {
        Store.Whole(mesh);
        Store.Front(mesh).Gate(Pine, Bark);
        Store.Front(mesh).At(0, 2.85f, 0).Porthole(0.32f, Bark);
    }

    private static void AddDerrick(MeshBuilder mesh)
    {
        // The lantern starts at 3.7, below the ridge at 2.8 + 1.3 = 4.1, so that the roof closes
        // around its foot.
        var lantern = mesh.At(-0.6f, 3.7f, 0.9f);
        lantern.Block(1.1f, 1.7f, 1.1f, CutWood);
        lantern.At(0, 1, -0.55f).Porthole(0.3f, Bark);
        lantern.At(0, 1.75f, 0).Spire(1.05f, 1, Pine, sides: 4);
        mesh.At(3, 0, -0.9f).Derrick(5.6f, 1.9f, Pine).At(0, -0.3f, 0).Turned(50).Trunk(1.9f, 0.36f, Plank);
    }
}
