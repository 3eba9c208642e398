namespace Millhaven.Content;

/// <summary>The title picture, which covers the game while it starts and while a new loop is laid out.</summary>
public static class LoadingScreen
{
    private const float FadeSeconds = 0.4f;
    private const float WheelDegreesPerSecond = 45;

    private static readonly (int X, int Y, int Width)[] Clouds =
        [(-470, 220, 220), (440, 270, 170), (-250, 60, 130), (330, 90, 200), (90, 410, 180)];

    private static readonly (int X, int Y)[] Waves =
        [(-520, -70), (-390, -170), (-500, -280), (400, -60), (510, -190), (360, -290), (-150, -380), (140, -420)];

    /// <summary>Builds the picture that the game starts with, and returns its bar. It needs no services.</summary>
    public static Slider Build()
    {
        var root = ScreenRoots.Canvas("Loading screen", ScreenLayer.Loading);
        AddPicture(root);
        var bar = root.Child("Progress").Place(0, -268, 380, 34);
        var slider = bar.Owner.Add(new Slider(bar.ProgressBar(Palette.Gold)));
        bar.Child("Caption").Stretch().Caption("Loading", 21);
        return slider;
    }

    /// <summary>Builds the screen that fades in between two loops.</summary>
    public static void BuildCurtain()
    {
        var root = ScreenRoots.Hidden("Loading", ScreenLayer.Loading);
        AddPicture(root);
        root.Child("Caption").Place(0, -268, 500, 50).Caption("A new day, a new village!", 34);
        root.Owner.Add(new ScreenAnimationView
        {
            _screen = ZkScreens.Screens__Loading,
            showAnimations = [Fade(from: 0, to: 1)],
            closeAnimations = [Fade(from: 1, to: 0)],
        });
    }

    /// <summary>The curve arrives early, since a fade stops one frame short of its end.</summary>
    private static FadeCurveScreenAnimation Fade(float from, float to) =>
        new() { time = FadeSeconds, fadeCurve = new Curve((0, from), (0.7f, to)) };

    private static void AddPicture(UiRect root)
    {
        root.Solid(Palette.Water);
        root.Child("Sky").Stretch().Show(TitleArt.Sky).Rect.AnchorMin = new Vector2(0, 0.5f);
        root.Child("Sea").Stretch().Show(TitleArt.Sea).Rect.AnchorMax = new Vector2(1, 0.5f);
        foreach (var (x, y, width) in Clouds)
            Sway(root.Child("Cloud").Place(x, y, width, width * 0.45f).Show(TitleArt.Cloud), reach: 24, pace: 0.3f);
        foreach (var (x, y) in Waves)
            Sway(root.Child("Wave").Place(x, y, 70, 7).Show(Panels.Pill, Palette.Foam.Faded(0.5f)), reach: 14, pace: 1);

        var island = root.Child("Island").Place(0, -40, 520, 340).Show(TitleArt.Island).Rect;
        var wheel = island.Icon(TitleArt.Wheel, 80, -26, 112).Rect;
        wheel.EveryFrame(seconds => wheel.LocalRotation = Turn.Euler(0, 0, -WheelDegreesPerSecond * seconds));
        island.Child("Splash").Place(84, -78, 72, 32).Show(TitleArt.Splash);
        root.Child("Name").Place(0, 205, 500, 130).Show(TitleArt.Name);
    }

    /// <summary>Drifts a picture from side to side, out of step with the others.</summary>
    private static void Sway(Image image, float reach, float pace)
    {
        var (rect, rest) = (image.Rect, image.Rect.AnchoredPosition);
        rect.EveryFrame(seconds =>
            rect.AnchoredPosition = rest + new Vector2(reach * MathF.Sin((pace * seconds) + rest.X), 0));
    }
}
