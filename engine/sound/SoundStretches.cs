using System.Runtime.ExceptionServices;

namespace Millhaven.Engine;

/// <summary>
/// A clip's samples, which a speaker reads without ever waiting. A short clip is one stretch, held whole. A long one
/// holds only the stretch that is playing and the next: each is made as a long job well before it is played, into
/// the buffer of one that has been played.
/// </summary>
/// <remarks>
/// A held stretch is only given up once no playing has wanted it for a while, so nothing that a speaker reads is
/// written over while it reads it. A stretch whose making fails is silence, and is asked for again a little later.
/// </remarks>
public sealed class SoundStretches
{
    private const int HeldStretches = 2;

    /// <summary>
    /// How many asks a held stretch outlasts without being wanted. Every playing asks once a frame, so a stretch is not
    /// taken from one that still plays it: a second playing elsewhere in the clip waits for its turn.
    /// </summary>
    private const int AsksKept = 8;

    /// <summary>
    /// How long a stretch whose making failed waits before it is tried again, so that one that always fails costs
    /// little. The others are made meanwhile.
    /// </summary>
    private const int RetryMilliseconds = 500;

    private readonly Held[] _held;
    private readonly Action<int, Span<short>>? _make;
    private readonly Action _makeAsked;
    private readonly Lock _lock = new();
    private Held? _beingMade;
    private bool _isMaking;
    private long _asks;

    /// <summary>A clip that is held whole.</summary>
    public SoundStretches(short[] whole)
    {
        (Length, StretchLength) = (whole.Length, Math.Max(whole.Length, 1));
        _held = [new Held(whole) { Stretch = 0, Ready = 0 }];
        _makeAsked = MakeAsked;
    }

    /// <summary>A long clip, of which a stretch is made by writing all its samples.</summary>
    public SoundStretches(int length, int stretchLength, Action<int, Span<short>> make)
    {
        (Length, StretchLength, _make) = (length, stretchLength, make);
        _held = [.. Enumerable.Range(0, HeldStretches).Select(_ => new Held(new short[stretchLength]))];
        _makeAsked = MakeAsked;
    }

    public int Length { get; }

    public int StretchLength { get; }

    private int Count => ((Length - 1) / StretchLength) + 1;

    /// <summary>
    /// Has the stretch that holds a sample made, unless it is held already, and then the one after it, which in a
    /// loop is the first after the last. It never waits: the making is left to a long job.
    /// </summary>
    public void Want(int sample, bool loops)
    {
        if (_make is null)
            return;

        var stretch = (loops ? sample % Length : Math.Min(sample, Length - 1)) / StretchLength;
        var next = stretch + 1;
        if (next == Count)
            next = loops ? 0 : -1;

        lock (_lock)
        {
            _asks++;
            Keep(stretch);
            if (next >= 0)
                Keep(next);

            if (!_isMaking && NextAsked() is not null)
            {
                _isMaking = true;
                Workers.Shared.InBackground(_makeAsked);
            }
        }
    }

    /// <summary>The sample at an index, if the stretch that holds it has been made. It never waits.</summary>
    public bool TryRead(int index, out short sample)
    {
        var stretch = index / StretchLength;
        foreach (var held in _held)
        {
            if (Volatile.Read(ref held.Ready) == stretch)
            {
                sample = held.Samples[index - (stretch * StretchLength)];
                return true;
            }
        }

        sample = 0;
        return false;
    }

    /// <summary>Marks a stretch as wanted, and asks for it in place of the one wanted longest ago if it isn't held.</summary>
    private void Keep(int stretch)
    {
        Held? stalest = null;
        foreach (var held in _held)
        {
            if (held.Stretch == stretch)
            {
                held.WantedAt = _asks;
                return;
            }

            var isFree = held.Stretch < 0 || _asks - held.WantedAt > AsksKept;
            if (isFree && held != _beingMade && (stalest is null || held.WantedAt < stalest.WantedAt))
                stalest = held;
        }

        if (stalest is null)
            return;

        Volatile.Write(ref stalest.Ready, -1);
        (stalest.Stretch, stalest.WantedAt, stalest.AskedAt, stalest.RetryAt) = (stretch, _asks, _asks, 0);
    }

    /// <summary>The held place whose stretch was asked for first and is not made yet, nor waiting to be tried again.</summary>
    private Held? NextAsked()
    {
        var (first, now) = ((Held?)null, Environment.TickCount64);
        foreach (var held in _held)
        {
            var isDue = held.Stretch >= 0 && held.Ready != held.Stretch && held.RetryAt <= now;
            if (isDue && (first is null || held.AskedAt < first.AskedAt))
                first = held;
        }

        return first;
    }

    /// <summary>
    /// Makes the stretches asked for, one after another, until none is left. One whose making fails waits a while to
    /// be tried again, and the others are made meanwhile, since nothing may ask for them again before they are due;
    /// the first failure then goes on to the workers, who write it to the log.
    /// </summary>
    private void MakeAsked()
    {
        ExceptionDispatchInfo? failure = null;
        while (true)
        {
            int stretch;
            Held held;
            lock (_lock)
            {
                if (NextAsked() is not { } asked)
                {
                    _isMaking = false;
                    break;
                }

                (_beingMade, held, stretch) = (asked, asked, asked.Stretch);
            }

            var first = stretch * StretchLength;
            try
            {
                _make!(stretch, held.Samples.AsSpan(0, Math.Min(StretchLength, Length - first)));
                lock (_lock)
                {
                    _beingMade = null;
                    Volatile.Write(ref held.Ready, stretch);
                }
            }
            catch (Exception making)
            {
                failure ??= ExceptionDispatchInfo.Capture(making);
                lock (_lock)
                    (_beingMade, held.RetryAt) = (null, Environment.TickCount64 + RetryMilliseconds);
            }
        }

        failure?.Throw();
    }

    /// <summary>The room for one stretch.</summary>
    private sealed class Held(short[] samples)
    {
        public readonly short[] Samples = samples;

        /// <summary>The stretch that is here or asked for, or −1.</summary>
        public int Stretch = -1;

        /// <summary>The stretch whose samples are all here, or −1; read without the lock.</summary>
        public int Ready = -1;

        public long WantedAt;

        public long AskedAt;

        /// <summary>When a stretch whose making failed may be tried again, on <see cref="Environment.TickCount64"/>.</summary>
        public long RetryAt;
    }
}
