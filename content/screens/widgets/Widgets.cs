namespace Millhaven.Content;

/// <summary>The pieces that every screen is put together from, in the inked look of the icons.</summary>
public static class Widgets
{
    public static readonly Color Paper = Palette.Plaster;
    public static readonly Color Inset = Color.Hex(0xF3DDB4);
    public static readonly Color FaintInk = Color.Hex(0x8C6A55);
    public static readonly Color Smoke = Palette.Ink.Faded(0.92f);
    public static readonly Color Go = Color.Hex(0x62C23E);

    private const int RimUnits = 3;
    private const float LipUnits = 6;

    private static readonly Sprite Rim = Panels.WithCorners(16 + RimUnits);

    public static Image Show(this UiRect rect, Sprite? sprite, Color? tint = null) =>
        rect.Owner.Add(new Image { Sprite = sprite, Color = tint ?? Color.White });

    /// <summary>Adds a square picture at an offset from the parent's middle.</summary>
    public static Image Icon(this UiRect parent, Sprite sprite, float x, float y, float size, Color? tint = null) =>
        parent.Child("Icon").Place(x, y, size, size).Show(sprite, tint);

    /// <summary>Dark letters, for paper.</summary>
    public static Label Print(
        this UiRect rect, string text, float size, TextAlignment alignment = default, Color? color = null) =>
        rect.Owner.Add(new Label { Text = text, FontSize = size, Alignment = alignment, Color = color ?? Palette.Ink });

    /// <summary>White letters with a rim of ink, for buttons and for anything over the world.</summary>
    public static Label Caption(this UiRect rect, string text, float size, Color? color = null) =>
        rect.Owner.Add(new Label { Text = text, FontSize = size, Color = color ?? Color.White, Outline = Palette.Ink });

    /// <summary>Makes the rectangle stop the pointer, so that nothing behind it is pressed.</summary>
    public static UiRect Solid(this UiRect rect, Color? color = null)
    {
        rect.Owner.Add(new Image { Color = color ?? Color.Clear, CatchesPointer = true });
        return rect;
    }

    public static UiRect Shadowed(this UiRect rect, float drop = 6, float strength = 0.35f)
    {
        var shadow = rect.Child("Shadow").Stretch(-Panels.ShadowReach);
        shadow.AnchoredPosition = new Vector2(0, -drop);
        shadow.Show(Panels.Shadow, Palette.Ink.Faded(strength));
        return rect;
    }

    /// <summary>Fills the rectangle with a raised, outlined plate.</summary>
    public static Plate Plate(this UiRect rect, Color color)
    {
        rect.Child("Rim").Stretch(-RimUnits).Show(Rim, Palette.Ink);
        var lip = rect.Child("Lip").Stretch().Show(Panels.Rounded);
        var face = rect.Child("Face").Stretch();
        face.SizeDelta = new Vector2(0, -LipUnits);
        face.AnchoredPosition = new Vector2(0, LipUnits / 2);

        var plate = new Plate(face.Show(Panels.Rounded), lip);
        plate.Paint(color);
        return plate;
    }

    /// <summary>Makes the rectangle a button, and returns its face to put a caption or an icon on.</summary>
    /// <param name="rect">Where the button catches the pointer.</param>
    /// <param name="view">What reports its clicks.</param>
    /// <param name="color">The colour of its plate.</param>
    /// <param name="isWorthPressing">While this is false, the plate is pale.</param>
    public static UiRect PushButton(this UiRect rect, ButtonView view, Color color, Func<bool>? isWorthPressing = null)
    {
        var body = rect.Pressable(view);
        var plate = body.Plate(color);
        if (isWorthPressing is not null)
            rect.EveryFrame(_ => plate.Paint(isWorthPressing() ? color : Color.Hex(0xEDE8E2)));
        return plate.Face.Rect;
    }

    /// <summary>Makes the rectangle a button without a look, and returns the part that reacts to the pointer.</summary>
    public static UiRect Pressable(this UiRect rect, ButtonView view, float swell = 0.06f)
    {
        var body = rect.Solid().Child("Body").Stretch();
        rect.Owner.Add(new ButtonFeel(rect.Owner.Add<Button>(), body, swell));
        rect.Owner.Add(view);
        return body;
    }

    /// <summary>Fills the rectangle with a bar in a groove, and returns the bar.</summary>
    public static Image ProgressBar(this UiRect rect, Color color)
    {
        rect.Show(Panels.Pill, Palette.Ink);
        rect.Child("Groove").Stretch(RimUnits).Show(Panels.Pill, Palette.Ink.Mix(FaintInk, 0.6f));
        var bar = rect.Child("Bar").Stretch(RimUnits).Show(Panels.Pill, color);
        bar.Fill = 0;
        return bar;
    }

    /// <summary>Runs a step late in every frame while the rectangle is active, and gives it the real time.</summary>
    public static void EveryFrame(this UiRect rect, Action<float> step) => rect.Owner.Add(new Motion(step));

    private sealed class Motion(Action<float> step) : Component, ILateFrameStep
    {
        public void OnLateFrame() => step((float)Engine.Clock.RealTime);
    }
}

/// <summary>A face, and the darker lip that shows beneath it.</summary>
public sealed record Plate(Image Face, Image Lip)
{
    public void Paint(Color color) => (Face.Color, Lip.Color) = (color, color.Shaded());
}
