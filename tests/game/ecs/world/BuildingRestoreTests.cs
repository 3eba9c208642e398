/*
 * Guards what a building keeps across restarts, reloads and crashes: its id, level, partial
 * payments and the tasks tied to it. The tests pay part or all of a price, start the game again
 * from the same store and compare wood, deliveries and levels. The crash test goes further and
 * starts a new game from the store as it was after each recorded commit. Level builders run again
 * on a restart, so a variable they capture can change the level between two starts.
 */
using static Millhaven.Tests.Playground;

namespace Millhaven.Tests;

public sealed class BuildingRestoreTests
{
    [Fact]
    public void An_id_is_the_hash_of_the_scene_the_name_and_the_place_to_a_tenth()
    {
        // The height of -0.01 must come out as 0.00 without a minus sign, 12.34 as 12.30, and
        // -5.25 as -5.20 rather than -5.30. The second coordinate of the plan becomes the third of
        // the position.
        using var play = new Playground(ground =>
            new Terrace(0, height: -0.01f).Place("House", new(12.34f, -5.25f)).AsEntity().Add<_GenerateID>());

        // Pins the hash to a fixed number, since an id must be the same in each run;
        // string.GetHashCode, which varies between processes, would fail here.
        Assert.Equal(1099313834, GenerateIDSystem.Hash("abc"));
        Assert.Equal(GenerateIDSystem.Hash("Level 1 House (12.30, 0.00, -5.20)"), play.Get<HasID>("House").id);
    }

    [Fact]
    public void A_half_paid_building_can_be_finished_after_a_restart_and_stands_after_the_next()
    {
        using var play = new Playground(ground => ground.Standard(Lot(BuildingModels.Cottage, "Hut"), [new(Wood: 10)]));
        // Stops as soon as 7 wood are left, with 3 of the 10 delivered.
        play.Carrying(Wood, 10).StandAt("Hut", until: () => play.Count(Wood) < 8);

        play.Game.Restart();
        Assert.Equal((7, 3), (play.Count(Wood), play.Delivered("Hut", Wood)));
        play.StandAt("Hut", until: () => play.Has<IsBuildingEvent>("Hut"));
        play.Run.Frames();
        Assert.False(play.Get<AnimatorRef>("Hut").instance.Enabled);

        play.Game.Restart();
        Assert.Equal((0, 1, true), (play.Count(Wood), play.LevelOf("Hut"), play.Has<IsBuildingEvent>("Hut")));
        // One distinct size of 1 means that no piece is left small or still growing after the
        // restore.
        Assert.Equal([1], play.PieceSizes("Hut").Distinct());
    }

    [Fact]
    public void A_free_level_is_not_gained_again_with_each_start()
    {
        // The first start gains the free level. Were it gained again with each restart, the two
        // below would lift the house to level 3.
        using var play = new Playground(ground => House(ground, Price.Free, new(Wood: 5), new(Wood: 5)));
        play.Game.Restart();
        play.Game.Restart();

        Assert.Equal(1, play.LevelOf("House"));
    }

    [Fact]
    public void A_restore_that_has_to_wait_takes_no_delivery_and_gives_the_saved_level_once()
    {
        // The level builder reads this on each start, so setting it to false makes the next
        // restart build the house with its animator off, which holds up the restore.
        var isAwake = true;
        using var play = new Playground(ground =>
            House(ground, new(Wood: 1), new(Wood: 9), new(Wood: 9)).Root.Get<Animator>().Enabled = isAwake);
        play.Carrying(Wood, 4).Upgrade("House");
        // Of the 4 wood, 1 bought the first level and 3 went toward the 9 of the second.
        play.StandAt("House", until: () => play.Count(Wood) == 0);

        isAwake = false;
        play.Game.Restart();
        play.Carrying(Wood, 2).StandAt("House");
        play.Run.Seconds(1);
        play.Leave();
        play["House"].Get<Animator>().Enabled = true;
        play.Run.Seconds(1);

        // The 2 wood offered during the wait are still in hand, and the saved level and 3
        // deliveries are each applied once.
        Assert.Equal((1, 3, 2), (play.LevelOf("House"), play.Delivered("House", Wood), play.Count(Wood)));
    }

    [Fact]
    public void A_saved_level_beyond_the_top_restores_as_the_top()
    {
        Price[] prices = [Price.Free, Price.Free, Price.Free];
        using var play = new Playground(ground => House(ground, prices));
        Assert.Equal(3, play.LevelOf("House"));

        // The builder captures the variable, so the restart makes a house with two levels while
        // the store still says 3.
        prices = prices[..2];
        play.Game.Restart();

        Assert.Equal(2, play.LevelOf("House"));
    }

    [Fact]
    public void Whatever_commit_is_the_last_before_a_crash_no_wood_level_task_or_reward_is_lost_or_gained()
    {
        const int Price = 6;
        const int Reward = 50;
        static void Level(Terrace ground)
        {
            // A tree that does not regrow keeps the harvest a fixed total, against which wood in
            // hand and wood paid can be checked.
            ground.Point(Tree with { RegrowSeconds = -1 }, new(20, 0));
            var reward = new GameTaskRewardData { rewardResourceTag = Money, rewardValue = Reward };
            TaskChain.Create(
                new CollectResourceGameTask { resourceTag = Wood, targetCount = Price, rewardData = reward },
                new BuildGameTask { buildingObject = House(ground, new Price(Price)).Root, rewardData = reward });
        }

        List<MemoryStore> survivors;
        int harvest;
        using (var play = new Playground(Level))
        {
            // Recording starts before the first chop, and the list grows with the commits that
            // follow.
            survivors = play.RecordCommits();
            play.StandAt("Tree", until: () => play.Has<CraftResourcePointEmpty>("Tree"));
            play.Run.Seconds(1);
            harvest = play.Count(Wood);
            play.Upgrade("House");
        }

        // Makes sure that the recording covers more commits than there were pieces of wood, so the
        // loop below has something to prove.
        Assert.True(survivors.Count > harvest);
        foreach (var survivor in survivors)
        {
            using var play = new Playground(Level, survivor);
            var chain = play.Get<GameTasksContainer>("Tasks");
            // Deliveries count toward the current level, so the price of a finished level is added
            // back.
            var paid = play.Delivered("House", Wood) + (play.LevelOf("House") * Price);

            // Index 0, 1 or 2 must go with 0, 50 or 100 money: a task is never advanced without
            // its reward, or paid without advancing.
            Assert.Equal(chain.currentTaskIndex * Reward, play.Count(Money));
            Assert.Equal(chain.currentTaskIndex == 2, play.LevelOf("House") == 1);
            if (chain.currentTaskIndex == 0)
                Assert.Equal(play.Count(Wood), chain.currentTaskProgress);
            // Before a building record exists, the store can date from the middle of the harvest,
            // when the total is not yet reached.
            if (survivor.Committed.ContainsKey(SaveKeys.UpgradableBuildings))
                Assert.Equal(harvest, play.Count(Wood) + paid);
        }
    }

    [Fact]
    public void A_payment_and_its_record_and_a_level_and_its_task_each_share_one_commit()
    {
        using var play = new Playground(ground =>
            TaskChain.Create(new BuildGameTask { buildingObject = House(ground, new Price(Wood: 3)).Root }));
        play.Carrying(Wood, 3);
        List<IReadOnlyCollection<string>> commits = [];
        // Subscribed after the wood is handed out, so that saving the gift is not counted.
        play.Game.Store.Saved += commits.Add;

        play.Upgrade("House");

        var gains = commits.FindAll(
            keys => keys.Contains(SaveKeys.Resource(Wood)) || keys.Contains(SaveKeys.CurrentTaskIndex));
        // A wood count or task step saved in a commit of its own would raise this number or lack
        // the building record checked next; a crash between the two would then lose or double
        // something.
        Assert.Equal(3, gains.Count);
        Assert.All(gains, keys => Assert.Contains(SaveKeys.UpgradableBuildings, keys));
    }
}
