namespace Millhaven.Engine;

/// <summary>A tween that takes one value from its start to its end.</summary>
/// <param name="target">What the tween belongs to, and can be killed by.</param>
/// <param name="duration">Seconds for one way.</param>
/// <param name="begin">Reads the start value and returns what applies a progress from 0 to 1.</param>
public sealed class ValueTween(IDestructible? target, float duration, Func<Action<float>> begin) : Tween(target)
{
    private Action<float>? _apply;
    private Ease _ease;
    private int _ways = 1;
    private float _elapsed;

    public ValueTween Eased(Ease ease)
    {
        _ease = ease;
        return this;
    }

    /// <summary>Goes back and forth; two ways end on the start value.</summary>
    public ValueTween YoYo(int ways)
    {
        _ways = ways;
        return this;
    }

    private protected override float? Play(float seconds)
    {
        _apply ??= begin();
        _elapsed += seconds;

        var leftOver = _elapsed - (duration * _ways);
        if (leftOver >= 0)
        {
            _apply(_ways % 2);
            return leftOver;
        }

        var phase = _elapsed / duration % 2;
        _apply(_ease.At(phase <= 1 ? phase : 2 - phase));
        return null;
    }
}
