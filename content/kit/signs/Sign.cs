namespace Millhaven.Content;

/// <summary>
/// The pieces that signs in the world are made of. Their units are about a pixel in the smallest window.
/// </summary>
public static class Sign
{
    public const float Height = 40;

    private const float UnitsPerMetre = 33;

    /// <summary>How far, in metres, a sign below a ring stays from the feet of a hero who stands within it.</summary>
    private const float ClearOfHeroMetres = 0.4f;

    /// <summary>
    /// Where a sign stands from the middle of its ring: below it on the screen, and far enough below that a hero
    /// who stands at the ring's nearest edge keeps clear of its top. Seen from above, a step along the ground is
    /// shorter on the screen than one up it, by the sine of the camera's pitch.
    /// </summary>
    public static readonly Vector3 BelowRing = new(
        0,
        0,
        -ZoneRing.Radius
            - ((Height / 2 / UnitsPerMetre) + ClearOfHeroMetres) / MathF.Sin(float.DegreesToRadians(Hero.CameraPitch)));

    /// <summary>
    /// Where a sign of a width in its own units stands from the middle of its ring: beside it, to the left (side -1)
    /// or the right (side 1), at the ring's height on the screen.
    /// </summary>
    public static Vector3 BesideRing(float width, int side) =>
        new(side * (ZoneRing.OuterEdge + (width / 2 / UnitsPerMetre) + ClearOfHeroMetres), 0, 0);

    /// <summary>The precedence of a passing sum, which gives way to the signs; the guide arrow goes before them.</summary>
    public const int PassingPrecedence = -1;

    public const int ArrowPrecedence = 1;

    /// <summary>
    /// How much of a ring's sign still shows over the hero. It is what a player reads while walking up to the ring,
    /// through the very place where the sign is drawn, or while he waits in it, so it steps aside from his figure,
    /// and only pales in the moment that it takes to: enough that his cap and face show through, and little enough
    /// that the price can still be read.
    /// </summary>
    public const float RingSignOverHero = 0.45f;

    /// <summary>
    /// A canvas that faces the camera, and fades where it would cover one of a higher precedence, or the hero; a
    /// ring's sign, below the ring, beside it or in it, steps aside from him instead.
    /// </summary>
    public static UiRect Canvas(SceneObject parent, Vector3 at, int precedence = 0, bool isRingSign = false)
    {
        var canvas = UiRect.Create("Sign", parent.Transform);
        canvas.LocalPosition = at;
        canvas.LocalScale = new Vector3(1 / UnitsPerMetre);
        isRingSign |= at == BelowRing;
        canvas.Owner.Add(new Canvas
        {
            Mode = CanvasMode.World,
            Precedence = precedence,
            LeastShareNearKept = isRingSign ? RingSignOverHero : 0,
            StepsAside = isRingSign,
        });
        return canvas;
    }

    /// <summary>A rounded plate with a light rim.</summary>
    public static UiRect Plate(UiRect parent, float width, Color color)
    {
        var plate = parent.Child("Plate").Place(0, 0, width, Height);
        plate.Owner.Add(new Image { Sprite = Panels.Pill, Color = Palette.Plaster });
        Inlay(plate, color);
        return plate;
    }

    public static Image Inlay(UiRect plate, Color color) =>
        plate.Child("Inlay").Stretch(3).Owner.Add(new Image { Sprite = Panels.Pill, Color = color });

    public static Image Icon(UiRect plate, Sprite? sprite)
    {
        var rect = plate.Child("Icon").Pin(new Vector2(0, 0.5f), new Vector2(-4, 1), new Vector2(Height + 2));
        return rect.Owner.Add(new Image { Sprite = sprite });
    }

    /// <summary>The lettering of a plate, to the right of its icon.</summary>
    public static Label Caption(UiRect plate, string text = "")
    {
        var size = new Vector2(plate.SizeDelta.X - Height - 8, Height);
        var rect = plate.Child("Caption").Pin(new Vector2(1, 0.5f), new Vector2(-10, 0), size);
        return rect.Owner.Add(new Label { Text = text, FontSize = 23, Outline = Palette.Ink });
    }

    /// <summary>A small sign of one short word.</summary>
    public static void Word(SceneObject parent, Vector3 at, string text, Color color)
    {
        var plate = Plate(Canvas(parent, at), width: 0, color).Place(0, 0, 66, 30);
        plate.Child("Word").Stretch().Owner.Add(new Label { Text = text, FontSize = 17 });
    }

    /// <summary>A whole sign of one icon and a word or number, whose lettering is returned.</summary>
    public static Label Simple(
        SceneObject parent, Vector3 at, Sprite icon, string text, Color color, bool isRingSign = false)
    {
        var width = Height + 22 + (13 * Math.Max(text.Length, 2));
        var plate = Plate(Canvas(parent, at, isRingSign: isRingSign), width, color);
        Icon(plate, icon);
        return Caption(plate, text);
    }
}
