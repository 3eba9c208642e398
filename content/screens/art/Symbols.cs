/*
 * Composes each picture in a callback for Painting, joining shapes first and then laying them down
 * in order, later ones over earlier ones. The square pictures are built around (50, 50), the
 * default centre of Radiating, so a single tooth or arrowhead drawn at the top is enough. The two
 * switches share one method and differ only in track colour, knob position and mark.
 */
using static Millhaven.Content.Palette;
using static Millhaven.Content.Shape;

namespace Millhaven.Content;

/// <summary>The pictures on the controls of the interface.</summary>
public static class Symbols
{
    /// <summary>
    /// The tooth reaches down to y = 30, well into the circle that begins at y = 18, so no gaps
    /// open between them. The hole is cut last, from the joined shape.
    /// </summary>
    public static Sprite Gear { get; } = Painting.Icon(p => p.Solid(
        (Rectangle(40, 8, 60, 30, 5).Radiating(8) | Circle(50, 50, 32)) - Circle(50, 50, 15), Color.White, depth: 5));

    public static Sprite Cross { get; } = Painting.Icon(p =>
        p.Outlined(Line(20, (24, 24), (76, 76)) | Line(20, (76, 24), (24, 76)), Color.White, rim: 7));

    /// <summary>White, to be tinted.</summary>
    public static Sprite Arrow { get; } = Painting.Icon(p =>
        p.Fill(Line(20, (14, 50), (60, 50)) | Polygon((54, 22), (88, 50), (54, 78)).Grown(6), Color.White));

    public static Sprite Star { get; } = Painting.Icon(p => p.Solid(Icons.Star(50, 54, 41), Gold));

    public static Sprite Magnifier { get; } = Painting.Icon(p =>
    {
        // The handle goes first, so that the gold disc covers its inner end.
        p.Solid(Line(15, (62, 62), (85, 85)), Red, depth: 4);
        p.Solid(Circle(41, 41, 33), Gold, depth: 4);
        p.Outlined(Circle(41, 41, 21), Glass, rim: 3);
        p.Fill(Arc(5, 41, 41, 13, -90, -10), Color.White);
    });

    public static Sprite Sound { get; } = Painting.Icon(p =>
    {
        p.Solid(Polygon((11, 39), (26, 39), (47, 20), (47, 80), (26, 61), (11, 61)).Grown(4), Autumn);
        p.Outlined(Arc(7, 48, 50, 21, 55, 125) | Arc(7, 48, 50, 40, 50, 130), Color.White);
    });

    /// <summary>
    /// The stems' right edges meet those of the note heads: 35.5 + 4.5 = 25 + 15, and 81.5 + 4.5 =
    /// 71 + 15.
    /// </summary>
    public static Sprite Music { get; } = Painting.Icon(p => p.Solid(
        Circle(25, 76, 15) | Circle(71, 68, 15) | Line(9, (35.5f, 76), (35.5f, 22), (81.5f, 13), (81.5f, 68))
        | Polygon((35, 22), (81, 13), (81, 33), (35, 42)), Palette.Crystal));

    public static Sprite Vibration { get; } = Painting.Icon(p =>
    {
        // Only the left zigzag is written out; Radiating(2) adds the right one by half a turn.
        var buzz = Line(5, (15, 30), (8, 43), (15, 57), (8, 70));
        p.Outlined(buzz.Radiating(2), Gold, rim: 3.5f);
        p.Solid(Rectangle(29, 10, 71, 90, 9), Teal, depth: 4);
        p.Outlined(Rectangle(37, 21, 63, 70, 2), Glass, rim: 2);
        p.Fill(Circle(50, 80, 3.5f), Ink);
    });

    /// <summary>Points with its fingertip at (38, 8).</summary>
    public static Sprite Hand { get; } = Painting.Icon(p =>
    {
        var fingers = Line(15, (38, 14), (38, 60)) | Line(14, (52, 42), (52, 60)) | Line(14, (65, 46), (65, 60))
            | Line(13, (77, 51), (77, 66));
        p.Solid(fingers | Line(15, (19, 57), (38, 76)) | Rectangle(31, 50, 83.5f, 88, 17), Color.White);
        // The fingers overlap and were joined into one shape, which leaves no outline between
        // them, so these strokes draw the gaps.
        p.Fill(Line(2.5f, (45.5f, 38), (45.5f, 53)) | Line(2.5f, (59, 40), (59, 54))
            | Line(2.5f, (71.5f, 45), (71.5f, 56)), Ink);
        p.Solid(Rectangle(38, 84, 76, 94, 4), Blue, depth: 3, rim: 3.5f);
    });

    public static Sprite SwitchOn { get; } = Switch(Leaf, knob: 76, mark: Line(5, (21, 28), (28, 35), (40, 21)));

    public static Sprite SwitchOff { get; } =
        Switch(Stone.Mix(Bark, 0.25f), knob: 28, mark: Line(5, (66, 21), (80, 35)) | Line(5, (80, 21), (66, 35)));

    public static Sprite JoystickBase { get; } = Painting.Sprite(100, 100, 3, p =>
    {
        p.Fill(Circle(50, 50, 48), Ink.Faded(0.28f));
        p.Fill(Circle(50, 50, 47.5f).Edge(3), Color.White.Faded(0.9f));
        p.Fill(Polygon((50, 10), (55, 15), (45, 15)).Grown(1).Radiating(4), Color.White.Faded(0.9f));
    });

    public static Sprite JoystickKnob { get; } = Painting.Icon(p => p.Solid(Circle(50, 50, 44), Plaster, depth: 9));

    /// <summary>
    /// The mark must lie on the side that the knob leaves free: at 76 the knob covers 55 to 97, at
    /// 28 it covers 7 to 49.
    /// </summary>
    private static Sprite Switch(Color track, float knob, Shape mark) => Painting.Sprite(104, 56, 3, p =>
    {
        var slot = Rectangle(4, 4, 100, 52, 24);
        p.Outlined(slot, track, rim: 3);
        // Taking away a copy 5 units lower leaves a band along the top edge, which makes the slot
        // look sunken.
        p.Fill(slot - slot.Moved(0, 5), track.Shaded());
        p.Fill(mark, Color.White);
        p.Solid(Circle(knob, 28, 21), Color.White, depth: 4, rim: 3);
    });
}
