using System.Diagnostics;

namespace Millhaven.Desktop;

/// <summary>The parts of a drawn frame that the renderer can time one by one.</summary>
public enum FramePart
{
    Shadows,
    World,
    EdgeFilter,
    Interface,
}

/// <summary>
/// While set on a window, waits for OpenGL to finish each part of a frame and notes how long that part took. Waiting
/// takes away the overlap between parts, so a frame that is timed this way costs a little more than one that is not.
/// </summary>
public sealed unsafe class FramePartTimes
{
    private readonly List<double>[] _milliseconds = [.. Enum.GetValues<FramePart>().Select(_ => new List<double>())];
    private long _lapStart;

    /// <summary>The time that each timed frame spent on a part, in milliseconds, in the order drawn.</summary>
    public IReadOnlyList<double> Of(FramePart part) => _milliseconds[(int)part];

    /// <summary>Begins a frame, in which every part has so far taken no time.</summary>
    internal void Start()
    {
        Gl.Finish();
        foreach (var times in _milliseconds)
            times.Add(0);
        _lapStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Adds to a part of this frame what has been drawn since the last lap.</summary>
    internal void Lap(FramePart part)
    {
        Gl.Finish();
        var now = Stopwatch.GetTimestamp();
        _milliseconds[(int)part][^1] += Stopwatch.GetElapsedTime(_lapStart, now).TotalMilliseconds;
        _lapStart = now;
    }
}
