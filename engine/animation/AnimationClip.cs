namespace Millhaven.Engine;

/// <summary>A track's value at a moment of its clip, and the ease by which it is reached.</summary>
public readonly record struct Key(float Time, Vector3 Value, Ease Ease = Ease.InOut)
{
    public Key(float time, float x, float y, float z, Ease ease = Ease.InOut)
        : this(time, new Vector3(x, y, z), ease)
    {
    }

    /// <summary>The same value on all three axes, as for an even scale.</summary>
    public Key(float time, float value, Ease ease = Ease.InOut)
        : this(time, new Vector3(value), ease)
    {
    }
}

/// <summary>
/// A movement of some transforms, and the events along it. Keys are relative to the pose that a transform
/// was built with, to which it returns in every clip that does not name it.
/// </summary>
public sealed class AnimationClip(float seconds, bool loops = false)
{
    public float Seconds => seconds;

    public bool Loops => loops && seconds > 0;

    internal List<Track> Tracks { get; } = [];

    internal List<(float Time, Action Raise)> Events { get; } = [];

    /// <summary>Adds to the local position.</summary>
    public AnimationClip Move(Transform target, params Key[] keys) => With(target, Channel.Position, keys);

    /// <summary>Turns on from the local rotation, by Euler angles in degrees.</summary>
    public AnimationClip Rotate(Transform target, params Key[] keys) => With(target, Channel.Rotation, keys);

    /// <summary>Multiplies the local scale.</summary>
    public AnimationClip Scale(Transform target, params Key[] keys) => With(target, Channel.Scale, keys);

    /// <summary>Calls back whenever the clip plays past a moment after its start.</summary>
    public AnimationClip Event(float time, Action raise)
    {
        Events.Add((time, raise));
        return this;
    }

    private AnimationClip With(Transform target, Channel channel, Key[] keys)
    {
        Tracks.Add(new Track(target, channel, keys));
        return this;
    }
}

internal enum Channel
{
    Position,
    Rotation,
    Scale,
}

internal sealed record Track(Transform Target, Channel Channel, Key[] Keys)
{
    public Vector3 Sample(float time)
    {
        var next = 0;
        while (next < Keys.Length && Keys[next].Time < time)
            next++;

        if (next == 0 || next == Keys.Length)
            return Keys[Math.Max(next - 1, 0)].Value;

        var (from, to) = (Keys[next - 1], Keys[next]);
        return Vector3.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
    }
}
