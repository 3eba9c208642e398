/*
 * Runs work one piece at a time and gives figures over the recorded costs, which need at least one
 * Take before they are read.
 */
using System.Diagnostics;

namespace Millhaven.Playtest;

/// <summary>What each of many runs of some work cost, in time and in memory allocated on this thread.</summary>
public sealed class Samples
{
    private readonly List<double> _milliseconds = [];
    private readonly List<double> _bytes = [];

    public int Count => _bytes.Count;

    public double MedianMilliseconds => Percentile(_milliseconds, 50);

    public double P99Milliseconds => Percentile(_milliseconds, 99);

    public double MedianBytes => Percentile(_bytes, 50);

    public double MeanBytes => _bytes.Average();

    public static double Median(IEnumerable<double> values) => Percentile(values, 50);

    public void Take(Action work)
    {
        // The allocation counter is read outside the timed span, and the lists grow only after
        // both readings, so neither cost is counted.
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        work();
        var elapsed = Stopwatch.GetElapsedTime(start);
        _bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        _milliseconds.Add(elapsed.TotalMilliseconds);
    }

    private static double Percentile(IEnumerable<double> values, int percent)
    {
        var ordered = values.Order().ToList();
        // Nearest rank: of 40 values, the median is index 19 and the 99th percentile index 39, the
        // largest.
        return ordered[(int)Math.Ceiling(ordered.Count * percent / 100.0) - 1];
    }
}
