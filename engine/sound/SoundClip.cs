namespace Millhaven.Engine;

/// <summary>
/// A mono sound whose length is known at once and whose samples are made only when a speaker wants them.
/// </summary>
public sealed class SoundClip
{
    public const int SampleRate = 44100;

    /// <summary>The sample that stands for a level of 1.</summary>
    public const float FullScale = short.MaxValue;

    private readonly Lazy<Task<SoundStretches>> _stretches;

    /// <summary>A clip that is made whole, and held so.</summary>
    public SoundClip(string name, float seconds, Func<short[]> synthesise)
        : this(name, seconds, new Lazy<Task<SoundStretches>>(() => Task.Run(() => new SoundStretches(synthesise()))))
    {
    }

    private SoundClip(string name, float seconds, Lazy<Task<SoundStretches>> stretches) =>
        (Name, Seconds, _stretches) = (name, seconds, stretches);

    public string Name { get; }

    public float Seconds { get; }

    /// <summary>
    /// The samples, from −<see cref="FullScale"/> to <see cref="FullScale"/>: sixteen bits are finer than anyone
    /// can hear, and take half the memory of a float. The first request starts making them, away from the main thread;
    /// a long clip is ready once it can make any stretch.
    /// </summary>
    public Task<SoundStretches> Stretches => _stretches.Value;

    /// <summary>
    /// A long clip, which is never held whole. It is prepared once, when it is first wanted, and then made a stretch
    /// at a time as it plays.
    /// </summary>
    public static SoundClip Streamed(string name, float seconds, Func<SoundStretches> prepare) =>
        new(name, seconds, new Lazy<Task<SoundStretches>>(() => Task.Run(prepare)));

    /// <summary>The sample nearest to a level from −1 to 1; a louder level is held at the limit.</summary>
    public static short Sample(float level) => (short)Math.Clamp(MathF.Round(level * FullScale), -FullScale, FullScale);

    /// <summary>The level, from −1 to 1, that a sample stands for.</summary>
    public static float Level(float sample) => sample / FullScale;
}
