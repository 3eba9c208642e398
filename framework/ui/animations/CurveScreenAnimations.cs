namespace Zorvik.UI.Runtime;

/// <summary>An animation that follows a curve frame by frame. Cut short, it leaves its target where it is.</summary>
public abstract class CurveScreenAnimation : ScreenAnimation
{
    // Every run has its own number, so one that was cut short cannot be revived by the next.
    private int _currentRun;

    private float FrameDelta =>
        useUnscaledTime ? GameEngine.Current.Clock.UnscaledDelta : GameEngine.Current.Clock.Delta;

    public override void Reset() => _currentRun++;

    /// <summary>Applies the share of the time that had passed before each frame, so never quite the whole.</summary>
    private protected async Task PlayFromStart(Action<float> apply)
    {
        var run = ++_currentRun;
        var timer = 0f;
        while (timer < time && run == _currentRun)
        {
            apply(timer / time);
            timer += FrameDelta;
            await GameEngine.Current.Waits.NextFrame();
        }
    }

    /// <summary>Applies the share of the time that has passed after each frame, so at last the whole.</summary>
    private protected async Task PlayToEnd(Action<float> apply)
    {
        var run = ++_currentRun;
        var timer = 0f;
        do
        {
            timer += FrameDelta;
            apply(time > 0 ? timer / time : 1);
            await GameEngine.Current.Waits.NextFrame();
        }
        while (timer < time && run == _currentRun);
    }
}

/// <summary>Fades some images or, without any, the whole screen along a curve.</summary>
public sealed class FadeCurveScreenAnimation : CurveScreenAnimation
{
    public required Curve fadeCurve;
    public Image[] images = [];

    public override Task DoAction(PanelGroup group) => PlayFromStart(share =>
    {
        var alpha = fadeCurve.Evaluate(share);
        if (images.Length == 0)
            group.Alpha = alpha;
        foreach (var image in images)
            image.Color = image.Color with { A = alpha };
    });
}

/// <summary>Scales a rectangle along a curve.</summary>
public sealed class ScaleCurveScreenAnimation : CurveScreenAnimation
{
    public required Curve scaleCurve;
    public UiRect? rectTransform;

    public override Task DoAction(PanelGroup group)
    {
        var target = rectTransform ??= RectOf(group);
        return PlayFromStart(share => target.LocalScale = new Vector3(scaleCurve.Evaluate(share)));
    }
}

/// <summary>Moves a rectangle to a local position along a curve.</summary>
public sealed class MoveCurveScreenAnimation : CurveScreenAnimation
{
    public Vector3 endValue;
    public required Curve moveCurve;
    public UiRect? rectTransform;

    public override Task DoAction(PanelGroup group)
    {
        var target = rectTransform ??= RectOf(group);
        var start = target.LocalPosition;
        return PlayToEnd(share =>
            target.LocalPosition = Vector3.Lerp(start, endValue, Math.Clamp(moveCurve.Evaluate(share), 0, 1)));
    }
}
