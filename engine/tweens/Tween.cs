namespace Millhaven.Engine;

/// <summary>
/// A change over time, which runs from the moment it is made and ends silently if its target is destroyed.
/// </summary>
public abstract class Tween
{
    private Action? _completed;
    private float _delay;

    private protected Tween(IDestructible? target)
    {
        Target = target;
        GameEngine.Current.Tweens.Add(this);
    }

    /// <summary>False once the tween has completed or has been killed.</summary>
    public bool IsActive { get; private set; } = true;

    internal IDestructible? Target { get; }

    internal bool UsesUnscaledTime { get; private set; }

    /// <summary>Set when a sequence, and no longer the runner, advances the tween.</summary>
    internal bool IsInSequence { get; set; }

    /// <summary>Holds the tween back; its start value is read when the delay is over.</summary>
    public Tween After(float delaySeconds)
    {
        _delay = delaySeconds;
        return this;
    }

    public Tween Unscaled(bool unscaled = true)
    {
        UsesUnscaledTime = unscaled;
        return this;
    }

    /// <summary>Adds a callback for the tween's completion.</summary>
    public Tween Then(Action completed)
    {
        _completed += completed;
        return this;
    }

    /// <summary>Ends the tween where it is or, when completing, at its end value and with its callbacks.</summary>
    public void Kill(bool complete = false)
    {
        if (complete)
            Advance(float.PositiveInfinity);
        IsActive = false;
    }

    /// <summary>Returns the time that is left over if the tween completed within the given time.</summary>
    internal float? Advance(float seconds)
    {
        if (Target is { IsDestroyed: true })
            IsActive = false;
        if (!IsActive)
            return null;

        var waited = Math.Min(_delay, seconds);
        _delay -= waited;
        if (_delay > 0 || Play(seconds - waited) is not { } leftOver)
            return null;

        IsActive = false;
        _completed?.Invoke();
        return leftOver;
    }

    private protected abstract float? Play(float seconds);
}
