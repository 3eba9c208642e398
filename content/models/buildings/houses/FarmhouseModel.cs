/*
 * Puts together the farmhouse, its vegetable patch and its two additions as drawing steps for
 * BuildingModel. Body and Barn are Halls that draw their own walls and roofs and hand out builders
 * on their sides, where doors, windows and the dormer go. Crops fills the plot's right half, and
 * the barn and the silo later take over the same ground, so a change to one side of that bargain
 * has to be checked against the other.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>A long thatched house with a vegetable patch, which gains a barn and then a silo.</summary>
internal static class FarmhouseModel
{
    private static readonly Vector2 Footprint = new(7, 5);
    private static readonly Vector3 Flue = new(-2.4f, 5.2f, 0.9f);
    private static readonly Hall Body = new(new(-1.2f, 0, 0.55f), new(4, 2.8f, 3.1f), 1.6f, Thatch);
    private static readonly Hall Barn = new(new(2.1f, 0, -0.55f), new(2.3f, 2.2f, 2.4f), 1.1f, Brick)
    {
        GableInFront = true,
        Walling = Walling.Boards,
        WallColor = Red,
        Trim = Plaster,
    };

    /// <summary>
    /// Keep this after the Halls and Footprint, because static fields get their values in the order
    /// they are written.
    /// </summary>
    public static BuildingModel Model { get; } =
        new("Farmhouse", Footprint, [Ground, Body.Walls, Openings, Roof, Crops], AddBarn, AddSilo)
        {
            Outlet = new(-0.3f, 1.2f, -1.4f),
            Liven = building => building.Smoke(Flue),
        };

    private static void Ground(MeshBuilder mesh)
    {
        mesh.Plot(Footprint, Earth);
        Body.Foundation(mesh);
    }

    private static void Openings(MeshBuilder mesh)
    {
        Body.Front(mesh).At(0.9f, 0, 0).Door(Red);
        Body.Front(mesh).At(-0.85f, 1, 0).Window(Red);
        Body.Left(mesh).At(0, 1.1f, 0).Window(Red);
    }

    private static void Roof(MeshBuilder mesh)
    {
        Body.Roof(mesh);
        // Sits 0.35 above the top of the walls and 0.1 behind their face, so it rises from the
        // roof, whose thatch it repeats.
        Body.Front(mesh).At(0.3f, 3.15f, 0.1f).Dormer(Limewash, Thatch, Bark);
    }

    private static void Crops(MeshBuilder mesh)
    {
        mesh.At(Flue).Chimney(1.6f, Stone);
        mesh.At(-2.2f, 0, -1.85f).Bed(2.1f, Autumn, size: 0.3f);
        // The first turn spreads the row along z, at 0.8 either way from the middle, and the
        // second lays each bed along x again. The centre is the barn's own position, and the beds
        // fit inside its walls.
        foreach (var (row, index) in mesh.At(2.1f, 0, -0.55f).Turned(90).Row(3, 1.6f))
            row.Turned(90).Bed(2.1f, index == 1 ? Red : Leaf, size: 0.27f);

        // The stack and its pole share the silo's centre. The silo's radius of 0.95 and height of
        // 4.9 swallow both, at 0.8 wide and 2 high.
        mesh.At(2.2f, 0, 1.5f).Lathe(7, Thatch, (0.75f, 0), (0.8f, 0.6f), (0.5f, 1.25f), (0, 1.55f));
        mesh.At(2.2f, 0, 1.5f).Block(0.1f, 2, 0.1f, Bark);
        mesh.At(3.35f, 0, 0).Turned(90).Railing(4.2f, 0.8f, 3, Plank);
        mesh.At(0.7f, 0, -2).Sack();
    }

    private static void AddBarn(MeshBuilder mesh)
    {
        Barn.Whole(mesh);
        Barn.Front(mesh).Gate(Red.Shade(0.8f), Plaster);
        Barn.Front(mesh).At(0, 2.5f, 0).Porthole(0.28f, Plaster);
    }

    private static void AddSilo(MeshBuilder mesh)
    {
        var silo = mesh.At(2.2f, 0, 1.5f);
        silo.Patterned(
            8,
            (side, band) => (band % 2 == 0 ? Plaster : Red).Weathered(side),
            [(0.95f, 0), (0.95f, 3.2f), (0.95f, 3.8f), (0.95f, 4.3f), (0.95f, 4.9f)]);
        // The cap starts 0.05 below the silo's rim and 0.13 outside it, so it closes the open top
        // like a lid.
        silo.At(0, 4.9f, 0).Patterned(
            8,
            (side, _) => Steel.Weathered(side),
            [(1.08f, -0.05f), (0.9f, 0.5f), (0.5f, 0.9f), (0, 1.02f)]);
        silo.At(0, 6, 0).Bead(0.2f, Gold);
    }
}
