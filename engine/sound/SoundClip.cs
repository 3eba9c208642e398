namespace Millhaven.Engine;

/// <summary>
/// A mono sound whose length is known at once and whose samples are made only when a speaker wants them.
/// </summary>
public sealed class SoundClip
{
    public const int SampleRate = 44100;

    /// <summary>The sample that stands for a level of 1.</summary>
    public const float FullScale = short.MaxValue;

    /// <summary>How long a failed making stands before it is begun again, so that one that always fails costs little.</summary>
    private const int RetryMilliseconds = 1000;

    private readonly Func<SoundStretches> _prepare;
    private readonly Lock _lock = new();
    private Task<SoundStretches>? _making;

    /// <summary>When the making was begun, on <see cref="Environment.TickCount64"/>.</summary>
    private long _begunAt;

    /// <summary>A clip that is made whole, and held so.</summary>
    public SoundClip(string name, float seconds, Func<short[]> synthesise)
        : this(name, seconds, () => new SoundStretches(synthesise()))
    {
    }

    private SoundClip(string name, float seconds, Func<SoundStretches> prepare) =>
        (Name, Seconds, _prepare) = (name, seconds, prepare);

    public string Name { get; }

    public float Seconds { get; }

    /// <summary>
    /// The samples, from −<see cref="FullScale"/> to <see cref="FullScale"/>: sixteen bits are finer than anyone
    /// can hear, and take half the memory of a float. The first request starts making them as a long job; a long clip
    /// is ready once it can make any stretch. A making that failed is begun again when they are next asked for, a
    /// while later.
    /// </summary>
    public Task<SoundStretches> Stretches
    {
        get
        {
            lock (_lock)
            {
                var now = Environment.TickCount64;
                if (_making is null || (_making.IsFaulted && now - _begunAt >= RetryMilliseconds))
                    (_making, _begunAt) = (Workers.Shared.InBackground(_prepare), now);
                return _making;
            }
        }
    }

    /// <summary>
    /// A long clip, which is never held whole. It is prepared once, when it is first wanted, and then made a stretch
    /// at a time as it plays.
    /// </summary>
    public static SoundClip Streamed(string name, float seconds, Func<SoundStretches> prepare) =>
        new(name, seconds, prepare);

    /// <summary>The sample nearest to a level from −1 to 1; a louder level is held at the limit.</summary>
    public static short Sample(float level) => (short)Math.Clamp(MathF.Round(level * FullScale), -FullScale, FullScale);

    /// <summary>The level, from −1 to 1, that a sample stands for.</summary>
    public static float Level(float sample) => sample / FullScale;
}
