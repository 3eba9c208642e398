namespace Millhaven.Engine;

/// <summary>A value over time, straight between its keys and level beyond the first and the last.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public static Curve Linear(float from, float to) => new((0, from), (1, to));

    public float Evaluate(float time)
    {
        var next = 0;
        while (next < keys.Length && keys[next].Time < time)
            next++;

        if (next == 0)
            return keys[0].Value;
        if (next == keys.Length)
            return keys[^1].Value;

        var (from, to) = (keys[next - 1], keys[next]);
        return float.Lerp(from.Value, to.Value, (time - from.Time) / (to.Time - from.Time));
    }
}
