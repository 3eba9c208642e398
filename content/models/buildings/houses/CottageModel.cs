/*
 * Builds the cottage from two Halls, a plot and garden props, as steps that BuildingModel receives
 * in a list with two additions after it. Steps that need nothing extra are the Hall's own methods,
 * such as Body.Walls, and the rest are private methods here. All of them draw from the same
 * origin, so the coordinates alone keep the wing, the turret and the garden in step.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>A red-roofed cottage with a flower garden, which gains a wing and then a turret.</summary>
internal static class CottageModel
{
    private static readonly Vector2 Footprint = new(6, 5);
    /// <summary>
    /// Both the chimney and the smoke are placed here, so moving it keeps them together.
    /// </summary>
    private static readonly Vector3 Flue = new(-1.9f, 5.1f, 1.2f);
    private static readonly Hall Body = new(new(-0.9f, 0, 0.35f), new(3.6f, 2.6f, 3.6f), 1.8f, Red)
    {
        GableInFront = true,
    };

    /// <summary>
    /// Its left side is at x 0.85 and the body's right wall at 0.9, an overlap of 0.05 that leaves
    /// no slit between them.
    /// </summary>
    private static readonly Hall Wing = new(new(1.75f, 0, 0), new(1.8f, 2.1f, 2.2f), 1, Red);

    public static BuildingModel Model { get; } =
        new("Cottage", Footprint, [Ground, Body.Walls, Openings, Body.Roof, Garden], AddWing, AddTurret)
        {
            Outlet = new(-1.6f, 1.2f, -1.8f),
            Liven = building => building.Smoke(Flue),
        };

    private static void Ground(MeshBuilder mesh)
    {
        mesh.Plot(Footprint, Grass.Shade(0.92f));
        Body.Foundation(mesh);
    }

    private static void Openings(MeshBuilder mesh)
    {
        var front = Body.Front(mesh);
        front.At(-0.75f, 0, 0).Door(Teal);
        front.At(0.78f, 1.1f, 0).Window(Teal);
        front.At(0.78f, 1.1f, 0).WindowBox(Blossom);
        // At 3.15 this is above the walls, which end at 2.6, so it needs the gable in front to sit
        // on.
        front.At(0, 3.15f, 0).Porthole(0.42f, Bark);
        Body.Left(mesh).At(0, 1, 0).Window(Teal);
        Body.Right(mesh).At(0, 1, 0).Window(Teal);
    }

    private static void Garden(MeshBuilder mesh)
    {
        mesh.At(Flue).Chimney(2, Brick);
        mesh.At(1.4f, 0, -2.3f).Pickets(2.5f, Plaster);
        mesh.At(2.85f, 0, 0).Turned(90).Pickets(4.1f, Plaster);
        mesh.At(1.9f, 0, -1.7f).Bed(1.6f, Gold);
        // This bed and the next lie within the wing's ground, z -1.1 to 1.1, and the shrub after
        // them within the turret's. The bed at z -1.7 stays in view.
        mesh.At(1.8f, 0, -0.4f).Bed(1.5f, Blossom);
        mesh.At(1.8f, 0, 0.5f).Bed(1.5f, Red);
        mesh.At(1.9f, 0, 1.6f).Shrub(0.6f, Red);
        mesh.At(-2.6f, 0, -1.95f).Shrub(0.36f);
    }

    private static void AddWing(MeshBuilder mesh)
    {
        Wing.Whole(mesh);
        Wing.Front(mesh).At(0.05f, 0.7f, 0).Window(Teal);
        Wing.Right(mesh).At(0, 0.9f, 0).Window();
    }

    private static void AddTurret(MeshBuilder mesh)
    {
        var turret = mesh.At(1.8f, 0, 1.5f);
        turret.Tower(0.92f, 4.6f, Limewash);
        // The flat sides of an eight-sided tower are nearer than its corners: 0.92 times the
        // cosine of 22.5 degrees is 0.85.
        turret.At(0, 3.4f, -0.85f).Scaled(0.75f).Window();
        turret.At(0, 4.6f, 0).Spire(1.25f, 1.9f, Red);
    }
}
