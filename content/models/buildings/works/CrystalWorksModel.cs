/*
 * Assembles the crystal works from a Hall, a basin and loose crystals, with two extensions for
 * vats and a spire. The steps listed in Model draw the still parts, while Liven adds the crystal
 * over the basin as a piece of its own so that it can revolve. Font is the shared anchor of the
 * basin, the crystal and the outlet, so moving it moves all three. Footprint, Font and Laboratory
 * are declared above Model because static initializers run in written order and Model reads them.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>A violet laboratory that grows a floating crystal, and gains vats and then a crystal spire.</summary>
internal static class CrystalWorksModel
{
    private static readonly Vector2 Footprint = new(7, 5);
    private static readonly Vector3 Font = new(1.9f, 0, -0.95f);
    private static readonly Hall Laboratory = new(new(-1.4f, 0, 0.5f), new(3.6f, 2.8f, 3.2f), 1.6f, Violet)
    {
        Walling = Walling.Masonry,
        WallColor = Steel,
        Trim = Gold,
    };

    public static BuildingModel Model { get; } =
        new("Crystal works", Footprint, [Ground, Walls, Basin, Roof, Harvest], AddVats, AddSpire)
        {
            Outlet = Font + new Vector3(0, 1.5f, -0.6f),
            Liven = building => building
                .Piece("Growing crystal", GrowingCrystal, Font with { Y = 1.9f })
                .Revolve(Vector3.UnitY, secondsPerTurn: 6),
        };

    private static void Ground(MeshBuilder mesh)
    {
        mesh.PavedPlot(Footprint, Paving);
        Laboratory.Foundation(mesh);
    }

    private static void Walls(MeshBuilder mesh)
    {
        Laboratory.Walls(mesh);
        Laboratory.Front(mesh).At(0.7f, 0, 0).Door(Violet);
        Laboratory.Front(mesh).At(-0.9f, 1.5f, 0).Porthole(0.52f, Gold);
        Laboratory.Left(mesh).At(0, 1.6f, 0).Porthole(0.52f, Gold);
    }

    private static void Basin(MeshBuilder mesh)
    {
        // Bands are the gaps between neighbouring profile points, counted from 0. Five points give
        // four bands: band 3 runs from the inner rim to the centre and so is the liquid. Adding a
        // point shifts the colours.
        mesh.At(Font).Patterned(
            8,
            (_, band) => band switch { 0 => Slate, 3 => Crystal.Mix(Foam, 0.55f), _ => Gold },
            [(1.35f, 0), (1.2f, 0.55f), (1.25f, 0.72f), (0.98f, 0.72f), (0, 0.66f)]);
        // The turn of 45 degrees puts the claws on the diagonals and leaves the front open, where
        // the outlet is.
        foreach (var claw in mesh.At(Font).Turned(45).Around(4))
        {
            claw.Rod(new(0, 0.5f, 1.1f), new(0, 1.5f, 1.25f), 0.13f, Copper);
            claw.At(0, 1.62f, 1.25f).Bead(0.22f, Glass);
        }
    }

    private static void Roof(MeshBuilder mesh)
    {
        Laboratory.Roof(mesh);
        Laboratory.Front(mesh).At(0.6f, 3.15f, 0.1f).Dormer(Steel, Violet, Gold);
    }

    private static void Harvest(MeshBuilder mesh)
    {
        mesh.At(-2.6f, 0, -1.8f).Case();
        mesh.At(-2.6f, 0.7f, -1.8f).Shards(0.7f);
        mesh.At(1.3f, 0, 1.5f).Shards(1.2f);
        mesh.At(2.7f, 0, 1.5f).Shards(0.9f);
        // The pipe starts at x = 0.3, inside the laboratory wall at 0.4, and ends within the
        // basin, so neither end shows.
        mesh.Rod(new(0.3f, 0.35f, -0.6f), new(0.9f, 0.35f, -0.7f), 0.2f, Copper, sides: 6);
    }

    /// <summary>
    /// Modelled around the origin, since it turns about its own upright axis. Placed at 1.9, its
    /// lower tip hangs at 0.85, clear of the liquid.
    /// </summary>
    private static void GrowingCrystal(MeshBuilder mesh) => mesh.Patterned(
        6,
        (side, band) => Crystal.Mix(Foam, (0.18f * band) + (0.2f * (side % 2))),
        [(0, -1.05f), (0.62f, -0.35f), (0.68f, 0.7f), (0, 1.5f)]);

    private static void AddVats(MeshBuilder mesh)
    {
        // Centres fall at 1.275 and 2.725, where Harvest sets two of its crystal clusters.
        foreach (var (vat, index) in mesh.At(2, 0, 1.5f).Row(2, 1.45f))
        {
            vat.Scaled(1, index == 0 ? 1.15f : 0.9f, 1).Patterned(
                8,
                (side, band) => band == 1 ? Blossom.Mix(Crystal, 0.5f).Weathered(side) : Copper,
                [(0.75f, 0), (0.72f, 1.3f), (0.72f, 2.5f), (0.78f, 2.7f), (0.45f, 3.1f), (0, 3.2f)]);
        }

        // The pipe heights follow the scaled vats: 3.2 * 1.15 = 3.68 for the first and 3.2 * 0.9 =
        // 2.88 for the second. Both ends sink slightly into the tops.
        mesh.Rod(new(0, 3.6f, 1.5f), new(1.3f, 3.6f, 1.5f), 0.16f, Gold, sides: 5);
        mesh.Rod(new(1.3f, 3.6f, 1.5f), new(2.7f, 2.8f, 1.5f), 0.16f, Gold, sides: 5);
    }

    private static void AddSpire(MeshBuilder mesh)
    {
        // Starting at 3, a little above the 2.8 of the walls, hides the foot of the spire inside
        // the roof.
        var spire = mesh.At(-2.2f, 3, 0.9f);
        spire.Tower(0.8f, 2.3f, Steel);
        spire.At(0, 2.2f, 0).Lathe(8, Gold, (0.85f, 0), (1.05f, 0.35f), (0.8f, 0.35f), (0, 0.2f));
        spire.At(0, 2.3f, 0).Shards(2.1f);
    }
}
