namespace Millhaven.Engine;

/// <summary>
/// A mono sound whose length is known at once and whose samples are made only when a speaker wants them.
/// </summary>
public sealed class SoundClip(string name, float seconds, Func<float[]> synthesise)
{
    public const int SampleRate = 44100;

    private readonly Lazy<Task<float[]>> _samples = new(() => Task.Run(synthesise));

    public string Name => name;

    public float Seconds => seconds;

    /// <summary>The samples, from −1 to 1. The first request starts making them, away from the main thread.</summary>
    public Task<float[]> Samples => _samples.Value;
}
