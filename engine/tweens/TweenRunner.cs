namespace Millhaven.Engine;

/// <summary>Advances the tweens of a run, in the order in which they were made.</summary>
public sealed class TweenRunner
{
    private readonly Log _log;
    private readonly List<Tween> _tweens = [];

    internal TweenRunner(Log log) => _log = log;

    /// <summary>Makes room ahead of time, so that a busy moment does not have to.</summary>
    public void Reserve(int tweens, int sequences) => _tweens.EnsureCapacity(tweens + sequences);

    public bool IsTweening(IDestructible target)
    {
        foreach (var tween in _tweens)
        {
            if (tween.Target == target && IsRunning(tween))
                return true;
        }

        return false;
    }

    /// <summary>Kills every tween of a target, except those that are steps of a sequence.</summary>
    public void KillAll(IDestructible target, bool complete = false)
    {
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Target == target && IsRunning(_tweens[i]))
                _tweens[i].Kill(complete);
        }
    }

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Update(float delta, float unscaledDelta)
    {
        // Tweens that a callback starts during this update begin with the next.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            var tween = _tweens[i];
            try
            {
                if (IsRunning(tween))
                    tween.Advance(tween.UsesUnscaledTime ? unscaledDelta : delta);
            }
            catch (Exception exception)
            {
                tween.Kill();
                _log.Exception(exception, tween.Target);
            }
        }

        _tweens.RemoveAll(static tween => !IsRunning(tween));
    }

    private static bool IsRunning(Tween tween) => tween.IsActive && !tween.IsInSequence;
}
