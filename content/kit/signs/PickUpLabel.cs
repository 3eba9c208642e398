namespace Millhaven.Content;

/// <summary>
/// The "+3" that floats over the hero and sums up what has just been picked up. It gives way to the signs that it
/// passes, whose prices matter longer.
/// </summary>
public static class PickUpLabel
{
    private const float LingerSeconds = 0.9f;

    public static void Build(SceneObject label)
    {
        var canvas = Sign.Canvas(label, new Vector3(0, -0.6f, 0), precedence: Sign.PassingPrecedence);
        var icon = canvas.Child("Icon").Place(-22, 0, 38, 38).Owner.Add<Image>();
        var text = canvas.Child("Sum").Place(42, 0, 84, 38).Owner
            .Add(new Label { FontSize = 27, Alignment = TextAlignment.Left, Outline = Palette.Ink });

        label.AsEntity().Add(new _ResourceLabel
        {
            Value = new()
            {
                resourceText = text,
                resourceIconImage = icon,
                canvasGroup = canvas.Owner.Add<PanelGroup>(),
                waitTimer = LingerSeconds,
            },
        });
    }
}
