/*
 * Builds a lift tower as a fixed frame and a separate platform. Model lists the steps of the
 * frame, from the stone footings up to the hoisting wheels and banners, and each step adds its
 * shapes to the mesh it is given. Corners and Flanks supply the repeated starting points, so a
 * part is written once and placed on several sides, and Storey does the framing for both the lower
 * and the upper steps. Platform is not among those steps: it is drawn around its own origin, and
 * its caller decides where it stands.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>An open timber tower, entered from the front below and left toward the back above.</summary>
internal static class ElevatorModel
{
    /// <summary>
    /// Distance of the posts from the centre along both x and z. The platform reaches 1.85 and the
    /// iron collars begin at 2.1 - 0.2 = 1.9, so a smaller offset or a wider platform soon makes
    /// the two collide.
    /// </summary>
    private const float PostOffset = 2.1f;
    private const float UpperFloor = 5;
    private const float Top = 7.7f;

    public static BuildingModel Model { get; } =
        new("Elevator", new(4.6f, 4.6f), [Footings, LowerStorey, UpperStorey, Headgear, Trimmings])
        {
            Outlet = new(0, 1, -PostOffset),
            Liven = building =>
            {
                building.Pennant(new(-PostOffset, Top + 0.1f, PostOffset), Red);
                building.Pennant(new(PostOffset, Top + 0.1f, PostOffset), Red);
            },
        };

    public static void Platform(MeshBuilder mesh)
    {
        // Seven planks with centres spread over 3.18 lie 0.53 apart, which leaves gaps of 0.07
        // between widths of 0.46. The bark slab below shows through them.
        foreach (var (plank, index) in mesh.At(0, -0.14f, 0).Turned(90).Row(7, 3.18f))
            plank.Block(0.46f, 0.2f, 3.4f, Plank.Mix(CutWood, 0.4f).Weathered(index));

        mesh.At(0, -0.2f, 0).Block(3.7f, 0.22f, 3.7f, Bark);
        foreach (var side in mesh.LeftAndRight())
            side.At(1.74f, 0, 0).Turned(90).Railing(3.4f, 0.85f, 3, Red);
    }

    private static IEnumerable<MeshBuilder> Corners(MeshBuilder mesh) =>
        mesh.Around(4).Select(side => side.At(PostOffset, 0, PostOffset));

    // The front and the back stay clear, for the rider to pass and to be seen.
    private static IEnumerable<MeshBuilder> Flanks(MeshBuilder mesh) =>
        mesh.LeftAndRight().Select(side => side.At(PostOffset, 0, 0));

    private static void Footings(MeshBuilder mesh)
    {
        foreach (var flank in Flanks(mesh))
        {
            flank.At(0.06f, 0, 0).Block(0.5f, 0.4f, 4, Stone.Shade(0.9f));
            foreach (var end in flank.BackAndFront())
                end.At(0.12f, 0, PostOffset + 0.12f).Block(0.64f, 0.9f, 0.64f, Stone);
        }
    }

    private static void LowerStorey(MeshBuilder mesh)
    {
        // Two short storeys of 2.5 rather than one of 5, so each gets its own collars, beams and
        // braces.
        Storey(mesh, 0, UpperFloor / 2);
        Storey(mesh, UpperFloor / 2, UpperFloor);
    }

    private static void UpperStorey(MeshBuilder mesh)
    {
        Storey(mesh, UpperFloor, Top);
        // Only the back has this beam. Its top is at 5.02, level with the landing, so it does not
        // bar the way in below.
        mesh.At(0, UpperFloor - 0.32f, PostOffset).Block(4.2f, 0.34f, 0.38f, Plank);
    }

    private static void Storey(MeshBuilder mesh, float floor, float ceiling)
    {
        foreach (var corner in Corners(mesh))
        {
            corner.At(0, floor, 0).Block(0.36f, ceiling - floor, 0.36f, Bark.Shade(1.15f));
            corner.At(0, ceiling - 0.34f, 0).Block(0.4f, 0.36f, 0.4f, Iron);
        }

        foreach (var flank in Flanks(mesh))
        {
            flank.At(0, ceiling - 0.3f, 0).Block(0.28f, 0.28f, 4.2f, Plank);
            // One slanting rod per end, mirrored, makes the two braces cross in an X.
            foreach (var end in flank.BackAndFront())
                end.Rod(new(0, floor + 0.1f, -2), new(0, ceiling - 0.2f, 2), 0.13f, Plank.Shade(0.9f));
        }
    }

    private static void Headgear(MeshBuilder mesh)
    {
        // An open gable, since a roof would hide whoever steps out onto the landing.
        var gable = mesh.At(0, Top - 0.1f, PostOffset);
        gable.Block(4.2f, 0.24f, 0.24f, Plank);
        gable.At(0, 1.15f, 0).Bead(0.36f, Gold);
        foreach (var side in gable.LeftAndRight())
            side.Rod(new(PostOffset, 0.1f, 0), new(0, 1, 0), 0.2f, Red);

        foreach (var flank in Flanks(mesh))
        {
            // The wheel's centre is 0.45 out from the flank and its radius about 0.6, so its rims
            // come near -0.15 and 1.05. The ropes below hang at -0.13 and 1.02 to seem to run over
            // it; move all three together.
            var pulley = flank.At(0.45f, Top + 0.3f, 0);
            pulley.Hoop(0.6f, 0.18f, 0.26f, Gold);
            foreach (var spoke in pulley.Spokes(3))
                spoke.Block(0.14f, 0.5f, 0.14f, Red);

            flank.Rod(new(0, Top - 0.2f, 0.22f), new(0.5f, Top + 0.35f, 0.22f), 0.14f, Iron);
            flank.Rod(new(-0.13f, 0.3f, 0), new(-0.13f, Top + 0.3f, 0), 0.06f, Sand);
            flank.Rod(new(1.02f, Top - 2, 0), new(1.02f, Top + 0.3f, 0), 0.06f, Sand);
            // The counterweight starts at Top - 2.8 and is 0.8 tall, so it ends at Top - 2, just
            // where the outer rope begins.
            flank.At(1.02f, Top - 2.8f, 0).Block(0.6f, 0.8f, 0.6f, Slate, taper: 0.7f);
        }
    }

    private static void Trimmings(MeshBuilder mesh)
    {
        foreach (var flank in Flanks(mesh))
        {
            var post = flank.At(0, 0, -PostOffset);
            post.At(0, Top, 0).Block(0.6f, 0.6f, 0.6f, Red, taper: 0);
            post.At(0, 2.7f, -0.38f).Scaled(1.3f).Lantern();
            var banner = post.At(0, 5.3f, -0.24f);
            banner.Prism(0.05f, Red, (-0.34f, 0.3f), (-0.34f, 1.9f), (0.34f, 1.9f), (0.34f, 0.3f), (0, 0));
            banner.At(0, 0.8f, -0.05f).Face(Gold, new(-0.25f, 0, 0), new(0, 0.6f, 0), new(0.25f, 0, 0));
        }
    }
}
