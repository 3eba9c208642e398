/*
 * Checks the playing state and loudness of a SoundSource as its properties report them, with time
 * advanced by TestRun and no sound heard.
 */
namespace Millhaven.Tests;

public sealed class SoundSourceTests
{
    /// <summary>
    /// Its maker throws, so the expected playing times can only come from the declared length of
    /// one second.
    /// </summary>
    private static readonly SoundClip OneSecond = new("one second", 1, () => throw new InvalidOperationException());

    /// <summary>
    /// Pitch 2 halves the playing time to 0.5 seconds, so the source is silent at 0.6 unless it
    /// loops.
    /// </summary>
    [Theory]
    [InlineData(1, false, 1.1f, false)]
    [InlineData(1, false, 0.6f, true)]
    [InlineData(2, false, 0.6f, false)]
    [InlineData(2, true, 5, true)]
    public void A_source_knows_without_a_device_whether_it_plays(float pitch, bool loops, float seconds, bool playing)
    {
        using var run = new TestRun();
        var source = new SceneObject("source").Add(new SoundSource { Clip = OneSecond, Pitch = pitch, Loops = loops });

        source.Play();
        run.Seconds(seconds);
        Assert.Equal(playing, source.IsPlaying);

        source.Owner.Destroy();
        run.Frames();
        Assert.Equal(0, run.Engine.Sound.Playing.Count);
    }

    /// <summary>
    /// Volume is 0.5: logarithmic fading at distance 4 leaves a quarter of it, 0.125, and a blend
    /// of 0 ignores distance.
    /// </summary>
    [Theory]
    [InlineData(Rolloff.Logarithmic, 1, 0, 0.5f)]
    [InlineData(Rolloff.Logarithmic, 1, 4, 0.125f)]
    [InlineData(Rolloff.Logarithmic, 0, 4, 0.5f)]
    [InlineData(Rolloff.Linear, 1, 13, 0.25f)]
    [InlineData(Rolloff.Linear, 1, 99, 0)]
    public void A_sound_fades_with_its_distance_from_the_listener(
        Rolloff rolloff, float blend, float distance, float heard)
    {
        using var run = new TestRun();
        new SceneObject("hero").Add<SoundListener>().Transform.Position = new(distance, 0, 0);

        var source =
            new SceneObject("source").Add(new SoundSource { Volume = 0.5f, Rolloff = rolloff, SpatialBlend = blend });

        Assert.Equal(heard, source.Loudness, tolerance: 1e-4);
    }
}
