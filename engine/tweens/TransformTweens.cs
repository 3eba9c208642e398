namespace Millhaven.Engine;

/// <summary>The tweens that move, turn and scale a transform.</summary>
public static class TransformTweens
{
    public static ValueTween MoveYTo(this Transform transform, float height, float seconds) =>
        new(transform, seconds, () =>
        {
            var from = transform.Position.Y;
            return t => transform.Position = transform.Position with { Y = float.Lerp(from, height, t) };
        });

    public static ValueTween LocalMoveTo(this Transform transform, Vector3 end, float seconds) =>
        new(transform, seconds, () =>
        {
            var from = transform.LocalPosition;
            return t => transform.LocalPosition = Vector3.Lerp(from, end, t);
        });

    public static ValueTween JumpTo(this Transform transform, Vector3 end, float height, int jumps, float seconds) =>
        new ValueTween(transform, seconds, () =>
        {
            var from = transform.Position;
            return t => transform.Position = Arc(from, end, height, jumps, t);
        }).Eased(Ease.Linear);

    public static ValueTween LocalJumpTo(
        this Transform transform, Vector3 end, float height, int jumps, float seconds) =>
        new ValueTween(transform, seconds, () =>
        {
            var from = transform.LocalPosition;
            return t => transform.LocalPosition = Arc(from, end, height, jumps, t);
        }).Eased(Ease.Linear);

    /// <summary>Turns the shortest way to the given Euler angles, in degrees.</summary>
    public static ValueTween LocalRotateTo(this Transform transform, Vector3 angles, float seconds) =>
        new(transform, seconds, () =>
        {
            var (from, end) = (transform.LocalRotation, Turn.Euler(angles));
            return t => transform.LocalRotation = Quaternion.Slerp(from, end, t);
        });

    public static ValueTween ScaleTo(this Transform transform, float scale, float seconds) =>
        new(transform, seconds, () =>
        {
            var from = transform.LocalScale;
            return t => transform.LocalScale = Vector3.Lerp(from, new Vector3(scale), t);
        });

    /// <summary>Swells by <paramref name="punch"/> and swings back to the scale it had.</summary>
    /// <param name="transform">What is punched.</param>
    /// <param name="punch">The first swing.</param>
    /// <param name="seconds">How long the swinging lasts.</param>
    /// <param name="vibrato">Swings per second; there is always at least one.</param>
    /// <param name="elasticity">How far, from 0 to 1, the swings go below the scale it had.</param>
    public static ValueTween PunchScale(
        this Transform transform, Vector3 punch, float seconds, int vibrato, float elasticity) =>
        new ValueTween(transform, seconds, () =>
        {
            var rest = transform.LocalScale;
            var swings = Math.Max(1, (int)(vibrato * seconds));
            return t =>
            {
                var swing = MathF.Sin(t * swings * MathF.PI) * Math.Min(1, (1 - t) * swings / (swings - 0.5f));
                transform.LocalScale = rest + (punch * (swing < 0 ? swing * elasticity : swing));
            };
        }).Eased(Ease.Linear);

    private static Vector3 Arc(Vector3 from, Vector3 end, float height, int jumps, float t)
    {
        var phase = t * jumps % 1;
        return Vector3.Lerp(from, end, t) + new Vector3(0, 4 * height * phase * (1 - phase), 0);
    }
}
