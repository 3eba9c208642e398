/*
 * Shapes the stonecutter's yard through delegates handed to the model, one of them the lodge's own
 * roof method, with workroom and derrick as later additions. The wheel is a separate piece because
 * it turns, and it is modelled around its axle so that it can be set down at the arbor. The stand
 * takes x and z from the arbor, but the height of its plates is fixed.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>A mason's yard with a cutting wheel, which gains a gabled workroom and then a derrick.</summary>
internal static class StonecutterModel
{
    private static readonly Vector2 Footprint = new(7, 5);
    private static readonly Vector3 Arbor = new(1.3f, 1.3f, -1.55f);
    private static readonly Color Slates = Slate.Mix(Sky, 0.25f).Shade(1.1f);
    private static readonly Hall Lodge = new(new(-1.5f, 0, 0.5f), new(3.4f, 2.6f, 3.4f), 1.5f, Slates)
    {
        GableInFront = true,
        Walling = Walling.Masonry,
        WallColor = Sandstone,
        Trim = Gold,
    };

    /// <summary>
    /// Copies the lodge's colours and walling, so a change there shows here as well. It starts at x
    /// = 1.5 - 1.35 = 0.15, just inside the lodge's side at 0.2, which leaves no gap between them.
    /// </summary>
    private static readonly Hall Workroom =
        Lodge with { At = new(1.5f, 0, 1.1f), Size = new(2.7f, 2.5f, 2.2f), Rise = 1.1f, GableInFront = false };

    public static BuildingModel Model { get; } =
        new("Stonecutter", Footprint, [Ground, Walls, Cutter, Lodge.Roof, Stones], AddWorkroom, AddDerrick)
        {
            Outlet = new(0.3f, 1.2f, -1.7f),
            Liven = building => building.Piece("Cutting wheel", Wheel, Arbor).Revolve(Vector3.UnitZ, secondsPerTurn: 3),
        };

    private static void Ground(MeshBuilder mesh)
    {
        mesh.PavedPlot(Footprint, Paving);
        Lodge.Foundation(mesh);
    }

    private static void Walls(MeshBuilder mesh)
    {
        Lodge.Walls(mesh);
        Lodge.Front(mesh).At(0.5f, 0, 0).Door(Gold, width: 1.2f);
        Lodge.Front(mesh).At(-1, 1.2f, 0).Window();
        Lodge.Front(mesh).At(0, 2.85f, 0).Porthole(0.35f, Gold);
        Lodge.Left(mesh).At(0, 1.1f, 0).Window(Gold);
    }

    private static void Cutter(MeshBuilder mesh)
    {
        var stand = mesh.At(Arbor with { Y = 0 });
        stand.Block(2.2f, 0.5f, 1, Slate);
        stand.At(0, 0.52f, 0).Patch(1.95f, 0.75f, Water);
        // The plates rise to 1.45 to hold the axle at 1.3. The wheel's radius of 1 takes its rim
        // down to 0.3, below the water at 0.52.
        foreach (var side in stand.BackAndFront())
            side.At(0, 0, 0.45f).Prism(0.16f, Gold, (-0.45f, 0), (-0.14f, 1.45f), (0.14f, 1.45f), (0.45f, 0));
    }

    private static void Stones(MeshBuilder mesh)
    {
        mesh.At(-2.5f, Yard.PlotHeight, -1.9f).Scaled(0.85f).Ashlars();
        mesh.At(-2.4f, 4.7f, 1).Chimney(2, Sandstone);
        mesh.At(1.2f, 0, 1.1f).Rubble(0.9f);
        mesh.At(2.2f, 0, 0.8f).Rubble(0.55f);
        mesh.At(2.9f, 0, -1.8f).Rubble(0.45f);
    }

    private static void Wheel(MeshBuilder mesh)
    {
        // Three bands run between the four points: the rim, the face and, within 0.3, the hub.
        // Alternating shades on the twelve sides let the turning be seen.
        mesh.Facing().Patterned(
            12,
            (side, band) => band == 2 ? Iron : Steel.Shade(side % 2 == 0 ? 0.8f : 0.95f),
            [(1, -0.22f), (1, 0.22f), (0.3f, 0.22f), (0, 0.22f)]);
        mesh.Rod(new(0, 0, -0.62f), new(0, 0, 0.6f), 0.13f, Iron);
    }

    private static void AddWorkroom(MeshBuilder mesh)
    {
        Workroom.Whole(mesh);
        Workroom.Front(mesh).At(0.1f, 1, 0).Window(Gold);
    }

    private static void AddDerrick(MeshBuilder mesh)
    {
        var hook = mesh.At(3, 0, -0.6f).Derrick(5.9f, 2.4f, Red);
        // Hung 0.7 down and 0.75 high, the block reaches just up to the hook.
        hook.At(0, -0.7f, 0).Turned(25).Block(1, 0.75f, 0.8f, Steel);
    }
}
