/*
 * Draws the ground of a building's plot and the props that stand on it, as extension methods that
 * add shapes to the caller's MeshBuilder and keep no state between calls. Callers choose the spot
 * and the facing first, with At and Turned, and the prop is then built from that origin, with y up
 * and the front toward -z. Simple shapes feed bigger ones: PavedPlot lays stones on Plot, Woodpile
 * stacks Trunk and Shards groups Shard. Props start at y 0, so on a plot their lowest 0.1 is sunk
 * in the ground.
 */
using static Millhaven.Content.BuildingPaints;
using static Millhaven.Content.Palette;

namespace Millhaven.Content;

/// <summary>What stands about a building and tells its trade. Everything stands on the origin.</summary>
internal static class Yard
{
    /// <summary>How high a plot's ground is, which everything on it must clear.</summary>
    public const float PlotHeight = 0.1f;

    /// <summary>The kerbed ground of a whole footprint, which shows where nobody can walk.</summary>
    public static void Plot(this MeshBuilder mesh, Vector2 footprint, Color ground)
    {
        // The lower slab is the kerb: it shows as a rim 0.14 wide and 0.03 below the ground slab,
        // which is smaller on all sides.
        Slab(footprint / 2, PlotHeight - 0.03f, Cobble.Shade(0.82f));
        Slab((footprint / 2) - new Vector2(0.14f), PlotHeight, ground);

        void Slab(Vector2 half, float height, Color color)
        {
            // Cuts the corners, which makes the outline an octagon. A footprint of 6 by 5 has half
            // sizes 3 and 2.5, so its long edges run from x -2.65 to 2.65. Half sizes must stay
            // above 0.35 or the outline crosses itself.
            const float Corner = 0.35f;
            var (x, z) = (half.X, half.Y);
            mesh.At(0, height / 2, 0).Turned(pitch: 90).Prism(
                height,
                color,
                [(-x, Corner - z), (-x, z - Corner), (Corner - x, z), (x - Corner, z),
                    (x, z - Corner), (x, Corner - z), (x - Corner, -z), (Corner - x, -z)]);
        }
    }

    /// <summary>A plot with flagstones scattered over its ground.</summary>
    public static void PavedPlot(this MeshBuilder mesh, Vector2 footprint, Color ground)
    {
        const float Pitch = 0.78f;
        mesh.Plot(footprint, ground);
        // The casts round down, so that stones stay inside the kerb: 6 by 5 gives 7 columns (7.18)
        // and 6 rows (6.03).
        var (columns, rows) = ((int)((footprint.X - 0.4f) / Pitch), (int)((footprint.Y - 0.3f) / Pitch));
        for (var row = 0; row < rows; row++)
        {
            // Odd rows have one stone fewer and are centred too, which shifts them by half a
            // pitch, as in a brick bond.
            var count = columns - (row % 2);
            var course = mesh.At(0, PlotHeight + 0.015f, (row - ((rows - 1) / 2f)) * Pitch);
            foreach (var (stone, column) in course.Row(count, (count - 1) * Pitch))
            {
                // One grain decides all about a stone: from 0.75 up it is left out, below 0.25 it
                // is dark, and between them light. A grain of 0.5 gives a light stone turned by 2
                // degrees.
                var grain = Joinery.Grain(row, column);
                if (grain < 0.75f)
                    stone.Turned((grain * 16) - 6).Patch(0.64f, 0.62f, ground.Shade(grain < 0.25f ? 0.9f : 1.09f));
            }
        }
    }

    /// <summary>A round tower of stone courses.</summary>
    public static void Tower(this MeshBuilder mesh, float radius, float height, Color color, int sides = 8)
    {
        // Courses are at least 0.8 high and share the height evenly: 4.6 gives 5 courses of 0.92.
        // The height must be 0.8 or more, since zero courses would turn the profile into NaN.
        var courses = (int)(height / 0.8f);
        var profile = Enumerable.Range(0, courses + 1)
            .Select(course => (radius * (1.08f - (0.08f * course / courses)), height * course / courses));
        // The walls lean in from 1.08 times the radius at the foot to the radius itself at the
        // top. The profile doesn't run in to the axis, so the caller has to cover the top with a
        // roof.
        mesh.Patterned(sides, (side, course) => color.Weathered(course, side), [.. profile]);
    }

    /// <summary>A picket fence along x.</summary>
    public static void Pickets(this MeshBuilder mesh, float length, Color color)
    {
        mesh.At(0, 0.42f, 0.06f).Block(length, 0.12f, 0.08f, color.Shade(0.85f));
        // The extra one is the picket that closes the far end: a length of 2.5 takes 6 pickets,
        // 0.5 apart.
        foreach (var (picket, _) in mesh.Row((int)(length / 0.5f) + 1, length))
            picket.Lathe(4, color, (0.14f, 0), (0.14f, 0.7f), (0, 0.88f));
    }

    /// <summary>A rail on posts, along x.</summary>
    public static void Railing(this MeshBuilder mesh, float length, float height, int posts, Color color)
    {
        mesh.At(0, height - 0.2f, 0).Block(length, 0.13f, 0.13f, color);
        foreach (var (post, _) in mesh.Row(posts, length))
            post.Block(0.2f, height, 0.2f, Bark);
    }

    public static void Shrub(this MeshBuilder mesh, float radius, Color? flowers = null)
    {
        // The middle is lower than the radius, so the ball's underside sinks into the ground and
        // leaves no gap.
        var middle = mesh.At(0, radius * 0.75f, 0);
        middle.Ball(radius, Leaf, sides: 6, rings: 3);
        if (flowers is not { } color)
            return;

        foreach (var side in middle.Around(3))
            side.At(0, radius * 0.62f, -radius * 0.6f).Bead(0.14f, color);
    }

    /// <summary>A strip of dug soil along x, with a row of something round in it.</summary>
    public static void Bed(this MeshBuilder mesh, float length, Color crop, float size = 0.22f)
    {
        mesh.Block(length, 0.22f, 0.55f, Soil, taper: 0.9f);
        // A ball's centre is only half its radius above the soil, so the crop looks half buried. A
        // length of 2.1 holds 4 plants, kept clear of the ends by the 0.55.
        foreach (var (plant, index) in mesh.At(0, 0.22f + (size / 2), 0).Row((int)(length / 0.5f), length - 0.55f))
            plant.Turned(index * 40).Ball(size, crop.Weathered(index), sides: 5, rings: 3);
    }

    public static void Cask(this MeshBuilder mesh) => mesh.Patterned(
        6,
        (side, band) => band switch { 1 => Iron, 3 => CutWood, _ => Plank.Weathered(side).Shade(0.9f) },
        [(0.33f, 0), (0.43f, 0.42f), (0.43f, 0.54f), (0.33f, 0.92f), (0, 0.92f)]);

    public static void Case(this MeshBuilder mesh, float size = 0.75f)
    {
        // Everything after this is measured on a box of side 1. The panel and its brace stand 0.02
        // and 0.04 before the front face at -0.5, so that neither is lost in it.
        var box = mesh.Scaled(size);
        box.Block(1, 1, 1, Plank.Shade(0.85f));
        box.At(0, 1.02f, 0).Patch(0.74f, 0.74f, CutWood);
        box.At(0, 0.13f, -0.52f).Panel(0.74f, 0.74f, CutWood);
        box.At(-0.35f, 0.15f, -0.54f).Turned(roll: -45).Panel(0.15f, 1, Plank.Shade(0.85f));
    }

    public static void Sack(this MeshBuilder mesh) =>
        mesh.Lathe(5, Sand, (0.3f, 0), (0.4f, 0.4f), (0.12f, 0.72f), (0.2f, 0.88f), (0, 0.82f));

    /// <summary>A log along x, around the origin, with pale cut ends.</summary>
    public static void Trunk(this MeshBuilder mesh, float length, float radius, Color bark, int sides = 6) =>
        mesh.Turned(roll: 90).Patterned(
            sides,
            (_, band) => band == 1 ? bark : CutWood,
            [(0, -length / 2), (radius, -length / 2), (radius, length / 2), (0, length / 2)]);

    /// <summary>A pyramid of logs with their ends toward the viewer.</summary>
    public static void Woodpile(this MeshBuilder mesh, int bottomRow, float length, float radius = 0.26f)
    {
        for (var row = 0; row < bottomRow; row++)
        {
            for (var log = 0; log < bottomRow - row; log++)
            {
                // Centres logs two radii apart and shifts each row by one radius. With a bottom
                // row of 2 they lie at -1 and 1 radius, and the upper one at 0.
                var x = ((2 * log) + row + 1 - bottomRow) * radius;
                // Rows rise by 1.6 radii, less than the 1.73 at which round logs would just touch,
                // so the pile looks settled. The grain slides logs lengthwise to make the ends
                // uneven.
                mesh.At(x, radius * (1 + (1.6f * row)), 0.15f * Joinery.Grain(row, log)).Turned(90)
                    .Trunk(length, radius, Bark.Shade(1.15f).Weathered(row, log));
            }
        }
    }

    public static void Rubble(this MeshBuilder mesh, float radius) =>
        mesh.At(0, radius * 0.6f, 0).Turned(radius * 500, 20).Ball(radius, Stone, sides: 5, rings: 3);

    /// <summary>Three dressed stones, one on two.</summary>
    public static void Ashlars(this MeshBuilder mesh)
    {
        mesh.At(-0.38f, 0, 0).Block(0.7f, 0.55f, 0.8f, Stone);
        mesh.At(0.38f, 0, 0.04f).Block(0.7f, 0.55f, 0.8f, Stone.Shade(0.9f));
        mesh.At(0, 0.55f, 0).Turned(12).Block(0.7f, 0.48f, 0.7f, Stone.Shade(1.12f));
    }

    public static void Shard(this MeshBuilder mesh, float height) => mesh.Patterned(
        5,
        (side, band) => Crystal.Mix(Foam, (0.3f * band) + (0.15f * (side % 2))),
        [(height * 0.13f, 0), (height * 0.22f, height * 0.68f), (0, height)]);

    public static void Shards(this MeshBuilder mesh, float height)
    {
        mesh.Shard(height);
        // The smaller shards start off the middle and lean outward, and the 20 degrees take them
        // out of line with the viewer.
        foreach (var side in mesh.Turned(20).Around(2))
            side.At(height * 0.12f, 0, 0).Turned(roll: -32).Shard(height * 0.68f);
    }

    public static void Bench(this MeshBuilder mesh, float width, float height, float depth)
    {
        mesh.At(0, height - 0.14f, 0).Block(width, 0.14f, depth, CutWood);
        foreach (var side in mesh.LeftAndRight())
            side.At((width / 2) - 0.22f, 0, 0).Block(0.16f, height - 0.14f, depth * 0.85f, Bark);
    }

    /// <summary>A mast with a jib toward -x, and a rope that ends at the returned builder.</summary>
    public static MeshBuilder Derrick(this MeshBuilder mesh, float height, float reach, Color color)
    {
        // The jib, the brace, the stay and the rope are all measured from the height and reach, so
        // they stay joined when those change. The brace starts 1.7 below the height, which must
        // therefore be greater than that.
        var tip = new Vector3(-reach, height + 0.3f, 0);
        var hook = tip - new Vector3(0, 1.3f, 0);
        mesh.Block(0.9f, 0.6f, 0.9f, Slate, taper: 0.75f);
        mesh.Block(0.34f, height + 0.7f, 0.34f, Bark);
        mesh.Rod(new(0.8f, height - 0.5f, 0), tip, 0.2f, color);
        mesh.Rod(new(0, height - 1.7f, 0), new(-reach / 2, height - 0.1f, 0), 0.13f, color);
        mesh.Rod(new(0, height + 0.65f, 0), tip, 0.05f, Sand, sides: 3);
        mesh.Rod(tip, hook, 0.05f, Sand, sides: 3);
        mesh.At(0.7f, height - 1, 0).Block(0.55f, 0.7f, 0.55f, Slate);
        mesh.At(tip).At(0, 0, 0.2f).Facing().Cylinder(0.27f, 0.4f, Iron, sides: 6);
        // Whatever the caller draws with this builder hangs from the rope's end, 1.3 below the
        // jib's tip.
        return mesh.At(hook);
    }
}
