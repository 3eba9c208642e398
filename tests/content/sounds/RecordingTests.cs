namespace Millhaven.Tests;

public sealed class RecordingTests
{
    private const float Seconds = 12;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_clip_made_a_stretch_at_a_time_is_the_same_to_the_last_bit(bool loops)
    {
        var atOnce = await Hearing.Whole(Recording.Clip("At once", Seconds, 0.8f, Play, loops, stretchSeconds: Seconds));
        var inStretches = await Hearing.Whole(
            Recording.Clip("In stretches", Seconds, 0.8f, Play, loops, stretchSeconds: 3.1f));

        Assert.Equal(atOnce, inStretches);
    }

    [Fact]
    public async Task A_loop_is_the_same_wherever_it_begins()
    {
        var clip = await Hearing.Whole(Loop(Seconds, Tune(startingAt: 0)));
        var turned = await Hearing.Whole(Loop(Seconds, Tune(startingAt: Seconds / 2)));

        Assert.Equal([.. clip[(clip.Length / 2)..], .. clip[..(clip.Length / 2)]], turned);
    }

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
