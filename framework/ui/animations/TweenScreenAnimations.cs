namespace Zorvik.UI.Runtime;

/// <summary>An animation that is made of tweens. Cut short, it puts its target on the end value.</summary>
public abstract class TweenScreenAnimation : ScreenAnimation
{
    /// <summary>Seconds before the movement begins.</summary>
    public float delay;
    public Ease easeType;

    /// <summary>Gives the tweens this animation's timing; the task completes with the first of them.</summary>
    private protected Task Play(params IEnumerable<ValueTween> tweens)
    {
        var completed = new TaskCompletionSource();
        foreach (var tween in tweens)
            tween.Eased(easeType).After(delay).Unscaled(useUnscaledTime).Then(() => completed.TrySetResult());
        return completed.Task;
    }
}

/// <summary>Fades some images or, without any, the whole screen to an alpha.</summary>
public sealed class FadeTweenScreenAnimation : TweenScreenAnimation
{
    public float endValue;
    public Image[] images = [];

    private readonly List<Tween> _tween = [];

    public override Task DoAction(PanelGroup group)
    {
        ValueTween[] tweens = images.Length == 0
            ? [group.FadeTo(endValue, time)]
            : [.. images.Select(image => image.FadeTo(endValue, time))];
        _tween.RemoveAll(tween => !tween.IsActive);
        _tween.AddRange(tweens);
        return Play(tweens);
    }

    public override void Reset()
    {
        // Completing a tween resumes whoever waits for it, who may start this animation again.
        var running = _tween.ToArray();
        _tween.Clear();
        foreach (var tween in running)
            tween.Kill(complete: true);
    }
}

/// <summary>A tween of a rectangle. Cutting it short completes all the tweens of that rectangle.</summary>
public abstract class RectTweenScreenAnimation : TweenScreenAnimation
{
    public UiRect? rectTransform;

    public override Task DoAction(PanelGroup group) => Play(TweenOf(rectTransform ??= RectOf(group)));

    public override void Reset() => rectTransform?.Owner.Engine.Tweens.KillAll(rectTransform, complete: true);

    private protected abstract ValueTween TweenOf(UiRect target);
}

/// <summary>Moves a rectangle to a local position.</summary>
public sealed class MoveTweenScreenAnimation : RectTweenScreenAnimation
{
    public Vector3 endValue;

    private protected override ValueTween TweenOf(UiRect target) => target.LocalMoveTo(endValue, time);
}

/// <summary>Scales a rectangle to a uniform scale.</summary>
public sealed class ScaleTweenScreenAnimation : RectTweenScreenAnimation
{
    public float endValue;

    private protected override ValueTween TweenOf(UiRect target) => target.ScaleTo(endValue, time);
}
