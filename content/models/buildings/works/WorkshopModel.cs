/*
 * Models the workshop in a single stage, with no later additions: the delegates shape the still
 * parts, and Machinery adds the smoke and two turning cogs. Chimney and smoke share the flue's
 * position, so they stay together. The places, sizes and speeds of the cogs depend on each other.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>A teal-roofed workshop with turning cogs on its gable and a bench under a lean-to.</summary>
internal static class WorkshopModel
{
    private static readonly Vector2 Footprint = new(6, 5);
    private static readonly Vector3 Flue = new(-2, 5, 1.4f);
    private static readonly Hall Shop = new(new(-0.8f, 0, 0.45f), new(3.8f, 2.7f, 3.5f), 1.8f, Teal)
    {
        GableInFront = true,
        Walling = Walling.Boards,
        WallColor = CutWood,
    };

    public static BuildingModel Model { get; } = new("Workshop", Footprint, [Ground, Shop.Walls, Openings, Roof, Tools])
    {
        Outlet = new(-0.8f, 1.2f, -1.7f),
        Liven = Machinery,
    };

    private static void Ground(MeshBuilder mesh)
    {
        mesh.PavedPlot(Footprint, Paving);
        Shop.Foundation(mesh);
    }

    private static void Openings(MeshBuilder mesh)
    {
        Shop.Front(mesh).At(-0.55f, 0, 0).Gate(Teal, Bark);
        Shop.Front(mesh).At(1.05f, 1, 0).Window();
        Shop.Left(mesh).At(0, 1.1f, 0).Window(Teal);
    }

    private static void Roof(MeshBuilder mesh)
    {
        Shop.Roof(mesh);
        mesh.At(1.1f, 2.5f, 0.9f).Turned(-90, -17).Slope(2.6f, 1.85f, Teal, Bark);
        // The roof leaves the wall at 2.5 and falls by 17 degrees. At the posts, 1.55 further out,
        // it is 1.55 × tan 17° ≈ 0.47 lower, so posts of 2.05 just meet it.
        foreach (var side in mesh.At(2.65f, 0, 0.9f).BackAndFront())
            side.At(0, 0, 1.15f).Block(0.2f, 2.05f, 0.2f, Bark);
    }

    private static void Tools(MeshBuilder mesh)
    {
        mesh.At(Flue).Chimney(2, Slate, width: 0.5f);
        mesh.At(1.9f, 0, 0.4f).Woodpile(3, 1.5f, radius: 0.22f);
        var bench = mesh.At(1.85f, 0, -1.6f);
        bench.Bench(1.8f, 1, 0.95f);
        bench.At(-0.3f, 1.08f, 0).Turned(30, 90).Scaled(0.65f).PickSign();
        bench.At(0.55f, 1, 0.1f).Block(0.42f, 0.3f, 0.55f, Red);
        var stump = mesh.At(-2.45f, 0, -1.95f);
        // A trunk lies along x. The roll stands it on end, and the lift of 0.3 is half its length,
        // which puts its foot on the ground.
        stump.At(0, 0.3f, 0).Turned(roll: 90).Trunk(0.6f, 0.42f, Bark);
        var axe = stump.At(0, 0.78f, 0).Turned(roll: -55);
        axe.At(0, -0.2f, 0).Block(0.1f, 1.1f, 0.1f, Red);
        axe.Prism(0.12f, Steel, (-0.15f, -0.1f), (-0.15f, 0.1f), (0.4f, 0.25f), (0.4f, -0.25f));
        mesh.At(0.35f, 0, -1.9f).Turned(15).Case(0.65f);
    }

    private static void Machinery(SceneObject building)
    {
        building.Smoke(Flue, size: 0.8f);
        // The centres are √(1.15² + 0.6²) ≈ 1.30 apart, a little less than the radii 0.85 + 0.5,
        // so the teeth engage. The cogs must turn opposite ways, and the small one's time is 8 ×
        // 0.5 / 0.85 ≈ 4.7 seconds.
        building.Piece("Great cog", mesh => mesh.Cog(0.85f, Gold), new(-0.8f, 3.55f, -1.9f))
            .Revolve(Vector3.UnitZ, secondsPerTurn: 8);
        building.Piece("Small cog", mesh => mesh.Cog(0.5f, Copper), new(0.35f, 2.95f, -1.88f))
            .Revolve(-Vector3.UnitZ, secondsPerTurn: 4.7f);
    }
}
