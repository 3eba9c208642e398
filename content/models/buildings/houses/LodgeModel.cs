/*
 * Lists the steps that draw the miners' cabin, its gear and its two additions, which BuildingModel
 * receives with the smoke. Cabin and Bunkhouse are Halls that share the Shingles colour, as does
 * the lookout's roof. Gear lays out the right side of the plot with things that the additions
 * later enclose or stand over, so their positions depend on each other.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>The miners' log cabin under crossed picks, which gains a bunkhouse and then a lookout.</summary>
internal static class LodgeModel
{
    private static readonly Vector2 Footprint = new(6, 5);
    private static readonly Vector3 Flue = new(-2, 4.9f, 1.3f);
    /// <summary>
    /// Must come before the two Halls, which read it while the static fields are being set up.
    /// </summary>
    private static readonly Color Shingles = Pine.Shade(1.15f);
    private static readonly Hall Cabin = new(new(-0.9f, 0, 0.4f), new(3.6f, 2.4f, 3.4f), 1.9f, Shingles)
    {
        GableInFront = true,
        Walling = Walling.Logs,
        WallColor = Bark.Mix(Plank, 0.45f),
        Trim = CutWood,
    };

    private static readonly Hall Bunkhouse = new(new(1.8f, 0, 0.1f), new(1.8f, 2, 2), 0.9f, Shingles)
    {
        Walling = Walling.Boards,
        WallColor = Plank,
        Trim = CutWood,
    };

    public static BuildingModel Model { get; } =
        new("Lodge", Footprint, [Ground, Cabin.Walls, Openings, Cabin.Roof, Gear], AddBunkhouse, AddLookout)
        {
            Outlet = new(-1.5f, 1.2f, -1.7f),
            Liven = building => building.Smoke(Flue),
        };

    private static void Ground(MeshBuilder mesh)
    {
        mesh.Plot(Footprint, Earth);
        Cabin.Foundation(mesh);
    }

    private static void Openings(MeshBuilder mesh)
    {
        // Moves the whole front frame 0.06 out from the wall, and with it the door, the window and
        // the picks.
        var front = Cabin.Front(mesh).At(0, 0, -0.06f);
        front.At(-0.7f, 0, 0).Door(Red);
        front.At(0.8f, 1, 0).Window(Red);
        // The two builders face opposite ways, so the same roll of 38 degrees leans the picks
        // against each other and they cross. The 0.02 keeps them apart in depth.
        foreach (var side in front.At(0, 2.95f, -0.08f).Around(2))
            side.At(0, 0, 0.02f).Turned(roll: 38).Scaled(0.85f).PickSign();
    }

    private static void Gear(MeshBuilder mesh)
    {
        mesh.At(Flue).Chimney(2.2f, Stone, width: 0.75f);
        // Fits within the bunkhouse, which hides it later. The rubble after it stays between the
        // legs of the lookout.
        mesh.At(1.85f, 0, 0.2f).Woodpile(2, 1.5f, radius: 0.32f);
        mesh.At(2, 0, 1.7f).Rubble(0.6f);
        // Starts on top of the plot rather than at 0, because the flat sleepers would otherwise be
        // under the ground.
        var track = mesh.At(1.4f, Yard.PlotHeight, -1.85f);
        foreach (var (sleeper, _) in track.At(0, 0.02f, 0).Row(5, 2.3f))
            sleeper.Patch(0.22f, 0.95f, Bark);

        foreach (var side in track.BackAndFront())
            side.At(0, 0, 0.3f).Block(2.7f, 0.1f, 0.08f, Iron);

        var cart = track.At(0.3f, 0.3f, 0);
        cart.Block(1, 0.6f, 0.62f, Slate, taper: 1.3f);
        foreach (var side in cart.LeftAndRight())
        {
            // The wheels are centred 0.3 above the track, so with a radius of 0.22 they reach down
            // to 0.08, just into the rails, whose top is at 0.1.
            side.At(0.32f, 0, -0.38f).Disc(0.22f, Ink, sides: 6);
            side.At(0.26f, 0.68f, 0).Turned(20, 25).Ball(0.33f, Gold, sides: 5, rings: 2);
        }
    }

    private static void AddBunkhouse(MeshBuilder mesh)
    {
        Bunkhouse.Whole(mesh);
        Bunkhouse.Front(mesh).At(0.1f, 0.65f, 0).Window();
    }

    private static void AddLookout(MeshBuilder mesh)
    {
        var lookout = mesh.At(1.9f, 0, 1.6f);
        // One leg is described and repeated at quarter turns. It leans in from 0.75 to 0.55, so at
        // 3.6 it is inside the basket, and its top carries the roof.
        foreach (var corner in lookout.Around(4))
            corner.Rod(new(0.75f, 0, 0.75f), new(0.55f, 5.4f, 0.55f), 0.13f, Bark);

        lookout.At(0, 3.6f, 0).Block(1.5f, 0.7f, 1.5f, Plank, taper: 1.1f);
        lookout.At(0, 4.3f, -0.4f).Scaled(1.4f).Lantern();
        lookout.At(0, 5.4f, 0).Spire(1.35f, 1.1f, Shingles, sides: 4);
    }
}
