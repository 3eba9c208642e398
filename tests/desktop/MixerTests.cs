using Millhaven.Desktop;

namespace Millhaven.Tests;

public sealed class MixerTests
{
    private const int FrameSamples = SoundClip.SampleRate / 60;
    private const int Hertz = 100;

    /// <summary>The tone at half volume steps by 0.007 at most, and fading in adds as much.</summary>
    private const float SmoothStep = 0.02f;

    private readonly Mixer _mixer = new();

    /// <summary>
    /// Music is made at a low priority. On a machine whose every core is busy with work of normal priority, such as
    /// several copies of the game at once, a stretch has been seen to wait more than a minute for its turn.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(5);

    /// <summary>The samples mixed so far: where a clip played from the start and never put away has got to.</summary>
    private int _played;

    [Fact]
    public void A_source_is_heard_at_its_pitch_and_volume_until_its_clip_ends()
    {
        using var run = new TestRun();
        Play(new SoundSource { Clip = Tone(seconds: 1), Pitch = 2, Volume = 0.25f });
        var heard = Listen(run, seconds: 1);

        Assert.Equal(0.25f, heard.Max(), tolerance: 0.01);
        Assert.InRange(heard.Zip(heard.Skip(1)).Count(pair => pair.First > 0 && pair.Second <= 0), Hertz, Hertz + 1);
        Assert.All(heard[(heard.Length * 51 / 100)..], sample => Assert.Equal(0, sample));
        AssertSmooth(heard);
    }

    [Fact]
    public void Looping_restarting_pausing_and_stopping_never_click()
    {
        using var run = new TestRun();
        var music = Play(new SoundSource { Clip = Tone(seconds: 1), Loops = true, Volume = 0.5f });
        var looping = Listen(run, seconds: 2.05f);
        music.Play();
        var comingRound = Listen(run, seconds: 0.5f);
        music.Play();
        var restarted = Listen(run, seconds: 0.5f);
        run.Engine.SetPaused(true);
        var paused = Listen(run, seconds: 0.3f);
        run.Engine.SetPaused(false);
        var resumed = Listen(run, seconds: 0.3f);
        music.Owner.Destroy();
        var stopped = Listen(run, seconds: 0.3f);

        AssertSmooth([.. looping, .. comingRound, .. restarted, .. paused, .. resumed, .. stopped]);
        Assert.All(
            looping.Concat(comingRound).Chunk(FrameSamples),
            frame => Assert.Equal(0.5f, frame.Max(), tolerance: 0.01));
        Assert.Equal(0, paused[^1]);
        Assert.Equal(0.5f, resumed.Max(), tolerance: 0.01);
        Assert.Equal(0, stopped[^1]);
    }

    [Fact]
    public void Many_sounds_at_once_stay_within_range()
    {
        using var run = new TestRun();
        for (var i = 0; i < 8; i++)
            Play(new SoundSource { Clip = Tone(seconds: 1) });

        Assert.InRange(Listen(run, seconds: 0.2f).Max(Math.Abs), 0.9f, 1);
    }

    [Fact]
    public void A_clip_that_is_still_being_made_holds_nothing_up_and_joins_in_later()
    {
        using var run = new TestRun();
        var samples = new TaskCompletionSource<short[]>();
        var slow = new SoundClip("Slow", 1, () => samples.Task.Result);
        Play(new SoundSource { Clip = slow, Loops = true });
        Assert.Equal(0, Listen(run, seconds: 0.5f).Max());

        samples.SetResult(Wave(seconds: 1));
        Ready(slow);
        Assert.True(Listen(run, seconds: 0.1f).Max() > 0.5f);
    }

    [Fact]
    public void A_long_clip_plays_on_from_stretch_to_stretch_and_round_its_seam()
    {
        using var run = new TestRun();
        var stretches = InStretches(Wave(seconds: 1));
        Play(new SoundSource { Clip = Streamed(stretches), Loops = true, Volume = 0.5f });
        var heard = Listen(run, seconds: 2.5f, madeAhead: stretches);

        AssertSmooth(heard);
        Assert.All(heard.Chunk(FrameSamples), frame => Assert.Equal(0.5f, frame.Max(), tolerance: 0.01));
    }

    [Fact]
    public void A_stretch_that_comes_late_is_silence_out_of_which_the_clip_swells_again()
    {
        using var run = new TestRun();
        using var late = new ManualResetEventSlim();
        var stretches = InStretches(Wave(seconds: 1), before: stretch =>
        {
            if (stretch == 1)
                late.Wait();
        });
        Play(new SoundSource { Clip = Streamed(stretches), Loops = true, Volume = 0.5f });
        float[] waiting = [.. Listen(run, seconds: 0.2f, madeAhead: stretches), .. Listen(run, seconds: 0.1f)];
        late.Set();
        Assert.True(SpinWait.SpinUntil(() => stretches.TryRead(stretches.StretchLength, out _), Patience));
        var joined = Listen(run, seconds: 0.15f);

        Assert.Equal(0, waiting[^FrameSamples..].Max());
        AssertSmooth(joined);
        Assert.Equal(0.5f, joined[^FrameSamples..].Max(), tolerance: 0.01);
    }

    [Fact]
    public void A_stretch_that_cannot_be_made_is_logged_once_and_the_music_plays_on_past_it()
    {
        using var run = new TestRun();
        var failures = 0;
        var stretches = InStretches(Wave(seconds: 1), before: stretch =>
        {
            if (stretch != 1)
                return;
            Interlocked.Increment(ref failures);
            throw new InvalidOperationException("The waltz lost its place in its second stretch.");
        });
        Play(new SoundSource { Clip = Streamed(stretches), Loops = true, Volume = 0.5f });
        var firstPass = Listen(run, seconds: 1.3f, madeAhead: stretches, lost: 1);

        // The lost stretch is tried again once the loop comes round to it, and fails again.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                _mixer.Follow(run.Engine);
                return Volatile.Read(ref failures) >= 2;
            },
            Patience));
        var secondPass = Listen(run, seconds: 0.7f, madeAhead: stretches, lost: 1);

        var error = Assert.Single(run.TakeErrors());
        Assert.Contains("The waltz lost its place", error.Message);
        Assert.Equal(0, Second(firstPass, from: 0.3f, to: 0.5f).Max());
        Assert.All(
            [.. Second(firstPass, from: 0.55f, to: 1.25f).Chunk(FrameSamples), .. secondPass[^FrameSamples..].Chunk(FrameSamples)],
            frame => Assert.Equal(0.5f, frame.Max(), tolerance: 0.01));
    }

    /// <summary>The stretch asked for together with one that cannot be made is made all the same, though nothing asks
    /// for it again.</summary>
    [Fact]
    public void A_stretch_that_cannot_be_made_holds_up_none_asked_for_with_it()
    {
        using var run = new TestRun();
        var stretches = InStretches(Wave(seconds: 1), before: stretch =>
        {
            if (stretch == 1)
                throw new InvalidOperationException("The polka tripped over its second stretch.");
        });

        stretches.Want(stretches.StretchLength, loops: true);

        Assert.True(SpinWait.SpinUntil(() => stretches.TryRead(2 * stretches.StretchLength, out _), Patience));
        run.Until(() => run.Log.Any(entry => entry.Level >= LogLevel.Error), withinSeconds: (float)Patience.TotalSeconds);
        Assert.Contains("The polka tripped", Assert.Single(run.TakeErrors()).Message);
    }

    [Fact]
    public void Music_that_was_put_away_with_the_game_plays_on_at_once_when_it_comes_back()
    {
        using var run = new TestRun();
        var stretches = InStretches(Wave(seconds: 1));
        Play(new SoundSource { Clip = Streamed(stretches), Loops = true, Volume = 0.5f });

        // After long frames the game's clock lags behind what the speaker has played.
        var playing = Listen(run, seconds: 0.7f, madeAhead: stretches, clock: 0.3f);
        run.Engine.SetPaused(true);
        var away = Listen(run, seconds: 0.5f, clock: 0);

        // The voice fades for about a tenth of a second and then stands still. However busy the machine, the game
        // is put away long enough for the stretch that it stands in, and the next, to be made.
        var standing = (_played - (int)(0.4f * SoundClip.SampleRate)) % stretches.Length;
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                _mixer.Follow(run.Engine);
                return stretches.TryRead(standing, out _)
                    && stretches.TryRead((standing + stretches.StretchLength) % stretches.Length, out _);
            },
            Patience));
        run.Engine.SetPaused(false);
        var back = Listen(run, seconds: 0.05f);

        AssertSmooth([.. playing, .. away, .. back]);
        Assert.Equal(0, away[^1]);
        Assert.Equal(0.5f, back[^FrameSamples..].Max(), tolerance: 0.01);
    }

    private static short[] Wave(int seconds) =>
    [
        .. Enumerable.Range(0, seconds * SoundClip.SampleRate)
            .Select(i => SoundClip.Sample(float.CosPi(2f * Hertz * i / SoundClip.SampleRate))),
    ];

    private static SoundClip Tone(int seconds) => Ready(new SoundClip("Tone", seconds, () => Wave(seconds)));

    /// <summary>A long clip of a wave, made in quarter-second stretches, each after something has been done.</summary>
    private static SoundStretches InStretches(short[] wave, Action<int>? before = null) =>
        new(wave.Length, wave.Length / 4, (stretch, samples) =>
        {
            before?.Invoke(stretch);
            wave.AsSpan(stretch * (wave.Length / 4), samples.Length).CopyTo(samples);
        });

    private static SoundClip Streamed(SoundStretches stretches) => Ready(SoundClip.Streamed("Long", 1, () => stretches));

    private static SoundClip Ready(SoundClip clip)
    {
        clip.Stretches.Wait();
        return clip;
    }

    private static SoundSource Play(SoundSource source)
    {
        new SceneObject("Source").Add(source).Play();
        return source;
    }

    private static void AssertSmooth(float[] heard) =>
        Assert.InRange(heard.Prepend(0).Zip(heard, (before, after) => Math.Abs(after - before)).Max(), 0, SmoothStep);

    private static float[] Second(float[] heard, float from, float to) =>
        heard[(int)(from * SoundClip.SampleRate)..(int)(to * SoundClip.SampleRate)];

    /// <summary>
    /// Listens for a while, on a machine fast enough, if so asked, to make the stretches of a clip that was first
    /// played with the mixer before it plays them, but for one that is lost. The game's clock runs at a share of the speaker's
    /// pace, and at none while the game is put away, when the window does not advance it.
    /// </summary>
    private float[] Listen(
        TestRun run,
        float seconds,
        SoundStretches? madeAhead = null,
        int lost = -1,
        float clock = 1)
    {
        var heard = new float[(int)(seconds * 60) * FrameSamples];
        for (var start = 0; start < heard.Length; start += FrameSamples)
        {
            _mixer.Follow(run.Engine);
            var next = (_played += FrameSamples) % (madeAhead?.Length ?? 1);
            if (madeAhead is not null && next / madeAhead.StretchLength != lost)
                Assert.True(SpinWait.SpinUntil(() => madeAhead.TryRead(next, out _), Patience));

            _mixer.Mix(heard.AsSpan(start, FrameSamples));
            if (clock > 0)
                run.Frames(seconds: clock * TestRun.FrameSeconds);
        }

        return heard;
    }
}
