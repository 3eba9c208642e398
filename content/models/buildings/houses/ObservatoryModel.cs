/*
 * Draws a round observatory whose drum, door and dome are all placed from Middle, Radius and
 * Height. BuildingModel gets the steps in a list, then the study and the planet tower as
 * additions, and a pennant for the roof. Only the study is a Hall; the round parts come from
 * Yard's Tower and from turned profiles. The telescope and the pennant use distances of their own,
 * so they need a look when Radius or Height changes.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>A domed tower with a brass telescope, which gains a study and then a tower with a ringed planet.</summary>
internal static class ObservatoryModel
{
    private const float Radius = 1.85f;
    private const float Height = 3;
    private static readonly Vector2 Footprint = new(6, 5);
    private static readonly Vector3 Middle = new(-0.85f, 0, 0.25f);
    private static readonly Hall Study = new(new(1.85f, 0, -0.5f), new(1.9f, 2.2f, 2.1f), 1, Midnight)
    {
        Walling = Walling.Masonry,
        WallColor = Sandstone,
        Trim = Gold,
    };

    public static BuildingModel Model { get; } =
        new("Observatory", Footprint, [Ground, Drum, Openings, Dome, Telescope], AddStudy, AddPlanet)
        {
            Outlet = new(-0.85f, 1.2f, -1.9f),
            Liven = building => building.Pennant(Middle + new Vector3(0, 4.9f, 0), Gold),
        };

    private static void Ground(MeshBuilder mesh)
    {
        mesh.PavedPlot(Footprint, Paving);
        mesh.At(Middle).Turned(15).Cylinder(Radius + 0.22f, 0.22f, Slate, sides: 12);
    }

    private static void Drum(MeshBuilder mesh)
    {
        mesh.At(Middle).Tower(Radius - 0.08f, Height, Limewash, sides: 12);
        // The ring runs from 2.85 to 3.1, covers the drum's upper edge and ends exactly where the
        // dome begins.
        mesh.At(Middle).At(0, Height - 0.15f, 0).Turned(15).Cylinder(Radius + 0.12f, 0.25f, Gold, sides: 12);
    }

    private static void Openings(MeshBuilder mesh)
    {
        mesh.At(Middle).At(0, 0, -Radius + 0.06f).Door(Midnight, width: 0.95f);
        foreach (var side in mesh.At(Middle).LeftAndRight())
            side.Turned(60).At(0, 1.7f, -Radius + 0.08f).Porthole(0.4f, Gold);
    }

    private static void Dome(MeshBuilder mesh)
    {
        // The scale lets the profile and the stars be written for a dome of radius 1, and makes it
        // 1.8 in the end.
        var dome = mesh.At(Middle).At(0, Height + 0.1f, 0).Scaled(Radius - 0.05f);
        dome.Patterned(
            12,
            (side, band) => band == 4 ? Gold : Midnight.Shade((side % 2 == 0 ? 0.9f : 1.05f) + (0.05f * band)),
            [(1, 0), (0.95f, 0.33f), (0.78f, 0.65f), (0.5f, 0.88f), (0.2f, 0.99f), (0, 1.05f)]);
        for (var star = 0; star < 11; star++)
            dome.Turned(star * 33, 15 + (star % 3 * 19)).At(0, 0, -0.99f).Bead(0.07f, Lamplight);
    }

    private static void Telescope(MeshBuilder mesh)
    {
        // The profile starts 1 away from the pivot, inside the dome, so the tube seems to come out
        // through it. Band 0 is the dark collar where it emerges and band 7 the lens that closes
        // the end.
        mesh.At(Middle).At(0, Height + 0.4f, 0).Turned(80, -52).Patterned(
            8,
            (_, band) => band switch { 0 => Ink, 3 => Plaster, 7 => Glass, _ => Gold },
            [(0.62f, 1), (0.55f, 1.7f), (0.36f, 1.7f), (0.38f, 2), (0.46f, 2.8f), (0.56f, 2.8f), (0.56f, 3.1f),
                (0.42f, 3.1f), (0, 3.2f)]);
        // The sundial stands inside the study's walls and the first group of shards inside the
        // planet's tower, so both vanish when those are added.
        var sundial = mesh.At(1.9f, 0, -0.5f);
        sundial.Lathe(8, Steel, (0.45f, 0), (0.25f, 0.7f), (0.7f, 0.8f), (0.7f, 0.95f), (0, 0.95f));
        sundial.Prism(0.08f, Gold, (-0.4f, 0.95f), (0.4f, 1.55f), (0.4f, 0.95f));
        mesh.At(2, 0, 1.5f).Shards(1.3f);
        mesh.At(-2.45f, 0, -1.9f).Shards(0.8f);
        mesh.At(1.7f, 0, -2.25f).Railing(2, 0.7f, 3, Gold);
    }

    private static void AddStudy(MeshBuilder mesh)
    {
        Study.Whole(mesh);
        Study.Front(mesh).At(0.1f, 0.8f, 0).Window(Midnight);
    }

    private static void AddPlanet(MeshBuilder mesh)
    {
        var tower = mesh.At(1.95f, 0, 1.5f);
        tower.Tower(0.82f, 4.3f, Limewash);
        tower.At(0, 3.55f, -0.77f).Porthole(0.28f, Gold);
        // Roofs the open tower and narrows to a stem that ends at 5.4, 0.1 inside the planet,
        // whose lowest point is 5.3.
        tower.At(0, 4.2f, 0).Lathe(8, Midnight, (1.05f, 0), (1.05f, 0.2f), (0.15f, 0.6f), (0.08f, 1.2f));
        var planet = tower.At(0, 5.9f, 0);
        planet.Ball(0.6f, Autumn, sides: 8, rings: 5);
        // Both points have the same height, which makes a flat ring. Its inner edge at 0.78 leaves
        // a gap around the planet's 0.6.
        planet.Turned(roll: 22).Lathe(12, Lamplight, (1.1f, 0), (0.78f, 0));
    }
}
