namespace Millhaven.Game;

/// <summary>The motions with which counters draw the eye.</summary>
internal static class CounterTweens
{
    private const float PunchSize = 0.2f;
    private const int PunchVibrato = 10;
    private const float ChangePunchSeconds = 0.1f;
    private const float ShortagePunchSeconds = 0.5f;
    private const float ShakeDegrees = 5;
    private const float SwingSeconds = 0.2f;

    /// <summary>A short swell that marks a new number, in place of any that is still running.</summary>
    public static void PunchForChange(this Label label)
    {
        label.Engine.Tweens.KillAll(label.Transform);
        Punch(label.Transform, ChangePunchSeconds);
    }

    /// <summary>Wobbles and swells. The tween that is returned lasts as long as the wobble.</summary>
    public static Tween ShakeForShortage(this Transform counter)
    {
        Punch(counter, ShortagePunchSeconds);
        return new TweenSequence(counter)
            .Add(counter.LocalRotateTo(new Vector3(0, 0, -ShakeDegrees), SwingSeconds))
            .Add(counter.LocalRotateTo(new Vector3(0, 0, ShakeDegrees), SwingSeconds).YoYo(ways: 2))
            .Add(counter.LocalRotateTo(Vector3.Zero, SwingSeconds));
    }

    private static void Punch(Transform transform, float seconds)
    {
        transform.LocalScale = Vector3.One;
        transform.PunchScale(new Vector3(PunchSize), seconds, PunchVibrato, elasticity: 1);
    }
}
