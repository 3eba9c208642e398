/*
 * Paints the game's icons from simple shapes on a square of 100 by 100 units, with y running
 * downwards. Each property keeps one sprite, made once, whose painting function runs when the
 * sprite is first drawn. Shapes are laid from back to front, so the order of the calls decides
 * what covers what. Solid gives a part an ink rim, a lit top and a shaded underside, Outlined
 * gives it just the rim, and Fill lays flat colour for details. Parts joined with | before they
 * are laid get one rim around the whole, with no ink across the joins.
 */
using static Millhaven.Content.Palette;
using static Millhaven.Content.Shape;

namespace Millhaven.Content;

/// <summary>The pictures of the things in the game: resources, gear and buildings.</summary>
public static class Icons
{
    /// <summary>
    /// Thinner than the usual rim of 4, for small parts that lie inside a picture.
    /// </summary>
    private const float InnerRim = 2.5f;

    private static readonly Color Steel = Color.Hex(0xC9D6E6);
    private static readonly Color Glint = Color.White.Faded(0.85f);

    public static Sprite Money { get; } = Painting.Icon(p =>
    {
        // A thick upright stroke makes the coin's side. It spans y 7 to 93, and the face laid next
        // ends at 87, so 6 units of the darker side stay visible below.
        p.Outlined(Line(80, (50, 47), (50, 53)), Autumn.Shaded());
        p.Fill(Circle(50, 47, 40), Gold);
        // Taking away the same circle moved 1 right and 3 down leaves a thin bright crescent at
        // the upper left.
        p.Fill(Circle(50, 47, 40) - Circle(51, 50, 40), Gold.Lit());
        p.Fill(Circle(50, 47, 30), Autumn.Shaded());
        // This disc is cut by one 3.5 units lower, so the darker disc beneath shows along the top
        // and the middle looks sunken.
        p.Fill(Circle(50, 47, 30) & Circle(50, 50.5f, 30), Autumn);
        // The dark star lies 3 units below the bright one and shows as its shadow.
        p.Fill(Star(50, 51, 20), Autumn.Shaded());
        p.Fill(Star(50, 48, 20), Gold.Lit());
        p.Fill(Arc(4, 50, 47, 35, -65, -25), Glint);
    });

    public static Sprite Wood { get; } = Painting.Icon(p =>
    {
        var bark = Bark.Mix(Plank, 0.35f);
        p.Solid(Line(11, (54, 36), (47, 15)), bark, depth: 3);
        p.Solid(Line(44, (30, 64), (72, 42)), bark, depth: 10);
        p.Fill(Line(3, (52, 41), (73, 30)) | Line(3, (62, 48), (84, 37)) | Line(3, (58, 60), (68, 55)), Bark.Shaded());
        // The cut end has the centre and radius of the log's round end: 22 is half of the stroke's
        // 44.
        p.Outlined(Circle(30, 64, 22), CutWood, InnerRim);
        p.Fill(Circle(30, 64, 13).Edge(3.5f) | Circle(30, 64, 4.5f), Plank);
    });

    public static Sprite Rock { get; } = Painting.Icon(p =>
    {
        var boulder = Polygon((10, 62), (20, 31), (45, 17), (72, 25), (86, 52), (78, 78), (26, 82)).Grown(4);
        p.Outlined(boulder, Stone);
        // Facets are clipped to the boulder, so their outer corners may overrun it freely. Corners
        // inside, such as (60, 45) and (66, 68), are shared between facets and have to move
        // together, or gaps open.
        p.Fill(boulder & Polygon((10, 28), (45, 5), (80, 18), (60, 45), (33, 48)), Stone.Lit());
        p.Fill(boulder & Polygon((80, 18), (99, 50), (85, 95), (66, 68), (60, 45)), Stone.Mix(Slate, 0.6f));
        p.Fill(boulder & Polygon((0, 66), (32, 72), (66, 68), (99, 76), (80, 99), (10, 99)), Slate);
        p.Solid(Polygon((65, 80), (71, 68), (84, 66), (91, 77), (86, 87), (70, 88)).Grown(2), Stone, rim: 3.5f);
    });

    public static Sprite Crystal { get; } = Painting.Icon(p =>
    {
        // Palette is named here because plain Crystal would mean the sprite of this class.
        var (violet, gem) = (Palette.Crystal, Polygon((28, 17), (72, 17), (92, 42), (50, 90), (8, 42)).Grown(2));
        p.Outlined(gem, violet);
        // The whole crown above y 42 is lit first, and the facets after it repaint parts of it.
        p.Fill(gem & Rectangle(0, 0, 100, 42), violet.Lit());
        p.Fill(Polygon((50, 15), (68, 42), (32, 42)), violet.Lit().Lit());
        p.Fill(gem & Polygon((68, 42), (100, 42), (50, 99), (50, 92)), violet.Shaded().Shaded());
        // The tip reaches 92 and not 90, since the gem was grown by 2 units.
        p.Fill(Polygon((32, 42), (68, 42), (50, 92)), violet.Mix(Color.White, 0.18f));
        p.Fill(gem & Polygon((75, 12), (100, 42), (68, 42)), violet);
        p.Fill(Line(4, (21, 35), (30, 24)), Glint);
    });

    public static Sprite Energy { get; } = Painting.Icon(p => p.Solid(
        Polygon((40, 10), (69, 10), (56, 38), (79, 38), (37, 91), (46, 56), (22, 56)).Grown(3), Color.Hex(0xFFE03D)));

    public static Sprite Backpack { get; } = Painting.Icon(p =>
    {
        p.Outlined(Arc(5, 50, 21, 12, -90, 90), Bark);
        // The body laid next spans x 19 to 81, so 12 units of this wider piece show on each side.
        p.Solid(Rectangle(7, 52, 93, 85, 8), Red.Shaded());
        p.Solid(Rectangle(19, 20, 81, 93, 17), Red);
        p.Solid(Rectangle(31, 64, 69, 86, 6), Autumn, depth: 4, InnerRim);
        p.Solid(Rectangle(18, 19, 82, 52, 15), Autumn, rim: 3);
        p.Solid(Rectangle(43, 42, 57, 59, 4), Gold.Lit(), depth: 3, InnerRim);
    });

    public static Sprite Axe { get; } = Painting.Icon(p =>
    {
        var blade = Blob((66, 18), (66, 18), (44, 19), (24, 7), (24, 7), (11, 31), (24, 56), (24, 56), (44, 40),
            (66, 41), (66, 41)).Moved(3, 7).Grown(1.5f);
        // Handle, blade and edge are drawn upright and turned by the same 28 degrees. A changed
        // angle has to be changed in all three, or the parts come away from each other.
        p.Solid(Line(11, (58, 15), (58, 90)).Turned(28), Plank, depth: 5);
        p.Solid(blade.Turned(28), Slate.Mix(Steel, 0.5f));
        // The circle reaches left to x 30 at its middle, so only the blade's outermost strip is
        // left to paint as the cutting edge. It is cut before the turn, while both shapes are
        // still upright.
        p.Fill((blade - Circle(64, 38, 34)).Turned(28), Foam);
    });

    public static Sprite Pickaxe { get; } = Painting.Icon(p =>
    {
        var head = Blob((8, 40), (8, 40), (30, 13), (70, 13), (92, 40), (92, 40), (66, 29), (34, 29)).Grown(2);
        p.Solid(Line(11, (50, 20), (50, 97)).Turned(38), Plank, depth: 5);
        p.Solid(head.Turned(38), Steel, depth: 5);
        // The collar comes last, to cover the place where the head crosses the handle.
        p.Solid(Rectangle(42, 9, 58, 34, 4).Turned(38), Slate, depth: 4, rim: 3);
    });

    public static Sprite Speed { get; } = Painting.Icon(p =>
    {
        var boot = Rectangle(36, 18, 68, 80, 6) | Rectangle(36, 52, 93, 82, 15);
        var wing = Line(11, (44, 50), (11, 28)) | Line(11, (44, 52), (11, 45)) | Line(11, (44, 54), (19, 60));
        p.Solid(boot, Blue, depth: 10);
        p.Solid(Rectangle(34, 78, 94, 88, 5), Plaster, depth: 3, rim: 3.5f);
        p.Solid(Rectangle(33, 12, 71, 25, 5), Gold, depth: 4, rim: 3.5f);
        p.Fill(Line(4, (58, 38), (66, 38)) | Line(4, (59, 48), (66, 47)), Plaster);
        // The wing is laid after the boot, sole and cuff, so that its feathers lie over them.
        p.Solid(wing, Color.White, depth: 3, rim: 3.5f);
    });

    public static Sprite Tick { get; } = Painting.Icon(p => p.Solid(Line(20, (18, 54), (40, 76), (82, 26)), Grass));

    public static Sprite Lock { get; } = Painting.Icon(p =>
    {
        // The shackle runs down to y 70, but the body laid over it from y 43 hides its lower part.
        p.Solid(Rectangle(32, 13, 68, 70, 18).Edge(10), Steel, depth: 3);
        p.Solid(Rectangle(17, 43, 83, 92, 11), Gold, depth: 8);
        p.Fill(Circle(50, 62, 7.5f) | Line(7, (50, 62), (50, 75)), Ink);
    });

    public static Sprite Hammer { get; } = Painting.Icon(p =>
    {
        p.Solid(Line(12, (50, 16), (50, 96)).Turned(38), Plank, depth: 5);
        p.Solid(Rectangle(24, 18, 76, 44, 4).Turned(38), Slate.Mix(Steel, 0.5f));
        // The two caps overlap the ends of the head, which spans x 24 to 76, and stick out 5 units
        // on each side.
        p.Solid(Rectangle(19, 15, 31, 47, 4).Turned(38), Steel, depth: 4, rim: 3.5f);
        p.Solid(Rectangle(69, 15, 81, 47, 4).Turned(38), Steel, depth: 4, rim: 3.5f);
    });

    /// <summary>
    /// With a depth of 8, the lit band comes from a copy moved 4 units down, and the shaded one
    /// from a copy moved 2 left and 8 up.
    /// </summary>
    public static Sprite Upgrade { get; } = Painting.Icon(p => p.Solid(
        Polygon((50, 12), (85, 52), (64, 52), (64, 87), (36, 87), (36, 52), (15, 52)).Grown(4), Grass, depth: 8));

    public static Sprite House { get; } = Painting.Icon(p =>
    {
        p.Solid(Rectangle(66, 13, 78, 40, 2), Stone, depth: 3);
        p.Solid(Rectangle(19, 45, 81, 91, 4), Plaster);
        p.Solid(Polygon((50, 13), (90, 49), (10, 49)).Grown(4), Red);
        // The door is drawn down to y 99 and cut at 91, the foot of the wall, so its top corners
        // are round and its bottom is straight.
        p.Outlined(Rectangle(29, 64, 46, 99, 8) & Rectangle(0, 0, 100, 91), Plank, InnerRim);
        p.Outlined(Rectangle(57, 65, 71, 78, 2), Glass, InnerRim);
        p.Outlined(Circle(50, 35, 5), Gold.Lit(), InnerRim);
    });

    public static Sprite Market { get; } = Painting.Icon(p =>
    {
        p.Outlined(Rectangle(18, 35, 24, 70) | Rectangle(76, 35, 82, 70), Bark);
        p.Solid(Circle(40, 65, 7), Gold, depth: 3, rim: 3);
        p.Solid(Circle(59, 65, 7), Grass, depth: 3, rim: 3);
        p.Solid(Rectangle(13, 68, 87, 91, 4), Plank);

        // Tops are 12 units wide and 12 apart, bottoms 17 wide and 17 apart, so neighbours just
        // touch. The first stripe runs from x 20 to 32 at the top to 7.5 to 24.5 at the bottom.
        var stripes = Enumerable.Range(0, 5).Select(i => Stripe(top: 26 + (12 * i), bottom: 16 + (17 * i))).ToList();
        // All five stripes are laid as one pale awning with a single rim, then the first, third
        // and fifth are painted red. Growing them by half a unit closes the seams.
        p.Outlined(stripes.Aggregate((a, b) => a | b).Grown(0.5f), Plaster);
        p.Fill((stripes[0] | stripes[2] | stripes[4]).Grown(0.5f), Red);

        static Shape Stripe(float top, float bottom) =>
            Polygon((top - 6, 11), (top + 6, 11), (bottom + 8.5f, 38), (bottom - 8.5f, 38)) | Circle(bottom, 39, 8.5f);
    });

    public static Sprite Mill { get; } = Painting.Icon(p =>
    {
        var waves = Line(20, (16, 82), (84, 82)) | Circle(24, 78, 11) | Circle(50, 78, 11) | Circle(76, 78, 11);
        // Eight paddles stand 45 degrees apart, and the turn of half that step keeps any of them
        // from pointing straight up.
        p.Outlined(Rectangle(44, 6, 56, 20, 2).Radiating(8, 50, 46).Turned(22.5f, 50, 46), Bark.Mix(Plank, 0.4f));
        p.Outlined(Line(5, (50, 46), (50, 22)).Radiating(6, 50, 46), CutWood, 3);
        p.Solid(Circle(50, 46, 27).Edge(9), Plank, depth: 3, rim: 3);
        p.Solid(Circle(50, 46, 7), Red, depth: 3, rim: 3);
        // The water comes last and hides the foot of the wheel, whose paddles reach down to about
        // y 86.
        p.Solid(waves, Water, depth: 8);
    });

    public static Sprite Elevator { get; } = Painting.Icon(p =>
    {
        p.Solid(Rectangle(15, 12, 24, 92, 3) | Rectangle(76, 12, 85, 92, 3), Bark.Mix(Plank, 0.4f), depth: 3);
        p.Solid(Rectangle(8, 8, 92, 20, 4), Red, depth: 4);
        p.Solid(Rectangle(10, 73, 90, 85, 4), Plank, depth: 4);
        // The last two arguments are the depth and the rim.
        p.Solid(Polygon((50, 31), (65, 48), (55, 48), (55, 62), (45, 62), (45, 48), (35, 48)).Grown(2), Grass, 4, 3.5f);
    });

    public static Sprite Airship { get; } = Painting.Icon(p =>
    {
        var balloon = Oval(54, 38, 41, 27);
        // The ropes go first, so that the balloon and the basket cover their ends.
        p.Fill(Line(4, (40, 60), (44, 78)) | Line(4, (70, 60), (66, 78)), Ink);
        p.Solid(Polygon((8, 17), (30, 28), (30, 48), (8, 59), (14, 38)).Grown(2), Gold, depth: 4);
        p.Solid(balloon, Red, depth: 7);
        // The bands share the balloon's centre and its half width of 41, and differ only in
        // height, so they all meet at its two ends.
        p.Fill(Oval(54, 38, 41, 17), Plaster);
        p.Fill(Oval(54, 38, 41, 6), Red);
        p.Solid(Polygon((36, 78), (76, 78), (68, 90), (42, 90)).Grown(2), Plank, depth: 4);
    });

    /// <summary>A star with five blunt points.</summary>
    public static Shape Star(float x, float y, float radius) =>
        Polygon((x, y - radius), (x + (radius * 0.3f), y - (radius * 0.4f)), (x, y + (radius * 0.3f)),
            (x - (radius * 0.3f), y - (radius * 0.4f))).Radiating(5, x, y).Grown(radius / 8);
}
