/*
 * Stacks two Halls into an inn, with a terrace beside them, and passes the steps to BuildingModel
 * along with a wing and a belfry. Taproom is the ground floor and Rooms the floor above, and only
 * the roof of Rooms is drawn over them. The steps share no state but these fields, so heights and
 * positions that must agree are repeated as numbers.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>A blue-roofed inn of two storeys with a terrace, which gains a wing and then a belfry.</summary>
internal static class InnModel
{
    private static readonly Vector2 Footprint = new(7, 5);
    private static readonly Vector3 Flue = new(-2.6f, 6.3f, 1);
    private static readonly Hall Taproom = new(new(-1.1f, 0, 0.55f), new(4, 2.4f, 3), 0.1f, Blue)
    {
        Walling = Walling.Masonry,
        WallColor = Sandstone,
    };

    /// <summary>
    /// Starts at 2.4, the height of Taproom, and must follow it if that changes. It is 0.2 larger
    /// both ways, so the upper floor juts out by 0.1 all round.
    /// </summary>
    private static readonly Hall Rooms = new(new(-1.1f, 2.4f, 0.55f), new(4.2f, 2, 3.2f), 1.3f, Blue);
    private static readonly Hall Wing = new(new(2.1f, 0, 0.8f), new(2.2f, 3.3f, 2.8f), 1.3f, Blue)
    {
        GableInFront = true,
    };

    public static BuildingModel Model { get; } =
        new("Inn", Footprint, [Ground, GroundFloor, UpperFloor, Rooms.Roof, Terrace], AddWing, AddBelfry)
        {
            Outlet = new(-0.3f, 1.2f, -1.4f),
            Liven = building => building.Smoke(Flue),
        };

    private static void Ground(MeshBuilder mesh)
    {
        mesh.PavedPlot(Footprint, Paving);
        Taproom.Foundation(mesh);
    }

    private static void GroundFloor(MeshBuilder mesh)
    {
        Taproom.Walls(mesh);
        Taproom.Front(mesh).At(0.8f, 0, 0).Door(Red, width: 1.2f);
        Taproom.Front(mesh).At(-1, 0.9f, 0).Window(Red);
    }

    private static void UpperFloor(MeshBuilder mesh)
    {
        Rooms.Walls(mesh);
        // A beam from 2.3 to 2.5 that covers the seam between the floors and stands 0.075 out from
        // the upper walls.
        mesh.At(Rooms.At).At(0, -0.1f, 0).Block(4.35f, 0.2f, 3.35f, Bark);
        Rooms.Left(mesh).At(0, 0.6f, 0).Window(Red);
        foreach (var (place, _) in Rooms.Front(mesh).At(0, 0.2f, 0).Row(3, 2.5f))
            place.Scaled(0.8f).Window(Red);
    }

    private static void Terrace(MeshBuilder mesh)
    {
        mesh.At(Flue).Chimney(1.5f, Brick);
        Rooms.Front(mesh).At(-0.7f, 2.3f, 0.1f).Dormer(Limewash, Blue, Plaster);
        mesh.At(-2.8f, 0, -1.8f).Cask();
        mesh.At(-1.95f, 0, -1.9f).Cask();
        // The shrub and the bench are on the wing's ground, z -0.6 to 2.2, and end up inside it.
        // The table's parasol reaches back just to z -0.6, so it stays clear in front.
        mesh.At(2.1f, 0, 1.4f).Shrub(0.75f, Blossom);
        mesh.At(2.2f, 0, 0.1f).Bench(1.6f, 0.55f, 0.5f);
        var table = mesh.At(2.2f, 0, -1.55f);
        table.Lathe(6, CutWood, (0.15f, 0), (0.15f, 0.65f), (0.62f, 0.7f), (0.62f, 0.8f), (0, 0.8f));
        table.Block(0.08f, 2.2f, 0.08f, Bark);
        // Has a short upright hem and then a cone, whose tip at 2.35 covers the pole's end at 2.2.
        // Eight is even, so the two colours alternate all the way round.
        table.Patterned(8, (side, _) => side % 2 == 0 ? Red : Plaster, (0.95f, 1.75f), (0.95f, 1.9f), (0, 2.35f));
        foreach (var side in table.LeftAndRight())
            side.At(0.9f, 0, -0.2f).Block(0.4f, 0.5f, 0.4f, Plank);
    }

    private static void AddWing(MeshBuilder mesh)
    {
        Wing.Whole(mesh);
        Wing.Front(mesh).At(0, 2.05f, 0).Window(Red);
        Wing.Front(mesh).At(0, 3.65f, 0).Porthole(0.28f, Bark);
        Wing.Right(mesh).At(0, 1.4f, 0).Window(Red);
    }

    private static void AddBelfry(MeshBuilder mesh)
    {
        // Shares z 0.55 with the Halls, so it sits midway between front and back.
        var belfry = mesh.At(-0.2f, 4.85f, 0.55f);
        belfry.Block(1.25f, 2.3f, 1.25f, Limewash);
        // There is no hole in the wall: a thin dark arch passes for one, and the bell is centred
        // close to the wall, so about half of it stands out.
        belfry.At(0, 0.85f, -0.62f).Arch(0.85f, 1.1f, 0.06f, Ink);
        belfry.At(0, 1, -0.66f).Lathe(6, Gold, (0.33f, 0), (0.22f, 0.2f), (0.18f, 0.5f), (0, 0.62f));
        belfry.At(0, 2.35f, 0).Spire(1.15f, 1.3f, Red, sides: 4);
    }
}
