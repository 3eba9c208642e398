/*
 * Builds two watermill houses on one plan, as a plain timber hall and a masonry variant. Mill
 * takes a Hall and its extensions, and Ground, Openings and AddWing return steps bound to that
 * hall, while Dynamo, Coil and AddTower draw the same for both. Positions outside the hall are
 * fixed numbers, so they fit only while both houses keep the same place and size. The halls are
 * declared before the mills, which read them during static initialization.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>The watermills' houses, known by the lightning on their gables and the copper coils beside them.</summary>
internal static class MillModels
{
    private static readonly Vector2 Footprint = new(6, 5);
    private static readonly Vector3 CoilFoot = new(2.1f, 0, -1.6f);

    private static readonly Hall MeadowHouse = new(new(-0.9f, 0, 0.4f), new(3.6f, 3.3f, 3.6f), 1.8f, Sky)
    {
        GableInFront = true,
    };

    /// <summary>
    /// Copies the meadow house and changes only its surface, so the shared positions still fit.
    /// </summary>
    private static readonly Hall QuarryHouse =
        MeadowHouse with { Walling = Walling.Masonry, WallColor = Brick, Trim = Plaster };

    public static BuildingModel Meadow { get; } = Mill("Meadow mill", MeadowHouse, AddWing(MeadowHouse), AddTower);

    /// <summary>
    /// Adding the two delegates makes one extension that draws the wing and then the tower. The
    /// meadow mill passes them as two.
    /// </summary>
    public static BuildingModel Quarry { get; } = Mill("Quarry mill", QuarryHouse, AddWing(QuarryHouse) + AddTower);

    private static BuildingModel Mill(string name, Hall house, params Action<MeshBuilder>[] extensions) =>
        new(name, Footprint, [Ground(house), house.Walls, Openings(house), house.Roof, Dynamo], extensions)
        {
            Outlet = CoilFoot with { Y = 2.1f },
            Liven = building =>
            {
                building.Glimmer("Spark", mesh => mesh.Ball(0.34f, Glass), CoilFoot with { Y = 2.05f });
                // Placed over the front gable: x matches the centre of the house, and 5.4 is above
                // its ridge at 3.3 + 1.8 = 5.1.
                building.Pennant(new(-0.9f, 5.4f, -1.2f), Gold);
            },
        };

    private static Action<MeshBuilder> Ground(Hall house) => mesh =>
    {
        mesh.PavedPlot(Footprint, Paving);
        house.Foundation(mesh);
    };

    private static Action<MeshBuilder> Openings(Hall house) => mesh =>
    {
        var front = house.Front(mesh);
        front.At(-0.75f, 0, 0).Door(Gold);
        front.At(0.8f, 1.1f, 0).Window(house.RoofColor);
        front.At(0, 3.35f, -0.05f).Lightning(0.85f);
        house.Left(mesh).At(0, 1.4f, 0).Window(house.RoofColor);
    };

    private static void Dynamo(MeshBuilder mesh)
    {
        mesh.At(CoilFoot).Block(1.1f, 0.55f, 1.1f, Slate, taper: 0.85f);
        Coil(mesh.At(CoilFoot with { Y = 0.55f }));
        // The cask stands where the wing goes and the case where the tower goes, so the extensions
        // take their places.
        mesh.At(1.7f, 0, -0.2f).Cask();
        mesh.At(1.9f, 0, 1.6f).Case(0.95f);
        mesh.At(-2.4f, 3.75f, 0.6f).Turned(90).Dormer(Limewash, Sky, Plaster);
        mesh.At(0.7f, 0, -1.95f).Sack();
    }

    private static void Coil(MeshBuilder mesh)
    {
        mesh.Patterned(
            8,
            (_, band) => band % 2 == 0 ? Copper.Shade(1.1f) : Copper.Shade(0.68f),
            [.. Enumerable.Range(0, 8).Select(turn => (0.4f, turn * 0.14f))]);
        mesh.At(0, 0.98f, 0).Lathe(8, Steel, (0.48f, 0), (0.48f, 0.12f), (0, 0.3f));
    }

    private static Action<MeshBuilder> AddWing(Hall house) => mesh =>
    {
        // The wing spans x from 0.9 to 2.7 and so meets the right wall of the house, at -0.9 + 1.8
        // = 0.9. Walls and colours carry over from the house.
        var wing = house with { At = new(1.8f, 0, 0.3f), Size = new(1.8f, 2.3f, 2), Rise = 1, GableInFront = false };
        wing.Whole(mesh);
        wing.Front(mesh).At(-0.1f, 1.3f, 0).Porthole(0.4f, Bark);
    };

    private static void AddTower(MeshBuilder mesh)
    {
        var tower = mesh.At(1.9f, 0, 1.55f);
        tower.Tower(0.85f, 4.6f, Sandstone);
        tower.At(0, 4.5f, 0).Cylinder(1.05f, 0.25f, Slate);
        // The coil rests on the slab, which ends at 4.5 + 0.25 = 4.75. Scaled, its cap ends near
        // 6.48, low enough for the glass ball at 6.75 to sink onto it.
        Coil(tower.At(0, 4.75f, 0).Scaled(1.35f));
        tower.At(0, 6.75f, 0).Ball(0.5f, Glass);
    }
}
