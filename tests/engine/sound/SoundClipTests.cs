namespace Millhaven.Tests;

public sealed class SoundClipTests
{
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
}
