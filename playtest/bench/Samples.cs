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

    public void Take(Action work)
    {
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        work();
        var elapsed = Stopwatch.GetElapsedTime(start);
        _bytes.Add(GC.GetAllocatedBytesForCurrentThread() - allocated);
        _milliseconds.Add(elapsed.TotalMilliseconds);
    }

    private static double Percentile(List<double> values, int percent) =>
        values.Order().ElementAt((int)Math.Ceiling(values.Count * percent / 100.0) - 1);
}
