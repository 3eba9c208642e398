using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>Mixes the sources that play. The game's thread steers it while the device's thread reads it.</summary>
internal sealed class Mixer
{
    /// <summary>The level up to which the signal passes untouched; above it, it bends smoothly toward 1.</summary>
    private const float Knee = 0.7f;

    private readonly Lock _lock = new();
    private readonly List<Voice> _voices = [];

    private Span<Voice> Voices => CollectionsMarshal.AsSpan(_voices);

    public void Follow(GameEngine engine)
    {
        lock (_lock)
        {
            foreach (ref var voice in Voices)
                voice.Follow(engine.IsPaused);
            _voices.RemoveAll(static voice => voice.IsOver);

            if (engine.IsPaused)
                return;

            foreach (var source in engine.Sound.Playing)
                StartIfNew(source);
        }
    }

    public void Mix(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            foreach (ref var voice in Voices)
                voice.AddTo(output);
        }

        foreach (ref var sample in output)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), sample);
        }
    }

    private void StartIfNew(SoundSource source)
    {
        foreach (ref var voice in Voices)
        {
            if (voice.Plays(source))
                return;
        }

        // A clip that is still being made is asked for again in the next frame.
        if (source.Clip?.Stretches is not { IsCompletedSuccessfully: true, Result.Length: > 0 } stretches)
            return;

        _voices.Add(new Voice(source, stretches.Result));
        Voices[^1].Follow(isPaused: false);
    }
}
