/*
 * Plays on an island that BuiltIsland has already built up, to check that an idle village
 * allocates almost nothing and that starting the next loop leaves nothing of the last one behind.
 * Both tests drive the island through Eyes and Hand, and the hand runs game frames as it acts.
 */
namespace Millhaven.Tests;

[Collection(AllocationCounting.Name)]
public sealed class BuiltIslandTests
{
    [Fact]
    public void While_the_hero_stands_in_a_busy_village_hardly_a_frame_allocates()
    {
        // At 60 frames a second 3600 frames last a minute, which holds twelve of the five-second
        // saves.
        const int Frames = 3600, TimerSaves = 12, ListsStillGrowing = 4;
        using var game = new TestGame();
        IslandOf(game).StartNewLoop();
        game.Run.Seconds(60);

        var allocatingFrames = Enumerable.Range(0, Frames).Count(_ =>
        {
            // Counts allocations of this thread only, so the measure holds as long as the frames
            // run on it.
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Run.Frames();
            return GC.GetAllocatedBytesForCurrentThread() > before;
        });

        Assert.InRange(allocatingFrames, 0, TimerSaves + ListsStillGrowing);
    }

    [Fact]
    public void A_new_loop_keeps_nothing_of_an_earlier_one()
    {
        using var game = new TestGame();
        var island = IslandOf(game);
        island.StartNewLoop();
        island.StartNewLoop();
        // Measured after two loops and again after two more, so anything left over by each loop
        // shows as a higher count.
        var counts = (game.Engine.Scenes.ObjectCount, game.World.EntityCount);
        var level = ObjectsOfTheLevel(game);
        Assert.NotEmpty(level);

        island.StartNewLoop();
        island.StartNewLoop();
        GC.Collect();

        Assert.Equal(counts, (game.Engine.Scenes.ObjectCount, game.World.EntityCount));
        // Collected objects read as null here. A destroyed one that can still be reached means
        // something holds on to it; roots that live on undestroyed are allowed.
        Assert.DoesNotContain(level.Select(weak => weak.Target), kept => kept is SceneObject { IsDestroyed: true });
    }

    private static BuiltIsland IslandOf(TestGame game) =>
        new(new Eyes(game.Engine), new Hand(game.Engine, () => game.Run.Frames()));

    /// <summary>
    /// Weak references let the collector take the objects. Gathering them in a method of its own
    /// keeps strong references out of the test's locals.
    /// </summary>
    private static List<WeakReference> ObjectsOfTheLevel(TestGame game) =>
        [.. game.Engine.Scenes.Active.Roots.Select(root => new WeakReference(root))];
}
