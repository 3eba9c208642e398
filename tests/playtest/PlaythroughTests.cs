/*
 * Plays whole loops of the game through AutoPlayer and checks pace, analytics, progress and saves.
 * Each test steps a TestGame frame by frame and reads it through Eyes; a Ledger taken at one
 * moment is compared with one taken after a new loop or a restart. The pace test gathers the
 * events that are due in one list across both loops, then compares it in order with the Gist of
 * those sent. The other tests begin from a prepared save or raise buildings in random order.
 */
using Xunit.Abstractions;

namespace Millhaven.Tests;

public sealed class PlaythroughTests(ITestOutputHelper output)
{
    private const float Minute = 60;

    [Fact]
    public void Two_loops_are_played_at_a_good_pace_and_reported_faithfully()
    {
        using var game = new TestGame();
        var eyes = new Eyes(game.Engine);
        // Taken before any frame is played, since both calls of PlayLoop measure the start of the
        // next loop against it.
        var newGame = new Ledger(eyes);
        // The events of the very start must be given here: ReportsOfLoop begins with the second
        // task, as the start of a loop's first task is yielded at the end of the loop before.
        List<string> reports = ["level_start 1 1 0", "stage_start 1 1 0 1", "technical"];

        var first = PlayLoop(game, newGame, reports);
        var second = PlayLoop(game, newGame, reports);

        Assert.InRange(first.Entries.First(entry => entry.Task is BuildGameTask).EndsAt, 0, Minute / 2);
        Assert.InRange(first.Seconds, 15 * Minute, 18 * Minute);
        Assert.InRange(second.Seconds, 5 * Minute, first.Seconds - Minute);
        Assert.All(first.Entries.Concat(second.Entries), entry => Assert.InRange(entry.Seconds, 0, 2 * Minute));
        Assert.InRange(first.Entries.Sum(entry => entry.WalkingSeconds) / first.Seconds, 0, 0.45f);
        Assert.Equal(eyes.Chain.gameTasks.Length, first.Entries.Count);

        // ReportsOfLoop does not foretell upgrades, so they would upset a comparison in order;
        // they are checked by level below.
        var sentReports = game.Analytics.Events.Where(sent => sent is not CharacterUpgradeAnalyticsEvent);
        Assert.Equal(reports, sentReports.Select(Gist));
        AssertTimesAddUp(game.Analytics, first.Seconds + second.Seconds);
        AssertEachLevelWasReported(game.Analytics, "axe", from: 2, eyes.LevelOf(ZkTags.CraftTool__Axe));
        AssertEachLevelWasReported(game.Analytics, "pickaxe", from: 2, eyes.LevelOf(ZkTags.CraftTool__Pickaxe));
        AssertEachLevelWasReported(game.Analytics, "backpack", from: 1, eyes.LevelOf(ZkTags.PlayerParameter__Backpack));
        AssertEachLevelWasReported(game.Analytics, "speed", from: 1, eyes.LevelOf(ZkTags.PlayerParameter__Speed));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void A_later_loop_can_be_finished_with_a_backpack_full_of_crystals(int backpackLevel)
    {
        var backpack = ParametersSheet.Create().PlayerParametersData
            .Single(data => data.Tag == ZkTags.PlayerParameter__Backpack);
        // The count of crystals is the backpack's capacity at this level, so the hero starts the
        // loop with no room for anything else.
        using var game = new TestGame(store: TestGame.Saved(
            (SaveKeys.LevelLoop, 1),
            (SaveKeys.EnergyCount, 25),
            (SaveKeys.AirshipResourcePointHealth, 0f),
            (SaveKeys.PlayerParameter(backpack.Tag), backpackLevel),
            (SaveKeys.Resource(ZkTags.Resource__Crystal), (int)backpack.UpgradesData[backpackLevel].Value)));
        var eyes = new Eyes(game.Engine);
        Assert.Equal(0, eyes.Room);

        new AutoPlayer(game.Engine, () => game.Run.Frames(seconds: 1 / 20f)).FinishLoop();

        Assert.Equal(2, eyes.Loop);
    }

    [Fact]
    public void Building_in_any_order_leads_to_a_complete_island_that_survives_a_restart()
    {
        using var game = new TestGame();
        var eyes = new Eyes(game.Engine);
        var random = new RandomSource(3);
        var player = new AutoPlayer(game.Engine, () => game.Run.Frames(seconds: 1 / 20f));
        while (eyes.Chain.currentTaskIndex < eyes.Chain.gameTasks.Length - 1)
        {
            // Read before the raise, so that if raising the site already completes the task,
            // PlayUntil has nothing left to wait for.
            var task = eyes.Chain.CurrentTask;
            if (SitesWithinMeans(game, eyes) is [_, ..] sites)
                player.Raise(random.Pick(sites));
            player.PlayUntil(() => eyes.Chain.CurrentTask != task);
        }

        // The list is worked out anew after each raise, since one raise can open or close others;
        // the loop ends only when no site qualifies.
        while (SitesWithinMeans(game, eyes) is [var site, ..])
            player.Raise(site);
        game.Run.Seconds(1);
        var complete = new Ledger(eyes);
        game.Restart();

        Assert.Equal([1, 1, 1], game.Get<TechService>().LevelProgress);
        Assert.Equal(complete.Lines, new Ledger(new Eyes(game.Engine)).Lines);
        new AutoPlayer(game.Engine, () => game.Run.Frames()).FinishLoop();
    }

    /// <summary>
    /// Finds sites that the rules, the stage and the tools allow to be raised now. What the hero
    /// carries is not looked at.
    /// </summary>
    private static List<SceneObject> SitesWithinMeans(TestGame game, Eyes eyes)
    {
        var (upgrades, energy) = (new UpgradeRule(game.World), new EnergyRule(game.World, game.Player));
        // Stages count from zero, so the last one is TerraceCount - 1. Until then, or with too
        // weak a pickaxe, sites with a price in crystals are left out.
        var minesCrystals = eyes.Stage == Island.TerraceCount - 1
            && eyes.LevelOf(ZkTags.CraftTool__Pickaxe) >= PointKinds.Crystal.ToolLevel;
        return eyes.All<UpgradableBuilding>().FindAll(site => site.IsActive
            && game.World.TryGetEntity(site, out var entity)
            && upgrades.IsOpen(entity) && energy.AllowsNextLevel(entity)
            && eyes.Read<LevelLink>(site).level <= eyes.Stage
            && (minesCrystals || eyes.Read<UpgradableBuilding>(site).NextPriceIn(ZkTags.Resource__Crystal) is null));
    }

    /// <summary>An event's name, and its stage, count of starts, loop and task where it has them.</summary>
    private static string Gist(ZkCustomAnalyticsEvent sent) => string.Join(' ', [
        sent.Name,
        .. sent.AnalyticsParameters
            .Where(each => each.ParameterName is "level_number" or "level_count" or "level_loop" or "stage_number")
            .Select(each => each.ParameterValue),
    ]);

    /// <summary>
    /// Lists the events due from the second task of a loop to the first task of the next. Stages,
    /// tasks and levels count from 1 here, but loops from 0.
    /// </summary>
    private static IEnumerable<string> ReportsOfLoop(IGameTask[] tasks, int loop)
    {
        var stage = 1;
        for (var task = 1; task < tasks.Length; task++)
        {
            // In loop 0, the first pass yields "stage_start 1 1 0 2". The new task is reported
            // before the level changes, so it still bears the old stage even if the building just
            // finished opens the next.
            yield return $"stage_start {Standing(stage)} {task + 1}";
            if (tasks[task - 1] is BuildGameTask build && build.buildingObject.Find<_UpdateLevel>() is not null)
            {
                yield return $"level_finish {Standing(stage)}";
                yield return $"level_start {Standing(++stage)}";
            }
        }

        yield return $"level_finish {Standing(stage)}";
        // Standing reads this same variable, so the two events that follow already carry the next
        // loop's number and count.
        loop++;
        yield return $"level_start {Standing(1)}";
        yield return $"stage_start {Standing(1)} 1";

        string Standing(int number) => $"{number} {(loop * Island.TerraceCount) + number} {loop}";
    }

    private static List<int> Values(IEnumerable<ZkCustomAnalyticsEvent> events, string name) =>
    [
        .. events.SelectMany(sent => sent.AnalyticsParameters)
            .Where(each => each.ParameterName == name)
            .Select(each => Convert.ToInt32(each.ParameterValue)),
    ];

    private static void AssertTimesAddUp(AnalyticsRecorder analytics, float secondsPlayed)
    {
        const float SlackSeconds = 10;
        var gameTimes = Values(analytics.Events, "game_time");
        var finishes = analytics.Events.OfType<LevelFinishAnalyticsEvent>().ToList();
        // Equal neighbours pass, so several events may share a second, but the time must never
        // fall.
        Assert.Equal(gameTimes.Order(), gameTimes);
        Assert.Equal(secondsPlayed, gameTimes[^1], SlackSeconds);
        Assert.Equal(secondsPlayed, Values(finishes, "level_time").Sum(), SlackSeconds);
        Assert.All(Values(finishes, "progress"), percent => Assert.InRange(percent, 25, 99));
    }

    private static void AssertEachLevelWasReported(AnalyticsRecorder analytics, string type, int from, int reached)
    {
        var upgrades = analytics.Events
            .Where(sent => sent.AnalyticsParameters.Exists(each => type.Equals(each.ParameterValue)));
        // From 2 to a reached level of 4 this expects 2, 3, 4 in that order, once each; a reached
        // level of 1 expects no report.
        Assert.Equal(Enumerable.Range(from, reached - from + 1), Values(upgrades, "level"));
    }

    /// <summary>Plays a loop, checks what the next begins with, and adds the events that are due to a list.</summary>
    private Timesheet PlayLoop(TestGame game, Ledger newGame, List<string> reports)
    {
        var eyes = new Eyes(game.Engine);
        var timesheet = new Timesheet(eyes);
        var (loop, lastTask) = (eyes.Loop, eyes.Chain.gameTasks[^1]);
        var player = new AutoPlayer(game.Engine, () =>
        {
            game.Run.Frames();
            // A frame that has moved on to the next loop must not be booked on this loop's
            // timesheet.
            if (eyes.Loop == loop)
                timesheet.Note();
        });
        reports.AddRange(ReportsOfLoop(eyes.Chain.gameTasks, loop));

        player.PlayUntil(() => !eyes.IsPlayable);
        // Read once play has stopped but before the next loop can be played, so it holds what the
        // loop ended with.
        var boarding = new Ledger(eyes);
        Assert.Same(lastTask, eyes.Chain.CurrentTask);
        // Frames run without the player here, so the next loop is compared before the hero has
        // earned anything in it.
        game.Run.Until(() => eyes.IsPlayable);

        output.WriteLine(timesheet.ToString());
        Assert.Equal(boarding.LinesOfNextLoop(newGame), new Ledger(eyes).Lines);
        return timesheet;
    }
}
