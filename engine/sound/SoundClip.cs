namespace Millhaven.Engine;

/// <summary>
/// A mono sound whose length is known at once and whose samples are made only when a speaker wants them.
/// </summary>
public sealed class SoundClip(string name, float seconds, Func<short[]> synthesise)
{
    public const int SampleRate = 44100;

    /// <summary>The sample that stands for a level of 1.</summary>
    public const float FullScale = short.MaxValue;

    private readonly Lazy<Task<short[]>> _samples = new(() => Task.Run(synthesise));

    public string Name => name;

    public float Seconds => seconds;

    /// <summary>
    /// The samples, from −<see cref="FullScale"/> to <see cref="FullScale"/>: sixteen bits are finer than anyone
    /// can hear, and take half the memory of a float. The first request starts making them, away from the main thread.
    /// </summary>
    public Task<short[]> Samples => _samples.Value;

    /// <summary>The sample nearest to a level from −1 to 1; a louder level is held at the limit.</summary>
    public static short Sample(float level) => (short)Math.Clamp(MathF.Round(level * FullScale), -FullScale, FullScale);

    /// <summary>The level, from −1 to 1, that a sample stands for.</summary>
    public static float Level(float sample) => sample / FullScale;
}
