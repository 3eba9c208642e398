namespace Millhaven.Engine;

/// <summary>How a change is spread over its time.</summary>
public enum Ease
{
    /// <summary>Fast at first, then slowing down: what a tween does unless told otherwise.</summary>
    Out,
    In,
    InOut,
    Linear,

    /// <summary>Overshoots its end, then settles.</summary>
    BackOut,

    /// <summary>Draws back before it sets off.</summary>
    BackIn,
}

public static class Easing
{
    private const float Overshoot = 1.70158f;

    /// <summary>How far a change has come when the share <paramref name="t"/> of its time has passed.</summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        Ease.Out => t * (2 - t),
        Ease.In => t * t,
        Ease.InOut => t * t * (3 - (2 * t)),
        Ease.BackOut => 1 - Ease.BackIn.At(1 - t),
        Ease.BackIn => t * t * (t + (Overshoot * (t - 1))),
        _ => t,
    };
}
