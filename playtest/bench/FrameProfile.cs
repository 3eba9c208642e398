namespace Millhaven.Playtest;

/// <summary>Where the time of drawn frames goes: the simulation, each part of the drawing, and presenting.</summary>
public sealed class FrameProfile
{
    public FramePartTimes Drawing { get; } = new();

    public Samples Simulation { get; } = new();

    public Samples Presenting { get; } = new();

    /// <summary>The whole of each frame, as long as the parts together with the waits between them.</summary>
    public Samples Frames { get; } = new();

    /// <summary>Each part's name and its median, in milliseconds, in the order of a frame.</summary>
    public IEnumerable<(string Name, double Milliseconds)> Medians()
    {
        yield return ("simulation", Simulation.MedianMilliseconds);
        yield return ("shadows", Samples.Median(Drawing.Of(FramePart.Shadows)));
        yield return ("world", Samples.Median(Drawing.Of(FramePart.World)));
        yield return ("edge_filter", Samples.Median(Drawing.Of(FramePart.EdgeFilter)));
        yield return ("interface", Samples.Median(Drawing.Of(FramePart.Interface)));
        yield return ("presenting", Presenting.MedianMilliseconds);
    }
}
