/*
 * Covers the chain of tasks that guides the player: what moves it on, what it pays, and how the
 * arrow and camera show the next place. Most tests broadcast the game's own events, as a sale or a
 * pickup would, then compare the chain's index and progress through Position. Camera tests
 * subtract the camera's offset from its position to get the point looked at, and check it at set
 * times. The rest start from a prepared save or restart the game, to see what the chain makes of
 * stored progress.
 */
using static Millhaven.Tests.Playground;

namespace Millhaven.Tests;

public sealed class TaskTests
{
    private static GameTaskRewardData Pays(int money) => new() { rewardResourceTag = Money, rewardValue = money };

    private static CollectResourceGameTask Collect(ZkTag resource, int count, int reward = 0) =>
        new() { resourceTag = resource, targetCount = count, rewardData = Pays(reward) };

    /// <summary>
    /// An index equal to the number of tasks means that the chain is finished.
    /// </summary>
    private static (int Index, int Progress) Position(Playground play) => (
        play.Get<GameTasksContainer>("Tasks").currentTaskIndex,
        play.Get<GameTasksContainer>("Tasks").currentTaskProgress);

    /// <summary>
    /// The goods are in hand before the event goes out, so whoever handles it and looks at the
    /// carried amount sees the new one.
    /// </summary>
    private static void PickUp(Playground play, ZkTag resource, int amount)
    {
        play.Carrying(resource, amount);
        play.Events.Broadcast(ZkEvents.GameTask__UpdateCollectResourceTask, resource, amount);
    }

    [Fact]
    public void Each_kind_of_task_counts_only_its_own_deed_and_the_last_closes_the_popup()
    {
        using var play = new Playground(ground =>
        {
            var house = House(ground, new(Wood: 1), new(Wood: 1), new(Wood: 1)).Root;
            // The rewards 1, 2, 4 and 8 add up to 15 in just one way, so the final sum proves that
            // each was paid once.
            TaskChain.Create(
                new SellResourceGameTask { resourceTag = Wood, targetCount = 3, rewardData = Pays(1) },
                new BuildGameTask { buildingObject = house, rewardData = Pays(2) },
                new UpgradeBuildingGameTask { buildingObject = house, targetUpgradeLevel = 3, rewardData = Pays(4) },
                new UpgradeBackpackGameTask { targetUpgradeLevel = 2, rewardData = Pays(8) },
                new UpgradeCraftToolGameTask { craftToolTag = ZkTags.CraftTool__Axe, targetUpgradeLevel = 3 });
        });
        var (events, closings) = (play.Carrying(Wood, 3).Events, 0);
        events.AddListener(ZkEvents.UI__CloseTaskPopup, _ => closings++);

        // Rock does not count toward a task about wood.
        events.Broadcast(ZkEvents.GameTask__UpdateSellResourceTask, Rock, 5);
        events.Broadcast(ZkEvents.GameTask__UpdateSellResourceTask, Wood, 2);
        Assert.Equal((0, 2), Position(play));
        // A total of 4 overshoots the target of 3; the surplus is dropped and the next task starts
        // at 0.
        events.Broadcast(ZkEvents.GameTask__UpdateSellResourceTask, Wood, 2);

        // A build event for another object than the house must not finish the task.
        events.Broadcast(ZkEvents.GameTask__UpdateBuildTask, play.Hero);
        Assert.Equal((1, 0), Position(play));
        play.Upgrade("House");
        play.Upgrade("House");
        // The first upgrade finished the build task. The second brought the house to level 2,
        // still short of the 3 that the next task asks for.
        Assert.Equal((2, 0), Position(play));
        play.Upgrade("House");

        events.Broadcast(ZkEvents.GameTask__UpdateUpgradeBackpackTask, 1);
        Assert.Equal((3, 0), Position(play));
        var commits = play.RecordCommits();
        events.Broadcast(ZkEvents.GameTask__UpdateUpgradeBackpackTask, 2);
        // Reward and new index go into a single commit, so a crash cannot part them.
        Assert.Single(commits);

        // One event has the right level for the wrong tool, the next the right tool at too low a
        // level; neither may count.
        events.Broadcast(ZkEvents.GameTask__UpdateUpgradeCraftToolTask, ZkTags.CraftTool__Pickaxe, 3);
        events.Broadcast(ZkEvents.GameTask__UpdateUpgradeCraftToolTask, ZkTags.CraftTool__Axe, 2);
        Assert.Equal(((4, 0), 0), (Position(play), closings));
        events.Broadcast(ZkEvents.GameTask__UpdateUpgradeCraftToolTask, ZkTags.CraftTool__Axe, 3);
        Assert.Equal((1, 15), (closings, play.Count(Money)));

        play.Game.Restart();
        // The finished chain stays at index 5, one past its last task, and pays nothing again.
        Assert.Equal((5, 15), (Position(play).Index, play.Count(Money)));
    }

    [Fact]
    public void Deeds_that_are_done_already_are_passed_over_unpaid_but_what_is_carried_counts_and_pays()
    {
        // The house is free and so built at the start, and the backpack and axe levels asked for
        // are already reached. These three tasks are passed over without their 100s.
        using var play = new Playground(ground => TaskChain.Create(
            Collect(Wood, 2, reward: 10),
            new BuildGameTask { buildingObject = House(ground, Price.Free).Root, rewardData = Pays(100) },
            new UpgradeBackpackGameTask { rewardData = Pays(100) },
            new UpgradeCraftToolGameTask { craftToolTag = ZkTags.CraftTool__Axe, targetUpgradeLevel = 1 },
            Collect(Money, 10, reward: 1),
            Collect(Wood, 9)));
        (IGameTask, int, bool)? shown = null;
        // Keeps the latest broadcast, so the value checked below is what the player sees at the
        // end.
        play.Events.AddListener<IGameTask, int, bool>(
            ZkEvents.UI__UpdateTaskProgress, (_, task, progress, isNew) => shown = (task, progress, isNew));

        PickUp(play, Rock, 5);
        // This single pickup runs through five tasks: the wood pays 10, three are skipped, and
        // those 10 money fulfil the fifth, which pays 1.
        PickUp(play, Wood, 2);

        // The sixth task opens with a progress of 2, because the wood still in hand counts toward
        // it.
        Assert.Equal((play.Get<GameTasksContainer>("Tasks").gameTasks[5], 2, true), shown);
        Assert.Equal(11, play.Count(Money));
        var starts = play.Game.Analytics.Named("stage_start");
        // A skipped task still reports its start, so the numbers sent run from 1 to 6 without a
        // gap.
        Assert.Equal(6, starts.Count);
        Assert.All(starts, (sent, index) => Assert.Contains($"stage_number={index + 1} ", sent));

        play.Game.Restart();
        Assert.Equal((5, 2), Position(play));
    }

    [Fact]
    public void A_new_task_points_the_arrow_and_the_camera_takes_a_late_glance_and_comes_back()
    {
        using var play = new Playground(ground => TaskChain.Create(
            Collect(Wood, 1),
            new BuildGameTask { buildingObject = House(ground, new Price(1)).Root, arrowYOffset = 3 }));
        var (camera, arrow) = (play["Camera"].Transform, play.Get<NavigationArrow>("Arrow").graphic.Owner);
        // The camera keeps a fixed offset from what it follows; without that offset its position
        // is the point looked at.
        float DistanceFrom(Vector3 sight) =>
            Vector3.Distance(camera.Position - play.Get<CameraRef>("Camera").characterOffset, sight);
        Assert.False(arrow.IsActive);

        PickUp(play, Wood, 1);
        play.Run.Seconds(1.4f);
        // The arrow is up at once, 3 above the house at the origin, while the camera still rests
        // on the hero.
        Assert.Equal((true, new Vector3(0, 3, 0)), (arrow.IsActive, play["Arrow"].Transform.Position));
        Assert.InRange(DistanceFrom(FarAway), 0, 0.1);

        // After 3.4 seconds the camera is on the arrow, and 2 seconds later back on the hero.
        play.Run.Seconds(2);
        Assert.InRange(DistanceFrom(play["Arrow"].Transform.Position), 0, 0.1);
        play.Run.Seconds(2);
        Assert.InRange(DistanceFrom(FarAway), 0, 0.1);

        play.Events.Broadcast(ZkEvents.UI__ClickTaskPopup);
        // A tap on the popup looks without the delay: the camera arrives within the 1.4 seconds
        // that a new task spends waiting.
        play.Run.Seconds(1.4f);
        Assert.InRange(DistanceFrom(play["Arrow"].Transform.Position), 0, 0.1);
    }

    /// <summary>
    /// A task finished inside a window would have its next place shown behind it: the look waits for the window
    /// to close, however long it stays open, and a window opened and closed with no new task costs no look.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(8)]
    public void The_look_at_a_task_finished_in_a_window_waits_until_the_window_has_closed(float secondsOpen)
    {
        using var play = new Playground(ground => TaskChain.Create(
            Collect(Wood, 1),
            new BuildGameTask { buildingObject = House(ground, new Price(1)).Root }));
        var camera = play["Camera"].Transform;
        float DistanceFrom(Vector3 sight) =>
            Vector3.Distance(camera.Position - play.Get<CameraRef>("Camera").characterOffset, sight);
        // Lets anything the camera does at the start of the level pass before the window opens.
        play.Run.Seconds(3);
        play.Game.Raise(ZkEvents.UI__ShowUpgradePlayerPopup);

        PickUp(play, Wood, 1);
        // Checks twice a second, so a short look that came back before the window closed would be
        // noticed as well.
        for (var waited = 0f; waited < secondsOpen; waited += 0.5f)
        {
            play.Run.Seconds(0.5f);
            Assert.InRange(DistanceFrom(FarAway), 0, 0.1);
        }

        play.Game.Click("Upgrades/Close");
        // The look begins promptly on closing, without the usual delay of a new task.
        play.Run.Seconds(1.4f);
        Assert.InRange(DistanceFrom(play["Arrow"].Transform.Position), 0, 0.1);
        play.Run.Seconds(3);
        Assert.InRange(DistanceFrom(FarAway), 0, 0.1);

        play.Game.Raise(ZkEvents.UI__ShowUpgradePlayerPopup);
        play.Game.Click("Upgrades/Close");
        play.Run.Seconds(2);
        // The finished look must not be repeated: this time the window closed with no new task
        // behind it.
        Assert.Equal((false, 0.0), (play.Has<CameraTarget>("Arrow"), Math.Round(DistanceFrom(FarAway), 1)));
    }

    [Fact]
    public void The_way_to_the_buyer_is_shown_once_when_the_player_first_carries_enough()
    {
        using var play = new Playground(ground => TaskChain.Create(new SellResourceGameTask
        {
            resourceTag = Wood,
            targetCount = 5,
            sellBuildingTarget = ground.Place("Buyer", Vector2.Zero),
        }));
        // With 2 of 5 sold, 3 more are needed, so carrying 3 is enough to go to the buyer.
        play.Events.Broadcast(ZkEvents.GameTask__UpdateSellResourceTask, Wood, 2);

        PickUp(play, Wood, 2);
        Assert.False(play.Has<CameraTarget>("Arrow"));
        PickUp(play, Wood, 1);
        Assert.True(play.Has<CameraTarget>("Arrow"));

        // Gives the first look time to end, so that a target found afterwards could only be a
        // second one.
        play.Run.Seconds(3);
        PickUp(play, Wood, 1);
        Assert.False(play.Has<CameraTarget>("Arrow"));
    }

    /// <summary>
    /// The chain has one task. Index 1 would mean a finished chain, which makes 2 the first value
    /// too high and -1 the first too low.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void A_saved_task_that_cannot_exist_is_reported_and_the_chain_starts_over(int index)
    {
        using var play = new Playground(
            _ => TaskChain.Create(Collect(Wood, 5)), TestGame.Saved((SaveKeys.CurrentTaskIndex, index)));

        // The error names the save key, and taking it keeps a reported problem apart from an
        // unexpected one.
        Assert.Contains(SaveKeys.CurrentTaskIndex, Assert.Single(play.Run.TakeErrors()).Message);
        Assert.Equal((0, 0), Position(play));
    }

    [Fact]
    public void A_stage_is_rated_by_its_buildings_and_keeps_its_rating_while_it_has_none_or_they_are_restored()
    {
        using var play = new Playground(
            ground =>
            {
                House(ground, new(Wood: 1), new(Wood: 1));
                ground.Workshop(Lot(BuildingModels.Workshop, "Shop", x: 20), new(Wood: 1));
            },
            TestGame.Saved((SaveKeys.LevelProgress, "1_0.5_0")));
        play.Carrying(Wood, 1).Upgrade("House");
        // The house stands at 1 of 2 levels and the shop at 0 of 1, which averages to 0.25 and
        // replaces the saved 1. The other stages keep their saved numbers.
        Assert.Equal([0.25f, 0.5f, 0], play.Game.Get<TechService>().LevelProgress);

        // Set before the reload, so a rating written while the buildings are still being restored
        // would fail the test.
        play.Game.Store.Saved += keys => Assert.DoesNotContain(SaveKeys.LevelProgress, keys);
        play.ReloadLevel();
    }
}
