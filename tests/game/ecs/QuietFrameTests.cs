/*
 * Measures the managed memory that a frame allocates while the hero stands with a full load of
 * rock at an elevator, a pile or a tree that yields no items. Ten seconds of play come first, then
 * 31 frames are run and measured one at a time.
 */
using static Millhaven.Tests.Playground;

namespace Millhaven.Tests;

public sealed class QuietFrameTests
{
    [Theory]
    [InlineData("Elevator")]
    [InlineData("Stump")]
    [InlineData("Pile")]
    public void Standing_about_allocates_nothing(string place)
    {
        using var play = new Playground(ground =>
        {
            ground.Floor(new Area(-70, -70, 140, 140));
            ground.Point(Tree with { Name = "Stump", ItemsPerBand = 0, RegrowSeconds = -1 }, new(-30, 0));
            ground.Elevator(new Terrace(stage: 1, height: 6), "Elevator", new(30, 0), new(Rock: 100));
            ground.Generator(Lot(BuildingModels.Sawmill, "Sawmill"), Wood, new GeneratorLevel(Price.Free, 0.1f, 9));
        });
        play.Carrying(Rock, play.BackpackSize).StandAt(place);
        play.Run.Seconds(10);

        // The median, since the play time is saved now and then.
        var bytes = new long[31];
        // The ref variable writes into the array itself. The counter covers the current thread
        // alone.
        foreach (ref var frame in bytes.AsSpan())
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            play.Run.Frames();
            frame = GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Index 15 of 31 sorted values, so up to 15 frames may allocate without failing the test.
        Assert.Equal(0, bytes.Order().ElementAt(bytes.Length / 2));
    }
}
