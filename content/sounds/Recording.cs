using System.Diagnostics.CodeAnalysis;

namespace Millhaven.Content;

/// <summary>
/// A clip in the making, onto which sounds are laid one over the other. In a loop, whatever rings past the end
/// comes round to the beginning, so there is no seam. Times are in seconds and pitches in hertz.
/// </summary>
/// <remarks>
/// A clip longer than a stretch is laid down a stretch at a time: all of it is played again for each stretch, and
/// only what falls there is kept. It is played through once first, to find its loudest sample, and copies of its room
/// are kept on the way, so that a stretch can later be made without all those before it. Every sample still adds up
/// the same sounds in the same order, so the clip comes out the same to the last bit however it is cut.
/// </remarks>
internal sealed class Recording
{
    private const int Rate = SoundClip.SampleRate;

    /// <summary>After this many of its decay times a sound is 60 dB down, and is dropped.</summary>
    private const float DecaysUntilSilent = 7;

    private const float FadeOutSeconds = 0.04f;

    /// <summary>
    /// The stretch of a clip that is held as floats while it is being made, and that a long clip is held in as it
    /// plays.
    /// </summary>
    private const float StretchSeconds = 2;

    /// <summary>
    /// A clip of up to this many stretches is held whole, so that the brook's loop can be heard from many places at
    /// once; a longer one only ever holds a couple of stretches, made as it plays.
    /// </summary>
    private const int WholeStretches = 6;

    /// <summary>
    /// A copy of the room, some 70 kB, is kept at every so many stretches: a clip that is played from somewhere new is
    /// laid down again from the copy before it.
    /// </summary>
    private const int StretchesPerRoomCopy = 12;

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
    private readonly Action<Recording> _play;
    private readonly float _peak;
    private readonly Room?[] _roomCopies;
    private int _start;
    private int _stretchLength;
    private Room? _room;

    /// <summary>The stretch at whose beginning the room stands.</summary>
    private int _roomAt;
    private float _loudest;
    private int _leadIn;
    private bool _isWarmingRoom;
    private bool _hasReverberated;

    private Recording(float seconds, bool loops, float stretchSeconds, Action<Recording> play, float peak)
    {
        _length = Count(seconds);
        _loops = loops;
        _longestStretch = Math.Min(_length, Count(stretchSeconds));
        (_play, _peak) = (play, peak);
        _roomCopies = new Room?[((Stretches - 1) / StretchesPerRoomCopy) + 1];
    }

    /// <summary>Chance, which falls the same way every time that the clip is made.</summary>
    public RandomSource Random { get; private set; } = new(seed: 1);

    private int Stretches => ((_length - 1) / _longestStretch) + 1;

    /// <summary>
    /// A clip that is played onto a recording when it is first wanted, and brought to a peak level. A clip longer than
    /// a stretch is played once for each stretch, twice over, and one longer than a few stretches again each time that
    /// a stretch of it is played.
    /// </summary>
    public static SoundClip Clip(
        string name,
        float seconds,
        float peak,
        Action<Recording> play,
        bool loops = false,
        float stretchSeconds = StretchSeconds)
    {
        Recording Start() => new(seconds, loops, stretchSeconds, play, peak);
        return Count(seconds) > WholeStretches * Count(stretchSeconds)
            ? SoundClip.Streamed(name, seconds, () => Start().Stream())
            : new SoundClip(name, seconds, () => Start().Make());
    }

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
        if (_room is null || _isWarmingRoom)
            Warm(seconds, stretch);
        if (_isWarmingRoom)
            return;

        foreach (ref var sample in stretch)
            sample += _room.Answer(sample) * share / Room.Echoes;
    }

    private static int Count(float seconds) => (int)Math.Round((double)seconds * Rate);

    /// <summary>The whole clip, laid down at once if it fits into a stretch, and otherwise listened to first.</summary>
    private short[] Make()
    {
        var finished = new short[_length];
        if (_longestStretch == _length)
        {
            lock (Turn)
            {
                Lay(start: 0);
                Keep(finished, _peak / Loudest());
            }

            return finished;
        }

        Listen();
        for (var stretch = 0; stretch < Stretches; stretch++)
            MakeStretch(stretch, finished.AsSpan(stretch * _longestStretch));
        return finished;
    }

    private SoundStretches Stream()
    {
        Listen();
        return new SoundStretches(_length, _longestStretch, MakeStretch);
    }

    /// <summary>Plays the clip through once to find its loudest sample, and keeps copies of its room on the way.</summary>
    private void Listen()
    {
        // A loop's room is still ringing with its end when it begins, so a loop lays its end down first: its last
        // stretch tells how long the room rings, and if that is longer, it is laid from there.
        if (_loops)
        {
            WarmRoom(from: _length - _longestStretch);
            if (_leadIn > _longestStretch)
            {
                _room = null;
                for (var start = _length - _leadIn; start < _length; start += _longestStretch)
                    WarmRoom(from: start);
            }
        }

        for (var stretch = 0; stretch < Stretches; stretch++)
        {
            if (stretch % StretchesPerRoomCopy == 0)
                _roomCopies[stretch / StretchesPerRoomCopy] = _room?.Copy();

            lock (Turn)
            {
                Lay(stretch * _longestStretch);
                _loudest = Math.Max(_loudest, Loudest());
            }
        }

        _roomAt = Stretches;
    }

    private void WarmRoom(int from)
    {
        lock (Turn)
        {
            Lay(from, isWarmingRoom: true);
        }
    }

    /// <summary>
    /// Lays a stretch down and keeps it. Unless the room stands at its beginning, the room is first taken from the copy
    /// before it, and the stretches in between are laid down again.
    /// </summary>
    private void MakeStretch(int stretch, Span<short> samples)
    {
        lock (Turn)
        {
            if (_room is not null && _roomAt != stretch)
            {
                var copy = stretch / StretchesPerRoomCopy;
                _room = _roomCopies[copy]?.Copy();
                for (var before = copy * StretchesPerRoomCopy; before < stretch; before++)
                    Lay(before * _longestStretch);
            }

            // Until the stretch is kept, the room stands nowhere: one that fails half-laid is taken from a copy next time.
            _roomAt = -1;
            Lay(stretch * _longestStretch);
            Keep(samples, _peak / _loudest);
            _roomAt = stretch + 1;
        }
    }

    /// <summary>
    /// Plays the whole clip again, keeping what falls into the stretch from a sample on. Whoever calls it holds the
    /// turn, until they have used the stretch.
    /// </summary>
    private void Lay(int start, bool isWarmingRoom = false)
    {
        if (_stretch is null || _stretch.Length < _longestStretch)
            _stretch = new float[Math.Max(_longestStretch, Count(StretchSeconds))];

        (_start, _stretchLength) = (start, Math.Min(_longestStretch, _length - start));
        (_isWarmingRoom, _hasReverberated, Random) = (isWarmingRoom, false, new RandomSource(seed: 1));
        Array.Clear(_stretch, 0, _stretchLength);
        _play(this);
    }

    private float Loudest()
    {
        var loudest = 0f;
        foreach (var sample in _stretch.AsSpan(0, _stretchLength))
            loudest = Math.Max(loudest, MathF.Abs(sample));
        return loudest;
    }

    /// <summary>
    /// Makes the room if there is none yet, and lets a loop's room hear what falls into the stretch of the end that
    /// still rings on at its beginning.
    /// </summary>
    [MemberNotNull(nameof(_room))]
    private void Warm(float seconds, ReadOnlySpan<float> stretch)
    {
        _room ??= new Room(seconds);
        _leadIn = Math.Min(Count(2 * seconds), _length);
        if (!_loops)
            return;

        foreach (var dry in stretch[Math.Max(0, _length - _leadIn - _start)..])
            _room.Answer(dry);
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

    private void Keep(Span<short> samples, float gain)
    {
        var fadeOut = (float)Count(FadeOutSeconds);
        for (var i = 0; i < _stretchLength; i++)
        {
            var level = _loops ? gain : gain * Math.Min(1, (_length - 1 - (_start + i)) / fadeOut);
            samples[i] = SoundClip.Sample(_stretch![i] * level);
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
