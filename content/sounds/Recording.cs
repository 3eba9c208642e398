namespace Millhaven.Content;

/// <summary>
/// A clip in the making, onto which sounds are laid one over the other. In a loop, whatever rings past the end
/// comes round to the beginning, so there is no seam. Times are in seconds and pitches in hertz.
/// </summary>
internal sealed class Recording
{
    private const int Rate = SoundClip.SampleRate;

    /// <summary>After this many of its decay times a sound is 60 dB down, and is dropped.</summary>
    private const float DecaysUntilSilent = 7;

    private const float FadeOutSeconds = 0.04f;

    private readonly float[] _samples;
    private readonly bool _loops;

    private Recording(float seconds, bool loops)
    {
        _samples = new float[Count(seconds)];
        _loops = loops;
    }

    /// <summary>Chance, which falls the same way every time that the clip is made.</summary>
    public RandomSource Random { get; } = new(seed: 1);

    /// <summary>A clip that is played onto a recording when it is first wanted, and brought to a peak level.</summary>
    public static SoundClip Clip(string name, float seconds, float peak, Action<Recording> play, bool loops = false) =>
        new(name, seconds, () =>
        {
            var recording = new Recording(seconds, loops);
            play(recording);
            return recording.Finish(peak);
        });

    /// <summary>A pure tone that is struck and dies away.</summary>
    public void Ring(float at, float pitch, float gain, float decay, float attack = 0.002f)
    {
        var (tone, envelope) = (new Oscillator(pitch), new Strike(attack, decay));
        for (int i = Count(at), end = i + Count(decay * DecaysUntilSilent); i < end; i++)
            Mix(i, gain * envelope.Next() * tone.Next());
    }

    /// <summary>A struck tone that slides to another pitch as it dies: down for a thud, up for a bubble.</summary>
    public void Glide(float at, float from, float to, float gain, float decay, float attack = 0.002f)
    {
        var envelope = new Strike(attack, decay);
        var (pitch, phase) = (from, 0.0);
        for (int i = Count(at), end = i + Count(decay * DecaysUntilSilent); i < end; i++)
        {
            pitch += (to - pitch) / (decay * Rate);
            phase += Math.Tau * pitch / Rate;
            Mix(i, gain * envelope.Next() * Math.Sin(phase));
        }
    }

    /// <summary>A burst of noise round a pitch.</summary>
    public void Rustle(float at, float pitch, float gain, float decay, float attack = 0.001f)
    {
        const double Breadth = 0.7;

        var envelope = new Strike(attack, decay);
        var tuning = 2 * Math.Sin(Math.PI * pitch / Rate);
        var (low, band, soft) = (0.0, 0.0, 0.0);
        for (int i = Count(at), end = i + Count(decay * DecaysUntilSilent); i < end; i++)
        {
            low += tuning * band;
            band += tuning * (Random.Range(-1f, 1f) - low - (Breadth * band));
            soft += tuning * (band - soft);
            Mix(i, gain * envelope.Next() * soft / Math.Sqrt(tuning));
        }
    }

    /// <summary>A tone that swells, is held, and fades when its time is up. Vibrato is a share of the pitch.</summary>
    public void Hold(float at, float pitch, float gain, float seconds, float fade, float vibrato = 0)
    {
        const float VibratoHertz = 4.8f;

        var (waver, phase) = (new Oscillator(VibratoHertz), 0.0);
        var (start, length, ramp) = (Count(at), Count(seconds + fade), (float)Count(fade));
        for (var i = 0; i < length; i++)
        {
            phase += Math.Tau * pitch / Rate * (1 + (vibrato * waver.Next() * i / length));
            var level = Math.Min(1, Math.Min(i, length - i) / ramp);
            Mix(start + i, gain * Ease.InOut.At(level) * Math.Sin(phase));
        }
    }

    /// <summary>Puts all that has been played so far into a warm room.</summary>
    public void Reverberate(float share, float seconds)
    {
        int[] echoSamples = [1301, 1543, 1777, 2011, 2273, 2549, 2861, 3191];
        var echoes = Array.ConvertAll(echoSamples, delay => new Echo(delay, seconds));

        // A loop's room is still ringing with its end when it begins.
        var leadIn = _loops ? Math.Min(Count(2 * seconds), _samples.Length) : 0;
        foreach (var dry in _samples.AsSpan(^leadIn))
            Answer(dry);
        foreach (ref var sample in _samples.AsSpan())
            sample += Answer(sample) * share / echoes.Length;

        float Answer(float dry)
        {
            var sum = 0f;
            foreach (var echo in echoes)
                sum += echo.Next(dry);
            return sum;
        }
    }

    private static int Count(float seconds) => (int)Math.Round((double)seconds * Rate);

    private void Mix(int index, double value)
    {
        if (index < _samples.Length)
            _samples[index] += (float)value;
        else if (_loops)
            _samples[index % _samples.Length] += (float)value;
    }

    private short[] Finish(float peak)
    {
        var gain = peak / _samples.Max(MathF.Abs);
        var fadeOut = (float)Count(FadeOutSeconds);
        var finished = new short[_samples.Length];
        for (var i = 0; i < _samples.Length; i++)
        {
            var level = _loops ? gain : gain * Math.Min(1, (_samples.Length - 1 - i) / fadeOut);
            finished[i] = SoundClip.Sample(_samples[i] * level);
        }

        return finished;
    }

    /// <summary>A sound that comes back every so many samples, duller each time, until it has died away.</summary>
    private sealed class Echo(int delay, float seconds)
    {
        private const float Dullness = 0.45f;

        private readonly float _feedback = MathF.Exp(-DecaysUntilSilent * delay / (seconds * Rate));
        private readonly float[] _line = new float[delay];
        private int _step;
        private float _dulled;

        public float Next(float dry)
        {
            ref var echo = ref _line[_step++ % _line.Length];
            _dulled = echo + ((_dulled - echo) * Dullness);
            echo = dry + (_dulled * _feedback);
            return _dulled;
        }
    }

    /// <summary>A sine, each sample of which follows from the two before it.</summary>
    private struct Oscillator(float pitch)
    {
        private readonly double _factor = 2 * Math.Cos(Math.Tau * pitch / Rate);
        private double _last = Math.Sin(Math.Tau * pitch / Rate);
        private double _current;

        public double Next()
        {
            (_last, _current) = (_current, (_factor * _current) - _last);
            return _last;
        }
    }

    /// <summary>A loudness that rises from nothing, without a click, and then dies away.</summary>
    private struct Strike(float attack, float decay)
    {
        private readonly double _rise = 1 / (attack * Rate);
        private readonly double _fall = Math.Exp(-1 / (decay * Rate));
        private double _risen;
        private double _left = 1;

        public double Next()
        {
            _risen += (1 - _risen) * _rise;
            _left *= _fall;
            return _risen * _risen * _left;
        }
    }
}
