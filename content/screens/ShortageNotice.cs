namespace Millhaven.Content;

/// <summary>The look of the words that rise over the hero's head when something is missing.</summary>
public static class ShortageNotice
{
    private const float HeightAboveFeet = 4.4f;
    private const float CanvasUnitsPerWorldUnit = 35;

    public static void AttachTo(SceneObject hero)
    {
        var canvas = UiRect.Create("Shortage notice", hero.Transform);
        canvas.LocalPosition = new Vector3(0, HeightAboveFeet, 0);
        canvas.LocalScale = new Vector3(1 / CanvasUnitsPerWorldUnit);
        canvas.Owner.Add(new Canvas { Mode = CanvasMode.World, Order = 10 });

        var text = canvas.Child("Text").Place(0, -40, 460, 48).Caption("", 32, Palette.Gold.Lit());
        text.Transform.LocalScale = Vector3.Zero;
        canvas.Owner.Add(new NotEnoughNotificateView { text = text });
    }
}
