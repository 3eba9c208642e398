namespace Millhaven.Tests;

/// <summary>Hears a clip as a speaker does: asking for the stretches ahead, and waiting until each is made.</summary>
internal static class Hearing
{
    private const int FrameSamples = SoundClip.SampleRate / 60;

    public static async Task<short[]> Whole(SoundClip clip)
    {
        var stretches = await clip.Stretches;
        return Read(stretches, from: 0, stretches.Length, loops: false);
    }

    /// <summary>So many samples from one on, going round to the beginning after the end.</summary>
    public static short[] Read(SoundStretches stretches, int from, int count, bool loops)
    {
        var heard = new short[count];
        for (var i = 0; i < count; i++)
        {
            var index = (from + i) % stretches.Length;
            if (i % FrameSamples == 0)
                stretches.Want(index, loops);
            heard[i] = stretches.TryRead(index, out var sample) ? sample : Await(stretches, index, loops);
        }

        return heard;
    }

    private static short Await(SoundStretches stretches, int index, bool loops)
    {
        var sample = (short)0;
        bool IsMade()
        {
            stretches.Want(index, loops);
            return stretches.TryRead(index, out sample);
        }

        Assert.True(SpinWait.SpinUntil(IsMade, TimeSpan.FromSeconds(30)), $"Sample {index} was never made.");
        return sample;
    }
}
