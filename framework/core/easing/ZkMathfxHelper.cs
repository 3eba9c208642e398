/*
 * Lets data pick an easing function by an enum value. The float overload of CurvedValue makes the
 * choice, the vector overloads apply it to each component, and the CurvedValueECS overloads only
 * forward to them.
 */
namespace Zorvik.Core.Runtime;

/// <summary>Names the easing functions, so that one can be chosen in data.</summary>
public enum TweenAnimationCurve
{
    /// <summary>
    /// Members are numbered by position from 0, so inserting or reordering them changes the meaning
    /// of values stored as numbers.
    /// </summary>
    EaseInOut,
    EaseOut,
    EaseIn,
    Berp,
    /// <summary>
    /// Ends back at s, not at e, because the bounce height is 0 at t = 1.
    /// </summary>
    Bounce,
    Lerp,
    /// <summary>
    /// From 350 to 10 at t = 0.5 gives 360: the end is taken as 370, so results can pass 360.
    /// </summary>
    Clerp,
}

/// <summary>Applies the easing function that a <see cref="TweenAnimationCurve"/> names.</summary>
public static class ZkMathfxHelper
{
    /// <summary>
    /// A value outside the enum gives 0, whatever s and e are.
    /// </summary>
    public static float CurvedValue(TweenAnimationCurve curve, float s, float e, float t) => curve switch
    {
        TweenAnimationCurve.EaseInOut => ZkMathfx.Hermite(s, e, t),
        TweenAnimationCurve.EaseOut => ZkMathfx.Sinerp(s, e, t),
        TweenAnimationCurve.EaseIn => ZkMathfx.Coserp(s, e, t),
        TweenAnimationCurve.Berp => ZkMathfx.Berp(s, e, t),
        TweenAnimationCurve.Bounce => ZkMathfx.Lerp(s, e, ZkMathfx.Bounce(t)),
        TweenAnimationCurve.Lerp => ZkMathfx.Lerp(s, e, t),
        TweenAnimationCurve.Clerp => ZkMathfx.CLerp(s, e, t),
        _ => 0,
    };

    public static Vector2 CurvedValue(TweenAnimationCurve curve, Vector2 s, Vector2 e, float t) =>
        new(CurvedValue(curve, s.X, e.X, t), CurvedValue(curve, s.Y, e.Y, t));

    public static Vector3 CurvedValue(TweenAnimationCurve curve, Vector3 s, Vector3 e, float t) =>
        new(CurvedValue(curve, s.X, e.X, t), CurvedValue(curve, s.Y, e.Y, t), CurvedValue(curve, s.Z, e.Z, t));

    public static float CurvedValueECS(TweenAnimationCurve curve, float s, float e, float t) =>
        CurvedValue(curve, s, e, t);

    public static Vector2 CurvedValueECS(TweenAnimationCurve curve, Vector2 s, Vector2 e, float t) =>
        CurvedValue(curve, s, e, t);

    public static Vector3 CurvedValueECS(TweenAnimationCurve curve, Vector3 s, Vector3 e, float t) =>
        CurvedValue(curve, s, e, t);
}
