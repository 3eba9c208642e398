namespace Millhaven.Tests;

public sealed class RecordingTests
{
    private const float Seconds = 12;

    /// <summary>The clip is held whole but laid down in stretches, or only ever held a couple of stretches at a time.</summary>
    [Theory]
    [InlineData(false, 3.1f)]
    [InlineData(true, 3.1f)]
    [InlineData(false, 1.5f)]
    [InlineData(true, 1.5f)]
    public async Task A_clip_made_a_stretch_at_a_time_is_the_same_to_the_last_bit(bool loops, float stretchSeconds)
    {
        var atOnce = await Hearing.Whole(Clip(loops, stretchSeconds: Seconds));
        var inStretches = await Hearing.Whole(Clip(loops, stretchSeconds));

        Assert.Equal(atOnce, inStretches);
    }

    /// <summary>A loop's room rings with its end, and a clip that is not a loop starts again in a quiet room.</summary>
    [Theory]
    [InlineData(true, 1.5f)]
    [InlineData(false, 0.9f)]
    public async Task A_long_clip_is_heard_the_same_from_anywhere_in_it_and_round_again(bool loops, float stretchSeconds)
    {
        var whole = await Hearing.Whole(Clip(loops, stretchSeconds: Seconds));
        var stretches = await Clip(loops, stretchSeconds).Stretches;

        foreach (var at in (float[])[0, 7.3f, 11.9f, 0.5f])
        {
            var from = (int)(at * SoundClip.SampleRate);
            Assert.Equal([.. whole[from..], .. whole[..from]], Hearing.Read(stretches, from, whole.Length, loops));
        }
    }

    [Fact]
    public async Task A_loop_is_the_same_wherever_it_begins()
    {
        var clip = await Hearing.Whole(Loop(Seconds, Tune(startingAt: 0)));
        var turned = await Hearing.Whole(Loop(Seconds, Tune(startingAt: Seconds / 2)));

        Assert.Equal([.. clip[(clip.Length / 2)..], .. clip[..(clip.Length / 2)]], turned);
    }

    private static SoundClip Clip(bool loops, float stretchSeconds) =>
        Recording.Clip("Clip", Seconds, peak: 0.8f, Play, loops, stretchSeconds);

    private static SoundClip Loop(float seconds, Action<Recording> play) =>
        Recording.Clip("Loop", seconds, peak: 0.8f, play, loops: true, stretchSeconds: 3.1f);

    /// <summary>Notes on whole half seconds, some of which ring on past the end of the loop.</summary>
    private static Action<Recording> Tune(float startingAt) => recording =>
    {
        for (var note = 0; note < 2 * Seconds; note += 3)
        {
            var at = (startingAt + (note / 2f)) % Seconds;
            recording.Chime(at, recording.Random.Range(200f, 900f), gain: 0.5f, decay: 0.6f);
            recording.Hold(at, pitch: 440, gain: 0.1f, seconds: 2.5f, fade: 0.5f);
        }
    };

    /// <summary>Notes that outlast a stretch, chance, noise, a room, and, in a loop, a last note that comes round.</summary>
    private static void Play(Recording recording)
    {
        for (var at = 0f; at < Seconds; at += recording.Random.Range(0.2f, 1.5f))
        {
            recording.Harp(at, recording.Random.Range(80f, 600f), gain: 0.5f, decay: 0.9f);
            recording.Flute(at, pitch: 660, gain: 0.1f, seconds: 4);
        }

        recording.Rustle(at: 5, pitch: 1200, gain: 0.3f, decay: 0.5f);
        recording.Reverberate(share: 0.5f, seconds: 1.5f);
        recording.Ring(at: 11.5f, pitch: 330, gain: 0.4f, decay: 0.4f);
    }
}
