namespace Millhaven.Tests;

public sealed class BuiltIslandTests
{
    [Fact]
    public void While_the_hero_stands_only_the_frames_that_save_the_timers_allocate()
    {
        using var game = new TestGame();
        IslandOf(game).StartNewLoop();

        // By then every villager has been everywhere, and every list has reached its size.
        game.Run.Seconds(60);

        var saves = 0;
        game.Store.Saved += _ => saves++;
        for (var frame = 0; frame < 1800; frame++)
        {
            var (savesBefore, bytesBefore) = (saves, GC.GetAllocatedBytesForCurrentThread());
            game.Run.Frames();
            if (saves == savesBefore)
                Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - bytesBefore);
        }

        Assert.InRange(saves, 1, 14);
    }

    [Fact]
    public void A_new_loop_keeps_nothing_of_an_earlier_one()
    {
        using var game = new TestGame();
        var island = IslandOf(game);
        island.StartNewLoop();
        island.StartNewLoop();
        var counts = (game.Engine.Scenes.ObjectCount, game.World.EntityCount);
        var level = ObjectsOfTheLevel(game);

        island.StartNewLoop();
        island.StartNewLoop();
        GC.Collect();

        Assert.Equal(counts, (game.Engine.Scenes.ObjectCount, game.World.EntityCount));
        Assert.DoesNotContain(level.Select(weak => weak.Target), kept => kept is SceneObject { IsDestroyed: true });
    }

    private static BuiltIsland IslandOf(TestGame game) =>
        new(new Eyes(game.Engine), new Hand(game.Engine, () => game.Run.Frames()));

    private static List<WeakReference> ObjectsOfTheLevel(TestGame game) =>
        [.. game.Engine.Scenes.Active.Roots.Select(root => new WeakReference(root))];
}
