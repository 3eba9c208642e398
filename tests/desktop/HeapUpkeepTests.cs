/*
 * Drives the upkeep with a made-up clock and heap size, and counts how often it calls the
 * compacting delegate.
 */
using Millhaven.Desktop;

namespace Millhaven.Tests;

public sealed class HeapUpkeepTests
{
    private const long Megabyte = 1 << 20;

    [Fact]
    public void The_heap_is_compacted_once_it_has_grown_and_only_while_the_finger_rests()
    {
        var (committed, compactions) = (50 * Megabyte, 0);
        // Each compaction leaves 31 MB. Growing by 5 MB to 36 is then let pass, while growing by 7
        // MB to 38 brings the next one.
        var upkeep = new HeapUpkeep(() => committed, () => (committed, compactions) = (31 * Megabyte, compactions + 1));

        upkeep.Follow(10, isHeld: false);
        Assert.Equal(0, compactions);

        upkeep.Compact();
        committed = 40 * Megabyte;
        for (var now = 11.0; now < 20; now += 0.5)
            upkeep.Follow(now, isHeld: true);
        // The finger was last down at 19.5: a rest of 1.5 seconds is too short, one of 2.5 seconds
        // at 22 is enough.
        upkeep.Follow(21, isHeld: false);
        Assert.Equal(1, compactions);

        upkeep.Follow(22, isHeld: false);
        Assert.Equal(2, compactions);

        committed = 36 * Megabyte;
        upkeep.Follow(30, isHeld: false);
        Assert.Equal(2, compactions);

        committed = 38 * Megabyte;
        upkeep.Follow(40, isHeld: false);
        Assert.Equal(3, compactions);
    }
}
