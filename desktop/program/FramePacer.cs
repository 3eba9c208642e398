using System.Diagnostics;

namespace Millhaven.Desktop;

/// <summary>Holds the loop to a frame rate where the monitor does not, and measures each frame.</summary>
internal sealed class FramePacer
{
    private readonly Stopwatch _watch = Stopwatch.StartNew();
    private double _frameStart;
    private double _due;

    /// <summary>Sleeps until the next frame is due, and returns the seconds since the last one began.</summary>
    public float AwaitFrame(int framesPerSecond)
    {
        // Counting from when a frame was due, not from when it began, keeps the sleep's errors from adding up.
        _due = Math.Max(_due + (framesPerSecond > 0 ? 1.0 / framesPerSecond : 0), _watch.Elapsed.TotalSeconds);
        var rest = TimeSpan.FromSeconds(_due) - _watch.Elapsed;
        if (rest > TimeSpan.Zero)
            Thread.Sleep(rest);

        var previous = _frameStart;
        _frameStart = _watch.Elapsed.TotalSeconds;
        return (float)(_frameStart - previous);
    }
}
