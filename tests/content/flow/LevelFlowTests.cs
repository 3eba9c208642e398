/*
 * Follows a level from its start through its finish into the next loop, and reads the outcome from
 * widgets, analytics events and the store. Most tests raise Other__Next_Level themselves; two use
 * FarAlong, a saved game whose level holds a BusyPortal, and EnterPortal, which sets that portal
 * off. From then on the portal repeats the event and writes old-level keys every frame, so these
 * tests show that the change of loop happens once and that late writes don't outlive it.
 */
namespace Millhaven.Tests;

public sealed class LevelFlowTests
{
    private static readonly string Wood = SaveKeys.Resource(ZkTags.Resource__Wood);

    [Fact]
    public void The_start_shows_what_the_level_announces_in_its_first_frame_and_is_reported_once()
    {
        // Herald broadcasts its task while it is being created, so the card can show it only if
        // something already listens by then.
        using var game = new TestGame(TestGame.Level(() => new SceneObject("Herald").Add<Herald>()));

        Assert.Equal("Level 1", game.Engine.Scenes.Active.Name);
        Assert.Equal("0/1|Build", game.Read("Task"));
        Assert.Contains("level_count=1 level_loop=0", Assert.Single(game.Analytics.Named("level_start")));
        Assert.Equal(["step_name=level_loaded first_start=1"], game.Analytics.Named("technical"));

        game.Restart();
        // The store outlives the restart, so the second launch no longer counts as a first start.
        Assert.Equal(["step_name=level_loaded first_start=0"], game.Analytics.Named("technical"));
    }

    [Fact]
    public void Each_visit_to_the_portal_gives_one_finish_and_one_loop_behind_the_loading_screen()
    {
        using var game = FarAlong();
        var curtain = game.Widget("Loading").Owner.Get<PanelGroup>();
        // The second visit shows that a finished change of loop leaves the game able to make
        // another.
        for (var loop = 1; loop <= 2; loop++)
        {
            var portal = EnterPortal(game);
            // The portal goes with the old level, so its destruction marks the moment when the
            // curtain must hide everything.
            game.Run.Until(() => portal.IsDestroyed);
            Assert.Equal(1, curtain.Alpha);
            game.Run.Seconds(6);

            Assert.Equal((0, loop), (curtain.Alpha, game.Get<TechService>().LevelLoop));
            Assert.Equal(loop, game.Analytics.Named("level_finish").Count);
            // The count of levels starts at 1 and the loop at 0, so after the first visit the
            // newest event reads level_count=2 level_loop=1.
            Assert.StartsWith(
                $"level_number=1 level_name=Level_1_1 level_count={loop + 1} level_loop={loop}",
                game.Analytics.Named("level_start")[^1]);
        }

        // The first finish reports what FarAlong saved: level 2 counts from zero and is reported
        // as 3, and 0.75 becomes 75. The dot after 50 stands for any one character, so the saved
        // 500 may grow to 509 during play.
        Assert.Matches(
            "^level_number=3 .* level_count=1 level_loop=0 level_time=50. .* progress=75$",
            game.Analytics.Named("level_finish")[0]);
    }

    [Fact]
    public void The_reset_is_one_commit_after_which_nothing_of_the_old_level_is_stored()
    {
        using var game = FarAlong();
        // Watching starts before the portal is entered, so that the reset's commit can't be
        // missed.
        var commits = game.WatchCommits();

        EnterPortal(game);
        game.Run.Seconds(4);
        game.Restart();

        string[] gone = [SaveKeys.UpgradableBuildings, SaveKeys.CurrentTaskIndex, SaveKeys.CurrentTaskProgress];
        // Only one commit may hold the loop counter. Except then leaves the keys which that commit
        // lacks, so an empty result proves that they all changed together with the counter.
        var reset = Assert.Single(commits, keys => keys.Contains(SaveKeys.LevelLoop));
        Assert.Empty(gone.Concat([Wood, SaveKeys.Level, SaveKeys.LevelTime]).Except(reset));
        // The portal saved some of these keys after asking for the next level, so a write that
        // slipped in behind the reset would show here, after the restart.
        Assert.DoesNotContain(gone, game.Store.Has);
        // Of the resources that FarAlong saved, only the 7 of Resource__Crystal remain; the axe's
        // level and the energy below are kept too.
        Assert.Equal("0|0|0|7", game.Read("Game/Resources"));
        Assert.Equal(0, game.Get<SaveControllerService>().GetLevel());
        Assert.Equal(3, game.Player.GetCraftToolLevel(ZkTags.CraftTool__Axe));
        Assert.Equal(9, game.Player.GetCurrentEnergyCount());
    }

    [Fact]
    public void The_finish_tells_how_far_the_buildings_had_risen_and_the_next_loop_is_rated_afresh()
    {
        // The house has two upgrades at one wood each. Buying one of the two gives the 50 expected
        // below.
        using var play = new Playground(ground => Playground.House(ground, new(Wood: 1), new(Wood: 1)));
        play.Carrying(Playground.Wood, 1).Upgrade("House");

        play.Game.Raise(ZkEvents.Other__Next_Level);
        play.Run.Seconds(3);

        Assert.EndsWith("progress=50", Assert.Single(play.Game.Analytics.Named("level_finish")));
        Assert.Equal("0_0_0", play.Game.Store.Committed[SaveKeys.LevelProgress]);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_step_of_the_new_loop_that_fails_leaves_the_player_in_a_level_from_which_to_try_again(bool isUnload)
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var isBroken = true;
        // Added before the listeners are attached, so that this change doesn't set off the failure
        // itself.
        game.Resources.AddResource(ZkTags.Resource__Wood, 1);
        // Both listeners are attached in either case, and isUnload picks which of them throws.
        game.Get<IZkScenesService>().OnSceneUnload += _ => BreakIf(isUnload);
        game.Resources.OnCraftResourceCountChanged += (_, _) => BreakIf(!isUnload);

        game.Raise(ZkEvents.Other__Next_Level);
        game.Run.Seconds(3);

        // The failure must be logged once, leave exactly one copy of the level loaded, and lift
        // the curtain, or the player would be stuck behind it.
        Assert.Single(game.Run.TakeErrors());
        Assert.Single(game.Engine.Scenes.Loaded, scene => scene.Name == "Level 1");
        Assert.Equal(0, game.Widget("Loading").Owner.Get<PanelGroup>().Alpha);

        // The listeners stay attached but no longer throw, so the same event must now carry the
        // loop through.
        isBroken = false;
        game.Raise(ZkEvents.Other__Next_Level);
        game.Run.Until(() => game.Get<TechService>().LevelLoop == 1);

        void BreakIf(bool isChosen)
        {
            if (isBroken && isChosen)
                throw new InvalidOperationException("A listener is broken.");
        }
    }

    [Fact]
    public void A_popup_takes_the_place_of_any_other_and_none_outlasts_the_loop()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        game.Raise(ZkEvents.UI__ShowResourceConversionPopup);
        game.Raise(ZkEvents.UI__ShowUpgradePlayerPopup);
        Assert.Equal(("", "Upgrades"), (game.Read("Market"), game.Read("Upgrades/Title")));

        game.Raise(ZkEvents.Other__Next_Level);
        // Read without running a frame in between, so the popup must close as soon as the event is
        // raised.
        Assert.Equal("", game.Read("Upgrades"));
    }

    private static TestGame FarAlong() => new(
        TestGame.Level(() => new SceneObject("Portal").Add<BusyPortal>()),
        TestGame.Saved(
            (SaveKeys.Level, 2),
            (SaveKeys.LevelProgress, "1_1_0.75"),
            (SaveKeys.LevelTime, 500f),
            (SaveKeys.EnergyCount, 9),
            (SaveKeys.CraftTool(ZkTags.CraftTool__Axe), 3),
            (SaveKeys.Resource(ZkTags.Resource__Money), 120),
            (Wood, 30),
            (SaveKeys.Resource(ZkTags.Resource__Rock), 5),
            (SaveKeys.Resource(ZkTags.Resource__Crystal), 7)));

    /// <summary>
    /// Each loop builds a portal of its own, so this must be called anew for every visit; a portal
    /// from an earlier loop is destroyed.
    /// </summary>
    private static BusyPortal EnterPortal(TestGame game)
    {
        var portal = game.Engine.Scenes.FindAll<BusyPortal>().Single();
        portal.Visitor = game;
        return portal;
    }

    /// <summary>Announces a task as early as a level can.</summary>
    private sealed class Herald : Component
    {
        protected override void OnCreate() => ZkContextRoot.Container!.Resolve<IZkEventsService>()!.Broadcast(
            ZkEvents.UI__UpdateTaskProgress, (IGameTask)new BuildGameTask { taskDescription = "Build" }, 0, false);
    }

    /// <summary>The worst that a level can do: during a visit it calls, and saves, at the end of every frame.</summary>
    private sealed class BusyPortal : Component, ILateFrameStep
    {
        public TestGame? Visitor { get; set; }

        public void OnLateFrame()
        {
            // Without a visitor the portal does nothing, so the level runs undisturbed until
            // EnterPortal.
            if (Visitor is not { } game)
                return;

            // The event comes first, so that the writes below it reach the store's services after
            // the change of loop has been asked for.
            game.Get<IZkEventsService>().Broadcast(ZkEvents.Other__Next_Level);
            game.Resources.AddResource(ZkTags.Resource__Wood, 1);
            game.Get<SaveService>().Save(SaveKeys.CurrentTaskIndex, 4);
            game.Get<SaveService>().Save(SaveKeys.CurrentTaskProgress, 2);
            game.Get<SaveControllerService>().SetUpgradableBuilding(
                1, new UpgradableBuilding { currentLevel = 1, currentResourceCounts = [] });
        }
    }
}
