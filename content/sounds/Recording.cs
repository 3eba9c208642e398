namespace Millhaven.Content;

/// <summary>
/// A clip in the making, onto which sounds are laid one over the other. In a loop, whatever rings past the end
/// comes round to the beginning, so there is no seam. Times are in seconds and pitches in hertz.
/// </summary>
/// <remarks>
/// A long clip is laid down a stretch at a time: all of it is played again for each stretch, and only what falls
/// there is kept. So its whole length is only ever held as 16-bit samples. Every sample still adds up the same sounds
/// in the same order, so the clip comes out the same to the last bit.
/// </remarks>
internal sealed class Recording
{
    private const int Rate = SoundClip.SampleRate;

    /// <summary>After this many of its decay times a sound is 60 dB down, and is dropped.</summary>
    private const float DecaysUntilSilent = 7;

    private const float FadeOutSeconds = 0.04f;

    /// <summary>
    /// The longest stretch of a clip that is held as floats while it is being made. The brook's loop fits into one,
    /// so that its noise is only played once.
    /// </summary>
    private const float LongestStretchSeconds = 12;

    /// <summary>Lets one recording at a time lay a stretch down.</summary>
    private static readonly Lock Turn = new();

    /// <summary>
    /// The floats of the stretch being laid down, which every clip uses in turn: the memory of one that a finished
    /// clip let go of would stay with the process.
    /// </summary>
    private static float[]? _stretch;

    private readonly int _length;
    private readonly bool _loops;
    private readonly int _longestStretch;
    private int _start;
    private int _stretchLength;
    private Room? _room;
    private bool _isWarmingRoom;
    private bool _hasReverberated;

    private Recording(float seconds, bool loops, float stretchSeconds)
    {
        _length = Count(seconds);
        _loops = loops;
        _longestStretch = Math.Min(_length, Count(Math.Min(stretchSeconds, LongestStretchSeconds)));
    }

    /// <summary>Chance, which falls the same way every time that the clip is made.</summary>
    public RandomSource Random { get; private set; } = new(seed: 1);

    /// <summary>
    /// A clip that is played onto a recording when it is first wanted, and brought to a peak level. A longer clip than
    /// the stretch is played once for each stretch, twice over.
    /// </summary>
    public static SoundClip Clip(
        string name,
        float seconds,
        float peak,
        Action<Recording> play,
        bool loops = false,
        float stretchSeconds = LongestStretchSeconds) =>
        new(name, seconds, () => new Recording(seconds, loops, stretchSeconds).Make(play, peak));

    /// <summary>A pure tone that is struck and dies away.</summary>
    public void Ring(float at, float pitch, float gain, float decay, float attack = 0.002f)
    {
        var (tone, envelope) = (new Oscillator(pitch), new Strike(attack, decay));
        for (int i = Count(at), last = LastHeard(i, Count(decay * DecaysUntilSilent)); i <= last; i++)
            Mix(i, gain * envelope.Next() * tone.Next());
    }

    /// <summary>A struck tone that slides to another pitch as it dies: down for a thud, up for a bubble.</summary>
    public void Glide(float at, float from, float to, float gain, float decay, float attack = 0.002f)
    {
        var envelope = new Strike(attack, decay);
        var (pitch, phase) = (from, 0.0);
        for (int i = Count(at), last = LastHeard(i, Count(decay * DecaysUntilSilent)); i <= last; i++)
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

        // Chance is drawn to the end of the noise even past the stretch, so that it falls the same way for what follows.
        var (first, count) = (Count(at), Count(decay * DecaysUntilSilent));
        for (int i = first, end = first + count, last = LastHeard(first, count); i < end; i++)
        {
            var noise = Random.Range(-1f, 1f);
            if (i > last)
                continue;

            low += tuning * band;
            band += tuning * (noise - low - (Breadth * band));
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
        for (int i = 0, last = LastHeard(start, length) - start; i <= last; i++)
        {
            phase += Math.Tau * pitch / Rate * (1 + (vibrato * waver.Next() * i / length));
            var level = Math.Min(1, Math.Min(i, length - i) / ramp);
            Mix(start + i, gain * Ease.InOut.At(level) * Math.Sin(phase));
        }
    }

    /// <summary>Puts all that has been played so far into a warm room. A clip has one room.</summary>
    public void Reverberate(float share, float seconds)
    {
        if (_hasReverberated)
            throw new InvalidOperationException("A clip goes into a room once, after all that the room should hear.");
        _hasReverberated = true;

        var stretch = _stretch.AsSpan(0, _stretchLength);
        _room ??= NewRoom(seconds, stretch);
        if (_isWarmingRoom)
            return;

        foreach (ref var sample in stretch)
            sample += _room.Answer(sample) * share / Room.Echoes;
    }

    private static int Count(float seconds) => (int)Math.Round((double)seconds * Rate);

    private short[] Make(Action<Recording> play, float peak)
    {
        // A loop's room is still ringing with its end when it begins, so a long loop lays its end down first.
        if (_loops && _longestStretch < _length)
            Lay(play, _length - _longestStretch, then: () => { }, isWarmingRoom: true);

        var roomAtStart = _room?.Copy();
        var (loudest, isWhole) = (0f, _longestStretch == _length);
        var finished = new short[_length];
        for (var start = 0; start < _length; start += _longestStretch)
        {
            Lay(play, start, then: () =>
            {
                foreach (var sample in _stretch.AsSpan(0, _stretchLength))
                    loudest = Math.Max(loudest, MathF.Abs(sample));
                if (isWhole)
                    Keep(finished, peak / loudest);
            });
        }

        if (isWhole)
            return finished;

        _room = roomAtStart;
        for (var start = 0; start < _length; start += _longestStretch)
            Lay(play, start, then: () => Keep(finished, peak / loudest));
        return finished;
    }

    /// <summary>Plays the whole clip again, keeping what falls into the stretch from a sample on, and uses that.</summary>
    private void Lay(Action<Recording> play, int start, Action then, bool isWarmingRoom = false)
    {
        lock (Turn)
        {
            _stretch ??= new float[Count(LongestStretchSeconds)];
            (_start, _stretchLength) = (start, Math.Min(_longestStretch, _length - start));
            (_isWarmingRoom, _hasReverberated, Random) = (isWarmingRoom, false, new RandomSource(seed: 1));
            Array.Clear(_stretch, 0, _stretchLength);
            play(this);
            then();
        }
    }

    private Room NewRoom(float seconds, ReadOnlySpan<float> stretch)
    {
        var room = new Room(seconds);
        if (!_loops)
            return room;

        var leadIn = Math.Min(Count(2 * seconds), _length);
        if (leadIn > stretch.Length)
            throw new InvalidOperationException($"A room that rings for {seconds} s is too long for a loop this long.");
        foreach (var dry in stretch[^leadIn..])
            room.Answer(dry);
        return room;
    }

    /// <summary>
    /// The last sample of a sound, from its first and for so many samples, that falls into the stretch being laid
    /// down; or one before its first if none does.
    /// </summary>
    private int LastHeard(int first, int count)
    {
        var (end, last) = (first + count, first - 1);
        var laps = _loops ? (end - 1) / _length : 0;
        for (var lap = 0; lap <= laps; lap++)
        {
            var from = (lap * _length) + _start;
            var to = from + _stretchLength;
            if (Math.Max(first, from) < Math.Min(end, to))
                last = Math.Max(last, Math.Min(end, to) - 1);
        }

        return last;
    }

    private void Mix(int index, double value)
    {
        if (index >= _length && !_loops)
            return;

        var inStretch = (index < _length ? index : index % _length) - _start;
        if ((uint)inStretch < (uint)_stretchLength)
            _stretch![inStretch] += (float)value;
    }

    private void Keep(short[] finished, float gain)
    {
        var fadeOut = (float)Count(FadeOutSeconds);
        for (var i = _start; i < _start + _stretchLength; i++)
        {
            var level = _loops ? gain : gain * Math.Min(1, (_length - 1 - i) / fadeOut);
            finished[i] = SoundClip.Sample(_stretch![i - _start] * level);
        }
    }

    /// <summary>Echoes of lengths that share no rhythm, which together ring like a warm room.</summary>
    private sealed class Room
    {
        public const int Echoes = 8;

        private readonly Echo[] _echoes;

        public Room(float seconds)
        {
            int[] echoSamples = [1301, 1543, 1777, 2011, 2273, 2549, 2861, 3191];
            _echoes = Array.ConvertAll(echoSamples, delay => new Echo(delay, seconds));
        }

        private Room(Echo[] echoes) => _echoes = echoes;

        public Room Copy() => new(Array.ConvertAll(_echoes, echo => echo.Copy()));

        public float Answer(float dry)
        {
            var sum = 0f;
            foreach (var echo in _echoes)
                sum += echo.Next(dry);
            return sum;
        }
    }

    /// <summary>A sound that comes back every so many samples, duller each time, until it has died away.</summary>
    private sealed class Echo(int delay, float seconds)
    {
        private const float Dullness = 0.45f;

        private readonly float _feedback = MathF.Exp(-DecaysUntilSilent * delay / (seconds * Rate));
        private readonly float[] _line = new float[delay];
        private int _step;
        private float _dulled;

        public Echo Copy()
        {
            var copy = new Echo(delay, seconds) { _step = _step, _dulled = _dulled };
            _line.CopyTo(copy._line);
            return copy;
        }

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
