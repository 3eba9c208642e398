/*
 * Checks how SoundClip turns levels into 16-bit samples and how it recovers when the making of its
 * samples throws.
 */
namespace Millhaven.Tests;

public sealed class SoundClipTests
{
    /// <summary>
    /// Half of full scale is 16383.5 and rounds to 16384, while 1.2 and -7 are held at the limits.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 32767)]
    [InlineData(-1, -32767)]
    [InlineData(0.5f, 16384)]
    [InlineData(1.4f / 32767, 1)]
    [InlineData(-1.6f / 32767, -2)]
    [InlineData(1.2f, 32767)]
    [InlineData(-7, -32767)]
    public void A_level_is_kept_as_the_nearest_sample_and_held_at_full_scale(float level, short sample)
    {
        Assert.Equal(sample, SoundClip.Sample(level));
        if (Math.Abs(level) <= 1)
            Assert.Equal(level, SoundClip.Level(sample), tolerance: 0.5 / 32767);
    }

    [Fact]
    public void A_clip_whose_making_fails_is_logged_and_made_again_when_wanted_a_while_later()
    {
        using var run = new TestRun();
        var makings = 0;
        var clip = new SoundClip("Sneeze", seconds: 0.1f, () =>
            ++makings == 1 ? throw new InvalidOperationException("The bellows tore.") : new short[10]);

        Assert.Throws<AggregateException>(() => clip.Stretches.Wait());
        run.Frames();
        Assert.Contains("The bellows tore.", Assert.Single(run.TakeErrors()).Message);

        // Stretches is read afresh on each turn, because the task that failed stays failed and
        // only a later read can yield the second making.
        Assert.True(SpinWait.SpinUntil(() => clip.Stretches.IsCompletedSuccessfully, TimeSpan.FromMinutes(1)));
        Assert.Equal(2, makings);
    }
}
