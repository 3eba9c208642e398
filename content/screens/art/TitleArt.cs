/*
 * Paints the title picture as separate sprites, so that sky, sea, cloud, name, island, wheel and
 * splash can be placed apart. Within a sprite, order stands in for depth: whatever is painted
 * later covers what came before. The island hands its Painting to helpers for ground, trees and
 * mill, which all draw in the island's coordinates. Sky and sea are plain gradients, made pixel by
 * pixel instead of from shapes.
 */
using static Millhaven.Content.Palette;
using static Millhaven.Content.Shape;

namespace Millhaven.Content;

/// <summary>The pieces of the title picture.</summary>
public static class TitleArt
{
    private const float Rim = 3;

    public static Sprite Sky { get; } = Gradient(Color.Hex(0x58B9F0), Color.Hex(0xDDF6F7));

    public static Sprite Sea { get; } = Gradient(Water.Mix(Foam, 0.15f), DeepWater);

    public static Sprite Cloud { get; } = Painting.Sprite(200, 90, 1.5f, p =>
    {
        var cloud = Line(40, (26, 66), (174, 66)) | Circle(68, 50, 30) | Circle(112, 42, 38) | Circle(150, 56, 22);
        p.Fill(cloud, Color.White);
        // Taking away a copy 9 units higher leaves a tinted band along the underside.
        p.Fill(cloud - cloud.Moved(0, -9), Glass.Lit());
    });

    /// <summary>The game's name, 500 by 130 units.</summary>
    public static Sprite Name { get; } = Painting.Sprite(500, 130, 2, p =>
    {
        const float pen = 19;
        // The arc from 150 to 442 degrees runs clockwise past the top and ends at 82, where its
        // crossbar meets it; the rest stays open.
        Shape[] letters =
        [
            Line(pen + 3, (24, 98), (28, 26), (58, 72), (88, 26), (92, 98)),
            Line(pen, (123, 62), (123, 99)) | Circle(123, 33, 11),
            Line(pen, (152, 26), (152, 99)),
            Line(pen, (181, 26), (181, 99)),
            Line(pen, (210, 26), (210, 99)) | Arch(228),
            Circle(291, 79, 20).Edge(pen) | Line(pen, (312, 60), (312, 99)),
            Line(pen, (338, 60), (354, 98), (370, 60)),
            Arc(pen - 5, 412, 79, 23, 150, 442) | Line(pen - 8, (392, 77), (435, 77)),
            Line(pen, (462, 60), (462, 99)) | Arch(480),
        ];

        // As written, the last letter reaches 480 + 18 + 9.5 = 507.5, past the sprite's 500 units.
        // Scaled and moved it ends near 487, which leaves room for the 7 units of ink.
        var fitted = letters.Select(letter => letter.Scaled(0.955f).Moved(2, 0)).ToList();
        // All the ink goes down before any letter is coloured, or one letter's outline would cover
        // its neighbour's face.
        fitted.ForEach(letter => p.Fill((letter | letter.Moved(0, 8)).Grown(7), Ink));
        foreach (var letter in fitted)
        {
            p.Fill(letter.Moved(0, 4), Autumn.Shaded());
            p.Fill(letter, Gold);
            p.Fill(letter & Rectangle(0, 0, 500, 70), Gold.Lit());
        }

        // The arc begins at x - 18, which must be the middle of the upright stem it springs from:
        // 228 - 18 = 210.
        static Shape Arch(float x) => Arc(pen, x, 77, 18, -90, 90) | Line(pen, (x + 18, 77), (x + 18, 99));
    });

    /// <summary>The island with its mill, 520 by 340 units.</summary>
    public static Sprite Island { get; } = Painting.Sprite(520, 340, 2, p =>
    {
        // The calls run from back to front: the first three trees stand behind the mill, the later
        // two in front.
        PaintGround(p);
        PaintPine(p, 128, 196, 1.1f);
        PaintPine(p, 168, 178, 0.9f);
        PaintRoundTree(p, 392, 186, Autumn);
        PaintMill(p);
        PaintRoundTree(p, 432, 222, Leaf);
        PaintPine(p, 82, 230, 0.85f);
        p.Solid(Blob((136, 252), (136, 224), (162, 216), (180, 234), (178, 254)), Stone, rim: Rim);
        p.Solid(Blob((168, 258), (170, 240), (190, 238), (196, 258)), Stone, depth: 4, Rim);
        foreach (var (x, y) in new[] { (108, 248), (206, 266), (384, 250), (402, 242), (222, 250) })
        {
            // The flower's own centre must be passed, since Radiating would otherwise turn the
            // petals about (50, 50).
            p.Fill(Circle(x, y - 3.2f, 2.6f).Radiating(5, x, y), Foam);
            p.Fill(Circle(x, y, 2.2f), Gold);
        }
    });

    public static Sprite Wheel { get; } = Painting.Sprite(100, 100, 2.5f, p =>
    {
        p.Outlined(Rectangle(45, 4, 55, 20, 2).Radiating(10), Bark, 2.5f);
        p.Outlined(Line(5, (50, 50), (50, 20)).Radiating(5), CutWood, 2.5f);
        // Painted after paddles and spokes to hide their ends: the ring covers radii 28.5 to 37.5,
        // the paddles start at 30 and the spokes stop at 32.5.
        p.Outlined(Circle(50, 50, 33).Edge(9), Plank, 2.5f);
        p.Outlined(Circle(50, 50, 8), Red, 2.5f);
    });

    /// <summary>The foam in which the wheel stands.</summary>
    public static Sprite Splash { get; } = Painting.Sprite(80, 36, 2, p => p.Fill(
        Line(16, (12, 24), (68, 24)) | Circle(24, 18, 11) | Circle(42, 16, 13) | Circle(58, 19, 9), Foam));

    /// <summary>
    /// One pixel of width is enough, as the colour changes only by row. Dividing by 255 gives the
    /// last row a share of exactly 1.
    /// </summary>
    private static Sprite Gradient(Color top, Color bottom) => new(new Texture(1, 256, () =>
        [.. Enumerable.Range(0, 256).Select(row => top.Mix(bottom, row / 255f).ToPixel())]));

    private static void PaintGround(Painting p)
    {
        var meadow = Blob((10, 232), (90, 170), (260, 150), (430, 168), (512, 230), (420, 280), (250, 290), (90, 280));
        // Derived from the meadow, so that a change to its outline carries over to beach, foam and
        // earth.
        var beach = meadow.Moved(0, 22).Grown(10);
        p.Fill(beach.Moved(0, 6).Grown(14), Foam.Faded(0.55f));
        p.Outlined(beach, Sand, Rim);
        p.Outlined(meadow.Moved(0, 15), Earth, Rim);
        p.Solid(meadow, Grass, depth: 7, Rim);
        p.Fill(Line(24, (250, 226), (254, 250), (266, 290)) & meadow, Sand);

        var stream = Line(40, (338, 222), (346, 262), (350, 340));
        p.Fill(stream.Grown(Rim) & beach.Grown(Rim), Ink);
        // The water reaches one unit farther than the ink, so no line closes the stream's mouth at
        // the sea.
        p.Fill(stream & beach.Grown(Rim + 1), Water);
        p.Fill(Line(4, (340, 274), (341, 292)) | Line(4, (355, 284), (356, 306)), Foam);
    }

    private static void PaintMill(Painting p)
    {
        var walls = Polygon((204, 226), (204, 118), (264, 60), (324, 118), (324, 226));
        p.Solid(Rectangle(290, 44, 310, 100, 3), Stone, rim: Rim);
        p.Outlined(walls, Plaster, Rim);
        // The eaves' shadow follows the roof 6 units lower and is clipped to the walls; the roof
        // painted below hides its upper part.
        p.Fill(walls & Line(34, (196, 126), (264, 60), (332, 126)).Moved(0, 6), Plaster.Shaded());
        p.Fill(Rectangle(204, 140, 324, 148) | Rectangle(204, 120, 212, 226) | Rectangle(316, 120, 324, 226), Bark);
        p.Solid(Rectangle(200, 204, 328, 228, 4), Stone, rim: Rim);
        p.Solid(Line(24, (190, 128), (264, 56), (338, 128)), Red, depth: 8, Rim);
        // Rounded at all four corners, then cut off at y = 228 to give the door an arched top and
        // a flat foot.
        p.Outlined(Rectangle(230, 166, 268, 260, 19) & Rectangle(0, 0, 520, 228), Teal, Rim);
        p.Fill(Circle(260, 200, 3), Gold);
        p.Outlined(Circle(264, 114, 14), Gold.Lit(), Rim);
        p.Fill(Line(3, (264, 100), (264, 128)) | Line(3, (250, 114), (278, 114)), Ink);
    }

    /// <summary>
    /// The tree is drawn with its foot at (0, 0), the point that Scaled leaves in place, so it must
    /// be scaled before it is moved. The rim is added afterwards and stays equally wide at any
    /// size.
    /// </summary>
    private static void PaintPine(Painting p, float x, float y, float size)
    {
        p.Outlined(Rectangle(-6, -24, 6, 0, 3).Scaled(size).Moved(x, y), Bark, Rim);
        foreach (var (foot, reach) in new[] { (-22, 32), (-48, 25), (-72, 17) })
        {
            // Each tier's foot lies below the tip of the one before: the first tip is at -22 - 32
            // - 14 = -68, the next foot at -48.
            var tier = Polygon((-reach, foot), (0, foot - reach - 14), (reach, foot)).Grown(4);
            p.Solid(tier.Scaled(size).Moved(x, y), Pine.Mix(Leaf, 0.35f), rim: Rim);
        }
    }

    private static void PaintRoundTree(Painting p, float x, float y, Color leaves)
    {
        var crown = Circle(0, -70, 26) | Circle(-18, -48, 20) | Circle(18, -48, 20);
        // The trunk goes first and runs up to -40, so that the crown, which hangs down to -28,
        // hides its top.
        p.Outlined(Rectangle(-6, -40, 6, 0, 3).Moved(x, y), Bark, Rim);
        p.Solid(crown.Moved(x, y), leaves, depth: 10, Rim);
    }
}
