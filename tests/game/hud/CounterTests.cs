/*
 * Checks the HUD counters, their shake on a shortage and the notice attached to the hero. Each
 * test starts its own game, some from a seeded save, changes it through the resource and player
 * services, and advances game time by hand before it reads widget text or transforms. The
 * assertions depend on elapsed seconds, so changing a shake or notice duration can break them.
 */
namespace Millhaven.Tests;

public sealed class CounterTests
{
    private static readonly ZkTag Wood = ZkTags.Resource__Wood;

    [Fact]
    public void The_counters_start_from_the_save_and_follow_every_change()
    {
        using var game = new TestGame(TestGame.EmptyLevel, TestGame.Saved(
            (SaveKeys.Resource(Wood), 7),
            (SaveKeys.PlayerParameter(ZkTags.PlayerParameter__Backpack), 1),
            (SaveKeys.EnergyCount, 5)));
        // Money reads 0 and wood 7, while crystal has no entry until some is gained, as 120|7|2
        // shows below.
        Assert.Equal("0|7", game.Read("Game/Resources"));
        Assert.Equal($"7 / {Capacity(1)}|5", game.Read("Game/Limits"));

        game.Resources.AddResource(ZkTags.Resource__Money, 120);
        game.Resources.AddResource(ZkTags.Resource__Crystal, 2);
        // 7 wood and 2 crystals fill 9 places and the 120 money none, before another frame has
        // run.
        Assert.Equal($"9 / {Capacity(1)}|5", game.Read("Game/Limits"));
        game.Player.SetPlayerParameterLevel(ZkTags.PlayerParameter__Backpack, 2);
        game.Player.SetCurrentEnergyCount(1200);
        game.Run.Seconds(0.5f);

        Assert.Equal("120|7|2", game.Read("Game/Resources"));
        Assert.Equal($"9 / {Capacity(2)}|1200", game.Read("Game/Limits"));

        float Capacity(int level) =>
            game.Player.GetPlayerParameterUpgradeData(ZkTags.PlayerParameter__Backpack, level).Value;
    }

    [Fact]
    public void A_shortage_shakes_its_own_counter_once_and_leaves_it_at_rest()
    {
        using var game = new TestGame(TestGame.EmptyLevel, TestGame.Saved((SaveKeys.Resource(Wood), 1)));
        Transform[] shaken =
            [game.Widget("Game/Wood/Counter"), game.Widget("Game/Energy/Counter"), game.Widget("Game/Backpack/Counter")];
        game.Player.SetCurrentEnergyCount(10);

        // Repeats the shortages on each frame: shakes that built on an already tilted counter
        // would add up and miss the rest pose checked below.
        for (var frame = 0; frame < 30; frame++)
        {
            game.Resources.NotEnoughResource(Wood);
            game.Player.LowEnergyLevel();
            game.Player.BackpackFull();
            game.Run.Frames();
            Assert.Equal("10", game.Read("Game/Energy"));
        }

        // The counters must be caught mid-shake, or the later zero rotation would prove nothing.
        // Money had no shortage and is the control.
        Assert.All(shaken, counter => Assert.False(counter.LocalRotation.IsIdentity));
        Assert.True(game.Widget("Game/Money/Counter").LocalRotation.IsIdentity);

        game.Run.Seconds(0.35f);
        Assert.All(shaken, counter => Assert.Equal(0, counter.LocalRotation.Z, 4));
        Assert.All(shaken, counter => Assert.Equal(1, counter.LocalScale.X, 4));
    }

    [Fact]
    public void Notices_show_one_at_a_time_and_go_on_in_the_next_loop()
    {
        using var game = new TestGame(TestGame.Level(() => ShortageNotice.AttachTo(new SceneObject("Hero"))));
        var old = Notice();
        game.Resources.NotEnoughResource(ZkTags.Resource__Rock);
        game.Run.Seconds(1);
        // Arrives one second into the stones notice and is dropped, not queued: at 2.8 seconds the
        // label has shrunk to nothing.
        game.Player.LowEnergyLevel();
        Assert.Equal(("Not enough stones", 1), (old.Text, old.Transform.LocalScale.X));

        game.Run.Seconds(1.8f);
        Assert.Equal(0, old.Transform.LocalScale.X);
        game.Player.LowEnergyLevel();
        Assert.Equal("Energy level is too low", old.Text);

        game.Raise(ZkEvents.Other__Next_Level);
        game.Run.Seconds(3);
        game.Player.LowCraftToolLevel(ZkTags.CraftTool__Axe);
        // Neither call replaces the axe notice, and the old level's label keeps its text because
        // it no longer reacts.
        game.Player.LowEnergyLevel();
        game.Resources.NotEnoughResource(Wood);

        Assert.Equal("Axe level is too low", Notice().Text);
        Assert.Equal("Energy level is too low", old.Text);

        // Single throws unless exactly one view is found, so the search after the level change
        // also proves the old view is gone.
        Label Notice() => game.Engine.Scenes.FindAll<NotEnoughNotificateView>().Single().text;
    }

    [Fact]
    public void The_player_hears_once_that_progress_cannot_be_saved_after_any_other_notice_and_when_it_is_again()
    {
        using var game = new TestGame(TestGame.Level(() => ShortageNotice.AttachTo(new SceneObject("Hero"))));
        var notice = game.Engine.Scenes.FindAll<NotEnoughNotificateView>().Single().text;
        game.Resources.NotEnoughResource(Wood);
        // Unlike a shortage, the save warning waits its turn: the label still names wood at 1
        // second and gives the warning at 3.5.
        game.Store.IsFull = true;
        game.Resources.AddResource(Wood, 1);
        game.Run.Seconds(1);
        Assert.Equal("Not enough wood", notice.Text);

        game.Run.Seconds(2.5f);
        Assert.Equal(("Progress cannot be saved", 1), (notice.Text, notice.Transform.LocalScale.X));
        // Three more failed saves, two seconds apart, must not bring the warning back.
        for (var wood = 0; wood < 3; wood++)
        {
            game.Run.Seconds(2);
            game.Resources.AddResource(Wood, 1);
        }

        Assert.Equal(0, notice.Transform.LocalScale.X);
        game.Store.IsFull = false;
        game.Resources.AddResource(Wood, 1);
        game.Run.Seconds(1);

        Assert.Equal(("Progress is saved again", 1), (notice.Text, notice.Transform.LocalScale.X));
        // 1 + 3 + 1 wood: gains made while the store was full stay in the game and are committed
        // once a save succeeds.
        Assert.Equal(5L, game.Store.Committed[SaveKeys.Resource(Wood)]);
    }
}
