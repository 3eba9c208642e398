/*
 * Describes the bakery as a list of drawing steps, handed to BuildingModel together with two
 * additions and the smoke. Each step gets a MeshBuilder at the building's origin and leaves
 * nothing behind for the next, so they fit together only through the Hall fields, Flue and
 * matching coordinates. Shop and Bakehouse supply walls and roofs, and builders placed on their
 * sides for doors and windows.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>A pink shop under a giant loaf, which gains a bakehouse and then a turret like a cream cake.</summary>
internal static class BakeryModel
{
    private static readonly Vector2 Footprint = new(6, 5);
    private static readonly Vector3 Flue = new(2, 2.7f, -1.05f);
    private static readonly Hall Shop = new(new(-0.85f, 0, 0.6f), new(3.7f, 3, 3.1f), 1.5f, Icing) { Trim = Plaster };
    private static readonly Hall Bakehouse = new(new(1.9f, 0, 1.05f), new(1.8f, 3.5f, 2.4f), 1.1f, Teal)
    {
        GableInFront = true,
        Walling = Walling.Masonry,
        WallColor = Brick,
        Trim = Plaster,
    };

    /// <summary>
    /// Has to stay below the fields it uses: static initialisers run from top to bottom, and
    /// Shop.Walls is bound to Shop right here.
    /// </summary>
    public static BuildingModel Model { get; } =
        new("Bakery", Footprint, [Ground, Shop.Walls, Shopfront, Roof, Oven], AddBakehouse, AddTurret)
        {
            Outlet = new(-0.9f, 1.2f, -1.8f),
            Liven = building => building.Smoke(Flue),
        };

    private static void Ground(MeshBuilder mesh)
    {
        mesh.PavedPlot(Footprint, Sandstone);
        Shop.Foundation(mesh);
    }

    private static void Shopfront(MeshBuilder mesh)
    {
        var front = Shop.Front(mesh);
        front.At(1.05f, 0, 0).Door(Icing, width: 0.95f);
        // The window, its awning and the counter share x -0.7 and have to move together.
        front.At(-0.7f, 1, 0).Scaled(1.9f, 1, 1).Window();
        front.At(-0.7f, 2.3f, 0).Awning(2.1f, 0.85f, 0.4f, Teal);
        var counter = front.At(-0.7f, 0, -0.95f);
        counter.Bench(2, 0.75f, 0.8f);
        // The loaves' centres are 0.13 above the counter's top and their half height is 0.19, so
        // they rest in it slightly rather than float.
        foreach (var (place, _) in counter.At(0, 0.88f, 0).Row(3, 1.2f))
            place.Turned(60).Scaled(1.6f, 0.8f, 1).Ball(0.24f, Crust, sides: 6, rings: 3);

        Shop.Left(mesh).At(0, 1.1f, 0).Window(Teal);
    }

    private static void Roof(MeshBuilder mesh)
    {
        Shop.Roof(mesh);
        mesh.At(-0.4f, 5.2f, 0.5f).Turned(roll: 8).Loaf(2.5f);
    }

    private static void Oven(MeshBuilder mesh)
    {
        var oven = mesh.At(2, 0, -1.3f);
        oven.Patterned(
            8,
            (side, band) => Brick.Weathered(band, side),
            [(0.92f, 0), (0.95f, 0.75f), (0.75f, 1.3f), (0.4f, 1.6f), (0, 1.7f)]);
        oven.At(0, 0, -0.75f).Arch(1, 1.15f, 0.5f, Sandstone);
        // Stands 0.03 before the sandstone arch, so the glow shows inside a stone border 0.19
        // wide.
        oven.At(0, 0.3f, -0.78f).Arch(0.62f, 0.66f, 0.5f, Ember);
        mesh.At(Flue).Chimney(1.4f, Brick, width: 0.42f);
        // The sacks and the woodpile stand on the bakehouse's ground, x 1 to 2.8 and z -0.15 to
        // 2.25, so its walls enclose them once it is added.
        mesh.At(2.2f, 0, 0.5f).Sack();
        mesh.At(1.6f, 0, 0.3f).Sack();
        mesh.At(2, 0, 1.5f).Woodpile(2, 1.2f);
    }

    private static void AddBakehouse(MeshBuilder mesh)
    {
        Bakehouse.Whole(mesh);
        Bakehouse.Front(mesh).At(0, 3.35f, 0).Porthole(0.4f, Plaster);
        Bakehouse.Right(mesh).At(0, 1.1f, 0).Window(Teal);
    }

    private static void AddTurret(MeshBuilder mesh)
    {
        // Starts at 3, the height of the shop's walls, so the turret grows out of the roof and
        // needs no ground.
        var turret = mesh.At(-2.15f, 3, 1.3f);
        turret.Patterned(10, (side, _) => side % 2 == 0 ? Teal : Plaster, (0.7f, 0), (0.7f, 1.5f), (0.92f, 2.5f));
        turret.At(0, 2.5f, 0).Patterned(
            8,
            (_, band) => band is 2 or 3 ? Blossom : Foam,
            [(1.05f, -0.1f), (1, 0.3f), (0.68f, 0.45f), (0.72f, 0.7f), (0.36f, 0.85f), (0, 1.25f)]);
        turret.At(0, 3.8f, 0).Ball(0.25f, Red, sides: 6, rings: 3);
    }
}
