using System.Globalization;
using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>
/// Writes into the log, every so often, where the process's memory is: the collected heap, the C library's heap and
/// the rest that the system counts. It is for finding what grows in a long run, and writes only when asked to by
/// <see cref="Variable"/>, which gives the seconds between lines.
/// </summary>
internal sealed unsafe class MemoryReport
{
    public const string Variable = "MILLHAVEN_MEMORY_SECONDS";

    private const double Megabyte = 1 << 20;

    private readonly double _seconds;
    private readonly delegate* unmanaged<CHeap> _readCHeap;
    private double _nextAt;

    private MemoryReport(double seconds, delegate* unmanaged<CHeap> readCHeap)
    {
        _seconds = seconds;
        _readCHeap = readCHeap;
    }

    /// <summary>A report if one was asked for, or null.</summary>
    public static MemoryReport? IfAsked()
    {
        if (!double.TryParse(Environment.GetEnvironmentVariable(Variable), out var seconds) || seconds <= 0)
            return null;

        var read = NativeLibrary.TryLoad("libc.so.6", out var library)
            && NativeLibrary.TryGetExport(library, "mallinfo2", out var address)
                ? (delegate* unmanaged<CHeap>)address
                : null;
        return new MemoryReport(seconds, read);
    }

    public void Follow(GameEngine engine)
    {
        var now = engine.Clock.RealTime;
        if (now < _nextAt)
            return;
        _nextAt = now + _seconds;

        var collected = GC.GetGCMemoryInfo(GCKind.Any);
        var full = GC.GetGCMemoryInfo(GCKind.FullBlocking);
        var heap = _readCHeap is null ? default : _readCHeap();
        var (resident, peak) = SystemCounts();
        engine.Log.Information(string.Create(CultureInfo.InvariantCulture,
            $"Memory at {now:0} s: resident {resident / Megabyte:0.0} MiB, peak {peak / Megabyte:0.0}; collected heap " +
            $"{collected.HeapSizeBytes / Megabyte:0.0} in {collected.TotalCommittedBytes / Megabyte:0.0} committed, " +
            $"{GC.GetTotalAllocatedBytes() / Megabyte:0.0} allocated, collections {GC.CollectionCount(0)}/" +
            $"{GC.CollectionCount(1)}/{GC.CollectionCount(2)}; C heap {(long)heap.InUse / Megabyte:0.0} in use, " +
            $"{(long)heap.Free / Megabyte:0.0} free, {(long)heap.Mapped / Megabyte:0.0} mapped apart; the last full " +
            $"collection, number {full.Index}, stopped the game for {full.PauseDurations[0].TotalMilliseconds:0.0} ms"));
    }

    private static (long Resident, long Peak) SystemCounts()
    {
        var (resident, peak) = (0L, 0L);
        foreach (var line in File.ReadLines("/proc/self/status"))
        {
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                resident = Kilobytes(line);
            else if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                peak = Kilobytes(line);
        }

        return (resident, peak);

        static long Kilobytes(string line) =>
            1024 * long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
    }

    /// <summary>What the C library says of its heap, all its arenas together: ten counts of bytes or blocks.</summary>
    private struct CHeap
    {
        private fixed ulong _counts[10];

        /// <summary>Blocks too large for an arena, each mapped on its own.</summary>
        public readonly ulong Mapped => _counts[4];

        public readonly ulong InUse => _counts[7];

        /// <summary>Kept in the arenas for later, and still counted by the system as far as it has been touched.</summary>
        public readonly ulong Free => _counts[8];
    }
}
