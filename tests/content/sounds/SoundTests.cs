/*
 * Checks the clips behind the game's sound tags, by their samples as Hearing reads them: length,
 * loudness, balance around zero and freedom from clicks. Tags collects the sound tags by
 * reflection and feeds Names, so a new tag is tested without being listed here, though the
 * expected count must be raised. The two loops get a further test across their seam.
 */
using System.Reflection;

namespace Millhaven.Tests;

public sealed class SoundTests
{
    private const string Music = "Sound/Music";
    private const string Water = "Sound/Water";

    private static readonly Dictionary<string, ZkTag> Tags = typeof(ZkTags)
        .GetFields(BindingFlags.Public | BindingFlags.Static)
        .Where(field => field.Name.StartsWith("Sound__", StringComparison.Ordinal))
        .Select(field => (ZkTag)field.GetValue(null)!)
        .ToDictionary(tag => tag.ToString());

    public static TheoryData<string> Names => [.. Tags.Keys];

    [Fact]
    public void Every_sound_tag_has_a_clip_of_its_own()
    {
        Assert.Equal(10, Tags.Keys.Select(ClipOf).Distinct().Count(clip => clip is not null));
        Assert.True(ClipOf(Music).Seconds >= 30);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public async Task A_clip_is_as_long_as_it_says_audible_and_clean(string name)
    {
        var clip = ClipOf(name);
        var samples = await LevelsOf(clip);

        Assert.Equal(clip.Seconds, (double)samples.Length / SoundClip.SampleRate, tolerance: 1e-4);
        // Written as a negation so that NaN, which fails every comparison, is caught along with
        // levels of 0.95 and over.
        Assert.DoesNotContain(samples, sample => !(MathF.Abs(sample) < 0.95f));
        Assert.InRange(MathF.Sqrt(samples.Average(sample => sample * sample)), 0.04f, 0.3f);
        Assert.InRange(samples.Average(), -0.005f, 0.005f);
        // A loop runs on into its own beginning, so only the other clips must start and end close
        // to silence.
        if (name is not (Music or Water))
            Assert.All(
                [.. samples[..2], .. samples[^200..]], (float sample) => Assert.InRange(sample, -0.005f, 0.005f));
    }

    [Theory]
    [InlineData(Music, 0.02f)]
    [InlineData(Water, 0.15f)]
    public async Task A_loop_has_no_click_and_no_lull_even_at_its_seam(string name, float sharpestBend)
    {
        var samples = await LevelsOf(ClipOf(name));
        // The first second is repeated after the end, which puts the seam inside the samples
        // tested.
        float[] looped = [.. samples, .. samples[..SoundClip.SampleRate]];

        // A click is a sudden bend in the wave.
        var bends = Enumerable.Range(2, looped.Length - 2).Select(i => looped[i] - (2 * looped[i - 1]) + looped[i - 2]);
        // Levels 0, 0.1, 0.2 bend by 0, but 0, 0.1, 0.5 bend by 0.3.
        Assert.InRange(bends.Max(MathF.Abs), 0, sharpestBend);
        Assert.All(looped.Chunk(SoundClip.SampleRate / 10), tenth => Assert.True(tenth.Max() > 0.02f));
    }

    private static SoundClip ClipOf(string name) => AudioSheet.Create().GetAudioData(Tags[name]).AudioClip!;

    private static async Task<float[]> LevelsOf(SoundClip clip) =>
        [.. (await Hearing.Whole(clip)).Select(sample => SoundClip.Level(sample))];
}
