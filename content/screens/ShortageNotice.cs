namespace Millhaven.Content;

/// <summary>The look of the words that rise before the hero when something is missing.</summary>
public static class ShortageNotice
{
    /// <summary>
    /// Where the words would rather stand from the hero's feet: on the ground between him and the camera, low on the
    /// screen, and below the sign of a ring that he stands in, even at its rim.
    /// </summary>
    private static readonly Vector3 BeforeFeet = new(0, 0.3f, -5.2f);

    /// <summary>
    /// Where they stand when a ring or a sign lies before his feet, or the screen ends there, and there is room beside
    /// him: level with him, no higher than his cap, so that they cover nothing that the camera frames above him;
    /// first on the side of the screen's middle.
    /// </summary>
    private const float BesideHeight = Hero.Height / 3;

    /// <summary>How far from the hero the near end of the words stands: past the rim of a ring that he stands in.</summary>
    private const float BesideReach = ZoneRing.Radius + 0.3f;

    /// <summary>Where they stand when there is room nowhere nearer: over his head, on the ground behind him.</summary>
    private static readonly Vector3 OverHead = new(0, Hero.Height + 1.6f, 0);

    private const float CanvasUnitsPerWorldUnit = 35;
    private const float FontSize = 32;

    /// <summary>About how wide a letter of the bold type is, over its height.</summary>
    private const float LetterWidth = 0.56f;

    private const float BackingMargin = 26;

    /// <summary>Where the words start to rise from, and how tall they are, on their canvas.</summary>
    private const float RiseFrom = -40, TextHeight = 48;

    /// <summary>
    /// Hangs the words on the hero. They stand at the first of their places where they cover no ring, no sign, no
    /// part of the screen's interface and not the hero himself, since each of those is what the player may be
    /// looking at when something runs short.
    /// </summary>
    public static void AttachTo(SceneObject hero)
    {
        var canvas = UiRect.Create("Shortage notice", hero.Transform);
        canvas.LocalScale = new Vector3(1 / CanvasUnitsPerWorldUnit);
        var places = new Vector3[4];
        var shown = canvas.Owner.Add(new Canvas { Mode = CanvasMode.World, Order = 10, Places = places });

        // The words stand on a dark pill of their own, since over a sunlit canopy or a field they would be lost.
        var backing = canvas.Child("Backing").Place(0, RiseFrom, 0, 56);
        backing.Show(Panels.Pill, Widgets.Smoke);
        var text = canvas.Child("Text").Place(0, RiseFrom, 460, TextHeight).Caption("", FontSize, Palette.Gold.Lit());
        text.Transform.LocalScale = Vector3.Zero;
        canvas.Owner.Add(new NotEnoughNotificateView { text = text });

        // The hero turns as he walks, and the places keep to the camera's side of him all the same.
        canvas.EveryFrame(_ =>
        {
            var width = (text.Text.Length * FontSize * LetterWidth) + BackingMargin;
            var reach = BesideReach + (width / 2 / CanvasUnitsPerWorldUnit);
            var side = TowardMiddle(hero);
            var turn = Quaternion.Conjugate(hero.Transform.Rotation);
            places[0] = Vector3.Transform(BeforeFeet, turn);
            places[1] = Vector3.Transform(new Vector3(side * reach, BesideHeight, 0), turn);
            places[2] = Vector3.Transform(new Vector3(-side * reach, BesideHeight, 0), turn);
            places[3] = Vector3.Transform(OverHead, turn);

            shown.Room = new Area(-width / 2, -backing.SizeDelta.Y / 2, width, backing.SizeDelta.Y);
            canvas.LocalPosition = places[Math.Clamp(shown.PlaceShown, 0, places.Length - 1)];
        });

        backing.EveryFrame(_ =>
        {
            backing.LocalPosition = text.Transform.LocalPosition;
            backing.LocalScale = text.Transform.LocalScale;
            backing.SizeDelta = backing.SizeDelta with { X = (text.Text.Length * FontSize * LetterWidth) + BackingMargin };
        });
    }

    /// <summary>Which way, across the screen, its middle lies from the hero: -1 to the left, 1 to the right.</summary>
    private static int TowardMiddle(SceneObject hero)
    {
        if (hero.Engine.Stage.MainCamera is not { } camera)
            return 1;

        return camera.ToScreen(hero.Transform.Position).X > hero.Engine.Display.Size.X / 2 ? -1 : 1;
    }
}
