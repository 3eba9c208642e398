/*
 * Assembles a smithy from a Hall and a furnace with its chimney, plus an anvil and its
 * surroundings. Model lists the still parts, and its Liven step adds smoke at Flue and the flames
 * drawn by Fire at Hearth. Furnace uses the same two points for the chimney top and the fire slab,
 * which keeps the smoke and flames in place when either point moves. Footprint must stay above
 * Model, which reads it during static initialization.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>A dark-roofed smithy with a towering brick furnace, a fire and an anvil.</summary>
internal static class ForgeModel
{
    private static readonly Vector2 Footprint = new(6, 5);
    private static readonly Vector3 Flue = new(1.65f, 5.8f, 0.5f);
    private static readonly Vector3 Hearth = new(1.65f, 0.55f, -0.85f);
    private static readonly Hall Smithy = new(new(-1.05f, 0, 0.6f), new(3.3f, 2.8f, 3.1f), 1.5f, Slate.Shade(0.9f))
    {
        Walling = Walling.Masonry,
        WallColor = Cobble,
        Trim = Red,
    };

    public static BuildingModel Model { get; } = new("Forge", Footprint, [Ground, Walls, Furnace, Roof, Anvil])
    {
        Outlet = new(0, 1.2f, -1.7f),
        Liven = building =>
        {
            building.Smoke(Flue, size: 1.4f);
            building.Glimmer("Forge fire", Fire, Hearth);
        },
    };

    private static void Ground(MeshBuilder mesh)
    {
        mesh.PavedPlot(Footprint, Sandstone.Shade(0.88f));
        Smithy.Foundation(mesh);
    }

    private static void Walls(MeshBuilder mesh)
    {
        Smithy.Walls(mesh);
        Smithy.Front(mesh).At(-0.75f, 0, 0).Door(Red);
        Smithy.Front(mesh).At(0.7f, 1.1f, 0).Window();
        Smithy.Left(mesh).At(0, 1.1f, 0).Window(Red);
    }

    private static void Furnace(MeshBuilder mesh)
    {
        // Bands 3 and 6 are the short stretches from 2.3 to 2.5 and from 4.1 to 4.3, which become
        // iron hoops. A new profile point below them would move the iron to another band.
        mesh.At(Flue with { Y = 0 }).Patterned(
            8,
            (side, band) => band is 3 or 6 ? Iron : Brick.Weathered(band, side),
            [(1.3f, 0), (1.3f, 0.8f), (1.3f, 1.6f), (1.22f, 2.3f), (1.15f, 2.5f), (0.8f, 3.3f), (0.72f, 4.1f),
                (0.72f, 4.3f), (0.66f, 5), (0.62f, 5.5f)]);
        // The cap starts at 5.8 - 0.35 = 5.45 and so swallows the top of the stack at 5.5. Its
        // last band dips inward and is dark, to look like an open flue.
        mesh.At(Flue).Patterned(
            8,
            (_, band) => band < 2 ? Sandstone : Ink,
            [(0.8f, -0.35f), (0.8f, 0), (0.52f, 0), (0, -0.1f)]);
        var mouth = mesh.At(Hearth with { Y = 0 });
        mouth.At(0, 0, 0.3f).Arch(1.8f, 2.1f, 0.5f, Sandstone);
        // Set 0.04 further forward than the sandstone arch, so the dark opening is not buried in
        // it.
        mouth.At(0, 0.5f, 0.26f).Arch(1.3f, 1.35f, 0.5f, Ink);
        // The height must equal the y of Hearth, 0.55, because the flames stand on this slab. The
        // embers lie 0.02 above it to stay visible.
        mouth.Block(1.7f, 0.55f, 0.9f, Slate);
        mouth.At(0, 0.57f, -0.1f).Patch(1.25f, 0.5f, Ember);
    }

    private static void Roof(MeshBuilder mesh)
    {
        Smithy.Roof(mesh);
        Smithy.Front(mesh).At(-0.1f, 3.1f, 0.1f).Dormer(Plaster, Red, Bark);
    }

    private static void Anvil(MeshBuilder mesh)
    {
        var anvil = mesh.At(0.1f, 0, -1.85f);
        // A trunk lies along x around its centre, so it is rolled upright and raised by half its
        // length to stand from 0 to 0.5.
        anvil.At(0, 0.25f, 0).Turned(roll: 90).Trunk(0.5f, 0.52f, Bark);
        anvil.At(0, 0.5f, 0).Block(0.75f, 0.35f, 0.5f, Iron, taper: 0.5f);
        anvil.Prism(0.45f, Iron.Shade(1.3f), (-0.3f, 0.82f), (-0.9f, 1.18f), (0.55f, 1.18f), (0.5f, 0.82f));
        anvil.At(0.05f, 1.18f, 0).Turned(20).Block(0.55f, 0.1f, 0.18f, Ember);
        mesh.At(2.4f, 0, -1.9f).Cask();
        mesh.At(2.4f, 0.94f, -1.9f).Lathe(6, Water, (0.26f, 0), (0, 0));
        foreach (var (ingot, index) in mesh.At(1.35f, Yard.PlotHeight, -1.95f).Row(3, 0.6f))
            ingot.Block(0.28f, 0.2f, 0.6f, index == 1 ? Gold : Steel, taper: 0.8f);
    }

    private static void Fire(MeshBuilder mesh)
    {
        foreach (var (flame, index) in mesh.At(0, 0, -0.08f).Row(3, 0.7f))
        {
            var height = index == 1 ? 1 : 0.68f;
            flame.Lathe(5, Ember, (0.18f, 0), (0.28f, height * 0.3f), (0, height));
            // The bright inner flame is moved 0.17 forward. Its widest radius of 0.17 then reaches
            // 0.34, past the 0.28 of the outer flame, so it shows in front.
            flame.At(0, 0, -0.17f).Lathe(4, Lamplight, (0.1f, 0), (0.17f, height * 0.2f), (0, height * 0.6f));
        }
    }
}
