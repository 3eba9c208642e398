namespace Millhaven.Engine;

/// <summary>Tweens, pauses and callbacks that run one after the other.</summary>
public sealed class TweenSequence(IDestructible? target = null) : Tween(target)
{
    private readonly Queue<Tween> _steps = new();

    public TweenSequence Add(Tween step)
    {
        step.IsInSequence = true;
        _steps.Enqueue(step);
        return this;
    }

    public TweenSequence Wait(float seconds) => Add(Pause(seconds));

    public TweenSequence Call(Action callback) => Add(Pause(0).Then(callback));

    private protected override float? Play(float seconds)
    {
        while (IsActive && _steps.TryPeek(out var step))
        {
            if (step.Advance(seconds) is not { } leftOver)
            {
                // A step that ended without completing has lost its target, and takes the sequence with it.
                if (!step.IsActive)
                    Kill();
                return null;
            }

            _steps.TryDequeue(out _);
            seconds = leftOver;
        }

        return IsActive ? seconds : null;
    }

    private static ValueTween Pause(float seconds) => new(null, seconds, static () => static _ => { });
}
