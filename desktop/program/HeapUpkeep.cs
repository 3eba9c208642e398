namespace Millhaven.Desktop;

/// <summary>
/// Keeps the collected heap near to what it holds. Play leaves holes in it, where arrays were outgrown and where
/// objects died after living for minutes; the runtime seldom compacts it of its own accord, and the holes keep their
/// memory. So once the heap has grown by a few megabytes since it was last compacted, it is compacted while the
/// player's finger rests, when a frame that comes late goes unfelt.
/// </summary>
internal sealed class HeapUpkeep(Func<long> committedBytes, Action compact)
{
    /// <summary>How much the heap may grow before handing it back is worth a late frame.</summary>
    private const long GrowthBytes = 6 << 20;

    /// <summary>How long the finger has been lifted before the heap is looked at, and how often after that.</summary>
    private const double RestSeconds = 2;

    /// <summary>What the heap held just after it was last compacted; nothing while the game loads.</summary>
    private long? _compacted;

    private double _looksAt;

    public static HeapUpkeep ForThisProcess() =>
        new(() => GC.GetGCMemoryInfo().TotalCommittedBytes, Garbage.GiveBack);

    /// <summary>Compacts the heap now, as once the game has loaded.</summary>
    public void Compact()
    {
        compact();
        _compacted = committedBytes();
    }

    /// <summary>Looks at the heap once a frame has been shown, and compacts it if it has grown while the finger rests.</summary>
    public void Follow(double now, bool isHeld)
    {
        if (isHeld || _compacted is null)
            _looksAt = now + RestSeconds;
        if (now < _looksAt)
            return;

        _looksAt = now + RestSeconds;
        if (committedBytes() - _compacted >= GrowthBytes)
            Compact();
    }
}
