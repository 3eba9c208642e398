namespace Millhaven.Content;

/// <summary>The look of the words that rise before the hero when something is missing.</summary>
public static class ShortageNotice
{
    /// <summary>
    /// Where the words stand from the hero's feet: on the ground between him and the camera, low on the screen, and
    /// below the sign of a ring that he stands in, even at its rim. Over his head they would lie on the ground ahead
    /// of him, where the ring, the sign or the point that he walks to is.
    /// </summary>
    private static readonly Vector3 BeforeFeet = new(0, 0.3f, -5.2f);

    /// <summary>
    /// Where the words stand instead while the ring that the task leads to lies ahead of them, toward the camera, so
    /// that they would cover it or its sign: over the hero's head, where the ground is behind him.
    /// </summary>
    private static readonly Vector3 OverHead = new(0, Hero.Height + 1.6f, 0);

    /// <summary>
    /// How high the words stand while the camera looks at something else and before his feet they would fall off
    /// the bottom of the screen. He is low on the screen then, below what the camera shows, and over his head they
    /// would cover it; so they stand beside him, no higher than his cap, on the side of the screen's middle, where
    /// there is room for them.
    /// </summary>
    private const float BesideHeight = Hero.Height / 3;

    /// <summary>How far from the hero the near end of the words stands: past the rim of a ring that he stands in.</summary>
    private const float BesideReach = ZoneRing.Radius + 0.3f;

    /// <summary>How far ahead of the hero's feet, and to either side, the words and a ring's sign below it reach.</summary>
    private static readonly Area CoveredAhead = new(new Vector2(-5, -9.5f), new Vector2(10, 8));
    private const float CanvasUnitsPerWorldUnit = 35;
    private const float FontSize = 32;

    /// <summary>About how wide a letter of the bold type is, over its height.</summary>
    private const float LetterWidth = 0.56f;

    private const float BackingMargin = 26;

    /// <summary>Where the words start to rise from, and how tall they are, on their canvas.</summary>
    private const float RiseFrom = -40, TextHeight = 48;

    /// <summary>Words whose lowest edge would come closer than this to the screen's foot stand over his head.</summary>
    private const float BottomMarginPixels = 8;

    public static void AttachTo(SceneObject hero)
    {
        var canvas = UiRect.Create("Shortage notice", hero.Transform);
        var aim = new TaskAim(hero.Engine);

        // The hero turns as he walks, and the words keep to the camera's side of him all the same.
        UiRect backing = null!;
        canvas.EveryFrame(_ =>
        {
            var place = IsAimedRingAhead(hero, aim) ? OverHead : BeforeFeet;
            if (place == BeforeFeet && IsBelowScreen(hero, canvas, BeforeFeet))
            {
                var beside = Beside(hero, backing);
                place = IsBelowScreen(hero, canvas, beside) ? OverHead : beside;
            }

            canvas.LocalPosition = Vector3.Transform(place, Quaternion.Conjugate(hero.Transform.Rotation));
        });
        canvas.LocalScale = new Vector3(1 / CanvasUnitsPerWorldUnit);
        canvas.Owner.Add(new Canvas { Mode = CanvasMode.World, Order = 10 });

        // The words stand on a dark pill of their own, since over a sunlit canopy or a field they would be lost.
        backing = canvas.Child("Backing").Place(0, RiseFrom, 0, 56);
        backing.Show(Panels.Pill, Widgets.Smoke);
        var text = canvas.Child("Text").Place(0, RiseFrom, 460, TextHeight).Caption("", FontSize, Palette.Gold.Lit());
        text.Transform.LocalScale = Vector3.Zero;
        canvas.Owner.Add(new NotEnoughNotificateView { text = text });

        backing.EveryFrame(_ =>
        {
            backing.LocalPosition = text.Transform.LocalPosition;
            backing.LocalScale = text.Transform.LocalScale;
            backing.SizeDelta = backing.SizeDelta with { X = (text.Text.Length * FontSize * LetterWidth) + BackingMargin };
        });
    }

    private static bool IsAimedRingAhead(SceneObject hero, TaskAim aim)
    {
        if (aim.Target?.Owner.Find<AimedReach>() is not { } aimed)
            return false;

        var ahead = (aimed.Ring - hero.Transform.Position).InPlan();
        return CoveredAhead.Contains(ahead);
    }

    /// <summary>Where beside the hero the words stand, on the side of the screen's middle.</summary>
    private static Vector3 Beside(SceneObject hero, UiRect backing)
    {
        var reach = BesideReach + (backing.SizeDelta.X / 2 / CanvasUnitsPerWorldUnit);
        var camera = hero.Engine.Stage.MainCamera!;
        var middle = hero.Engine.Display.Size.X / 2;
        var side = camera.ToScreen(hero.Transform.Position).X > middle ? -1 : 1;
        return new Vector3(side * reach, BesideHeight, 0);
    }

    /// <summary>Whether the words, rising from a place about the hero, would start below the screen's foot.</summary>
    private static bool IsBelowScreen(SceneObject hero, UiRect canvas, Vector3 place)
    {
        if (hero.Engine.Stage.MainCamera is not { } camera)
            return false;

        var lowest = canvas.ToWorld(new Vector3(0, RiseFrom - (TextHeight / 2), 0)) - canvas.Position;
        return camera.ToScreen(hero.Transform.Position + place + lowest).Y < BottomMarginPixels;
    }
}
