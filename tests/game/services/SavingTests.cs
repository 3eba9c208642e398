/*
 * Checks what the game writes to its store, when it commits, and what it makes of a save that is
 * old, damaged or cannot be copied. Most tests start a TestGame on a prepared store, change
 * something through the services, and compare the committed values or restart the game and read
 * them back. The scope tests use a bare SaveService and record the keys of each commit. Bad values
 * follow one pattern: an error names the key, a copy of the save is set aside, and the rest of the
 * save stays in use.
 */
using System.Globalization;
using System.Text.Json;

namespace Millhaven.Tests;

public sealed class SavingTests
{
    /// <summary>
    /// The JSON form of a resource tag inside a building record. Names and order of the fields
    /// matter, because one test compares the stored text as a whole.
    /// </summary>
    private const string Wood = """{"name":"Resource/Wood","id":"828d4258-af7b-4820-adbe-62999a1b28d2"}""";
    /// <summary>
    /// Left open on purpose inside the list of counts: each use appends the entries and the closing
    /// brackets.
    /// </summary>
    private const string FifthBuilding = """{"id":5,"currentLevel":1,"currentResourcesCounts":[""";
    private const string OneBuilding = """{"containers":[""" + FifthBuilding;

    /// <summary>
    /// Storing the starting levels must not look like a purchase, so no upgrade event may reach the
    /// analytics. Resources get no key until they are first counted.
    /// </summary>
    [Fact]
    public void A_first_start_stores_both_tools_at_level_one_and_no_resource()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var stored = game.Store.Committed;

        Assert.Equal([1L, 1L], [stored["CraftTool_CraftTool/Axe"], stored["CraftTool_CraftTool/Pickaxe"]]);
        Assert.Equal(0L, stored["PlayerParameter_PlayerParameter/Backpack"]);
        Assert.DoesNotContain(stored.Keys, key => key.StartsWith("Resource_"));
        Assert.Empty(game.Analytics.Named("character_upgrade"));
        Assert.True(game.Get<TechService>().IsFirstLaunch);
    }

    /// <summary>
    /// Nothing asks for a save before the restart, so each setter must have committed its own
    /// change by then.
    /// </summary>
    [Fact]
    public void Everything_is_found_again_after_a_crash()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        game.Resources.AddResource(ZkTags.Resource__Crystal, 7);
        game.Player.SetCraftToolLevel(ZkTags.CraftTool__Pickaxe, 3);
        game.Player.SetPlayerParameterLevel(ZkTags.PlayerParameter__Speed, 2);
        game.Player.SetCurrentEnergyCount(12);
        game.Get<SettingsService>().SetMusicState(false);
        game.Get<TechService>().IncreaseLevelLoop();
        game.Get<SaveControllerService>().SetLevel(2);
        game.Get<SaveControllerService>().SetUpgradableBuilding(5, Building(wood: 4));

        game.Restart();

        Assert.Equal(7, game.Resources.GetResourceCount(ZkTags.Resource__Crystal));
        Assert.Equal(3, game.Player.GetCraftToolLevel(ZkTags.CraftTool__Pickaxe));
        Assert.Equal(2, game.Player.GetPlayerParameterLevel(ZkTags.PlayerParameter__Speed));
        Assert.Equal(12, game.Player.GetCurrentEnergyCount());
        // Only the music was switched off; the two other switches must come back on, although all
        // three share one record.
        Assert.True(game.Get<SettingsService>() is { IsMusic: false, IsSFX: true, IsVibration: true });
        Assert.True(game.Get<TechService>() is { LevelLoop: 1, IsFirstLaunch: false });
        Assert.Equal(2, game.Get<SaveControllerService>().GetLevel());
        Assert.True(game.Get<SaveControllerService>().GetUpgradableBuilding(5, out var building));
        var delivered = Assert.Single(building.currentResourcesCounts);
        Assert.Equal(1, building.currentLevel);
        Assert.Equal((ZkTags.Resource__Wood, 4), (delivered.resourceTagName, delivered.count));
    }

    /// <summary>
    /// Compares whole strings, so a renamed, reordered or added field fails here before it can make
    /// existing saves unreadable.
    /// </summary>
    [Fact]
    public void Records_keep_the_form_that_existing_saves_have()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var saves = game.Get<SaveControllerService>();
        var untouched = Building(wood: null);
        // The building starts without any counts; this read is what puts wood with a count of 0
        // into the record expected below.
        untouched.GetCurrentResourceCount(ZkTags.Resource__Wood);

        saves.SetUpgradableBuilding(5, Building(wood: 9));
        // The same id replaces the earlier entry, so one container remains, with 0 wood and not 9.
        saves.SetUpgradableBuilding(5, untouched);
        game.Get<SettingsService>().SetSFXState(false);

        Assert.Equal("""{"IsVibrations":true,"IsMusic":true,"IsSFX":false}""", game.Store.Committed["Settings"]);
        Assert.Equal(
            OneBuilding + $$"""{"resourceTagName":{{Wood}},"count":0}]}],"isLoaded":true}""",
            game.Store.Committed["UpgradableBuildings"]);

        // Resetting removes the whole key; it does not store an empty list.
        saves.ResetUpgradableBuilding();
        Assert.False(saves.GetUpgradableBuilding(5, out _));
        Assert.DoesNotContain("UpgradableBuildings", game.Store.Committed.Keys);
    }

    /// <summary>
    /// Outside a scope each write commits at once. The end of the inner scope commits nothing; the
    /// end of the outer one commits b together with the removal of a, which is why "a+b" names a
    /// cleared key too.
    /// </summary>
    [Fact]
    public void Writes_in_a_scope_commit_as_one_when_the_outermost_scope_ends()
    {
        using var run = new TestRun();
        var (saves, commits) = RecordingCommits(run);

        saves.Save("a", 1);
        using (saves.Together())
        {
            using (saves.Together())
                saves.Save("b", 2);
            saves.Clear("a");
        }

        saves.Save("c", 3);

        Assert.Equal(["a", "a+b", "c"], commits);
    }

    /// <summary>
    /// Scope is a value type, so a copy can be disposed as well. If the copy closed the outer
    /// scope, a would be committed alone and b after it, giving "a", "b" in place of "a+b".
    /// </summary>
    [Fact]
    public void A_scope_disposed_twice_closes_only_itself_and_later_writes_still_commit()
    {
        using var run = new TestRun();
        var (saves, commits) = RecordingCommits(run);

        using (saves.Together())
        {
            var inner = saves.Together();
            var copy = inner;
            saves.Save("a", 1);
            inner.Dispose();
            copy.Dispose();
            saves.Save("b", 2);
        }

        // A default scope was opened by no service, so disposing it must change nothing: c still
        // commits at once.
        default(SaveService.Scope).Dispose();
        saves.Save("c", 3);

        Assert.Equal(["a+b", "c"], commits);
    }

    /// <summary>
    /// The rows cover broken JSON, missing fields, wrong types and numbers out of range. Level 3 is
    /// too high because this game has three stages, numbered 0 to 2, and 1L &lt;&lt; 40 does not
    /// fit an int. In each row EnergyCount is the good neighbour that has to survive.
    /// </summary>
    [Theory]
    [InlineData("Settings", "{\"IsMusic\":fal")]
    [InlineData("Settings", "{\"IsMusic\":false}")]
    [InlineData("Settings", "null")]
    [InlineData("Settings", 3)]
    [InlineData("UpgradableBuildings", "{}")]
    [InlineData("UpgradableBuildings", "{\"containers\":null}")]
    [InlineData("UpgradableBuildings", "{\"containers\":[null]}")]
    [InlineData("UpgradableBuildings", "{\"containers\":[{\"id\":5,\"currentLevel\":1}]}")]
    [InlineData("Level_Progress", "0,5_0_0")]
    [InlineData("Level_Progress", "NaN_0_0")]
    [InlineData("Level", 3)]
    [InlineData("Level", -1)]
    [InlineData("Resource_Resource/Wood", "many")]
    [InlineData("Resource_Resource/Wood", 1L << 40)]
    [InlineData("Resource_Resource/Money", -5)]
    [InlineData("PlayerParameter_PlayerParameter/Backpack", -1)]
    [InlineData("PlayerParameter_PlayerParameter/Speed", -2)]
    [InlineData("CraftTool_CraftTool/Axe", -3)]
    [InlineData("Level_Count", -1)]
    [InlineData("Level_Time", -4.5)]
    [InlineData("CraftTool_CraftTool/Axe", 2.5)]
    [InlineData("Game_Time", 1e300)]
    [InlineData("FirstLaunch", 7)]
    public void An_unusable_value_is_set_aside_and_named_once_and_the_others_are_kept(string key, object value)
    {
        using var game = new TestGame(TestGame.EmptyLevel, TestGame.Saved((key, value), ("EnergyCount", 12)));
        Assert.False(game.Get<SaveControllerService>().GetUpgradableBuilding(5, out _));

        Assert.Contains($"\"{key}\"", Assert.Single(game.Run.TakeErrors()).Message);
        // Compared as text, because a whole number given as an int comes back from the store as a
        // long, and the two are not equal as objects.
        Assert.Equal($"{value}", $"{game.Store.CopySetAside?[key]}");
        Assert.Equal(0, game.Get<SaveControllerService>().GetLevel());
        Assert.Equal([0, 0, 0], game.Get<TechService>().LevelProgress);
        // True even for the row that stores IsMusic as false without the other switches: an
        // incomplete settings record is refused as a whole and the defaults apply.
        Assert.True(game.Get<SettingsService>().IsMusic);

        // The second start finds nothing to set aside, since the first has already taken the bad
        // value out of the save.
        game.Restart();
        Assert.Equal(12, game.Player.GetCurrentEnergyCount());
        Assert.Null(game.Store.CopySetAside);
    }

    /// <summary>
    /// A null level marks rows where building 5 is dropped, because the entry or its level is
    /// unusable. In the rows with 1 only a count is bad: the building keeps its level and loses
    /// that count.
    /// </summary>
    [Theory]
    [InlineData("null", null)]
    [InlineData("{\"id\":5,\"currentLevel\":-5,\"currentResourcesCounts\":[]}", null)]
    [InlineData("{\"id\":5,\"currentLevel\":1.5,\"currentResourcesCounts\":[]}", null)]
    [InlineData("{\"id\":5,\"currentLevel\":\"2\",\"currentResourcesCounts\":[]}", null)]
    [InlineData(FifthBuilding + "{\"resourceTagName\":" + Wood + ",\"count\":-4}]}", 1)]
    [InlineData(FifthBuilding + "{\"resourceTagName\":" + Wood + ",\"count\":\"4\"}]}", 1)]
    [InlineData(FifthBuilding + "null]}", 1)]
    [InlineData(FifthBuilding + "{\"resourceTagName\":null,\"count\":1}]}", 1)]
    [InlineData(FifthBuilding + "{\"resourceTagName\":{\"name\":\"x\"},\"count\":1}]}", 1)]
    public void An_unusable_building_entry_costs_no_other_building_and_no_other_count(string entry, int? level)
    {
        var third = $$"""{"id":3,"currentLevel":2,"currentResourcesCounts":[{"resourceTagName":{{Wood}},"count":6}]}""";
        var seventh = """{"id":7,"currentLevel":1,"currentResourcesCounts":[]}""";
        var saved = $$"""{"containers":[{{third}},{{entry}},{{seventh}}],"isLoaded":true}""";
        using var game = new TestGame(TestGame.EmptyLevel, TestGame.Saved(("UpgradableBuildings", saved)));
        var saves = game.Get<SaveControllerService>();

        Assert.True(saves.GetUpgradableBuilding(3, out var kept));
        Assert.Equal((2, 6), (kept.currentLevel, Assert.Single(kept.currentResourcesCounts).count));
        Assert.True(saves.GetUpgradableBuilding(7, out kept) && kept.currentLevel == 1);
        Assert.Equal(level, saves.GetUpgradableBuilding(5, out var mended) ? mended.currentLevel : null);
        // Holds for dropped buildings too: when none is found, the out value is still a building,
        // with an empty list of counts.
        Assert.Empty(mended.currentResourcesCounts);
        Assert.Contains("\"UpgradableBuildings\" is unusable in part", Assert.Single(game.Run.TakeErrors()).Message);
        // The copy holds the full text as found, including the buildings that could still be read.
        Assert.Equal(saved, game.Store.CopySetAside?["UpgradableBuildings"]);

        game.Restart();
        Assert.True(game.Get<SaveControllerService>().GetUpgradableBuilding(3, out _));
        Assert.Null(game.Store.CopySetAside);
    }

    [Fact]
    public void One_unreadable_building_costs_the_village_no_other_building_and_its_stages_no_progress()
    {
        using var built = TestGame.FullyBuilt();
        built.Run.Seconds(1);
        var found = built.Store.Committed.ToDictionary();
        var record = (string)found["UpgradableBuildings"];
        // Points just past the first "currentLevel": in the record, at the level's digit.
        var level = record.IndexOf("\"currentLevel\":", StringComparison.Ordinal) + "\"currentLevel\":".Length;
        // Puts the text "2" where one digit stood, so that 3 becomes "2" in quotes, which is no
        // valid level. Skipping a single character is right only while that level has one digit.
        found["UpgradableBuildings"] = $"{record[..level]}\"2\"{record[(level + 1)..]}";

        using var game = new TestGame(store: TestGame.Saved([.. found.Select(pair => (pair.Key, pair.Value))]));
        game.Run.Seconds(1);

        Assert.Contains("\"UpgradableBuildings\"", Assert.Single(game.Run.TakeErrors()).Message);
        var (before, after) = (Levels(record), Levels((string)game.Store.Committed["UpgradableBuildings"]));
        // The damaged building is the first in the record. It is left out on both sides, by
        // position before and by id after, because the new game may have stored it again.
        Assert.Equal(before.Skip(1), after.Where(building => building.Key != before[0].Key));
        Assert.Equal([1, 1, 1], game.Get<TechService>().LevelProgress);

        static List<KeyValuePair<int, int>> Levels(string record) =>
        [
            .. JsonDocument.Parse(record).RootElement.GetProperty("containers").EnumerateArray().Select(building =>
                KeyValuePair.Create(
                    building.GetProperty("id").GetInt32(),
                    building.GetProperty("currentLevel").GetInt32())),
        ];
    }

    /// <summary>
    /// Order matters: a bad value may leave the save only once its copy is stored. While the store
    /// is full it stays where it is, and the next write after that stores the copy and removes the
    /// value.
    /// </summary>
    [Fact]
    public void A_value_that_no_copy_can_be_kept_of_stays_in_the_save_until_one_is()
    {
        var found = TestGame.Saved(("Settings", "{\"IsMusic\":fal"), ("Level_Count", 4));
        found.IsFull = true;
        using var game = new TestGame(TestGame.EmptyLevel, found);
        Assert.Contains("stays in the save", Assert.Single(game.Run.TakeErrors()).Message);
        game.Resources.AddResource(ZkTags.Resource__Wood, 3);
        Assert.Equal("{\"IsMusic\":fal", game.Store.Committed["Settings"]);
        Assert.Null(game.Store.CopySetAside);

        game.Store.IsFull = false;
        game.Resources.AddResource(ZkTags.Resource__Wood, 1);

        var copy = game.Store.CopySetAside;
        // Level_Count was sound and is in the copy all the same, so the copy is of the whole save
        // and not just of the bad value.
        Assert.Equal(("{\"IsMusic\":fal", 4L), (copy?["Settings"], copy?["Level_Count"]));
        Assert.DoesNotContain("Settings", game.Store.Committed.Keys);
        // 3 + 1: the wood added while the store was full was not lost.
        Assert.Equal(4L, game.Store.Committed["Resource_Resource/Wood"]);
    }

    /// <summary>
    /// Built by hand from four services, since the table here needs four stages. Level 3 is then
    /// valid, though a game with three stages refuses it.
    /// </summary>
    [Fact]
    public void A_level_with_a_new_terrace_keeps_the_stage_and_progress_of_a_save_from_before()
    {
        using var run = new TestRun();
        run.Engine.Store = TestGame.Saved(("Level", 3), ("Level_Progress", "0.5_1_0.75"));
        var container = new ZkContainer();
        var (tech, controller) = (new TechService(), new SaveControllerService());
        // All four are bound before Inject runs, so that each can be given the others whatever
        // their order in the list.
        Array.ForEach<object>([new LevelDatabase { stageCount = 4 }, new SaveService(), tech, controller], container.Bind);
        container.Inject();

        // The save has three parts, and this sets the fourth: the list grows while the first three
        // keep their values.
        tech.SetLevelProgress(3, 0.25f);

        Assert.Equal((4, 3), (tech.StageCount, controller.GetLevel()));
        Assert.Equal("0.5_1_0.75_0.25", run.Engine.Store.Get("Level_Progress"));
    }

    [Fact]
    public void Stage_progress_survives_a_change_of_language()
    {
        var before = CultureInfo.CurrentCulture;
        // With this separator 0.5 would be written as "0,5" by culture-dependent formatting, a
        // form that loading refuses as unusable.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        try
        {
            using var game = new TestGame(TestGame.EmptyLevel, TestGame.Saved(("Level_Progress", "0.25_0_0_1")));

            game.Get<TechService>().SetLevelProgress(1, 0.5f);

            // The fourth part goes beyond this game's three stages and is kept in the save all the
            // same.
            Assert.Equal("0.25_0.5_0_1", game.Store.Committed["Level_Progress"]);
        }
        finally
        {
            // Put back even when an assertion fails, so that later tests on this thread do not
            // inherit the comma.
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void Play_time_is_saved_every_five_seconds_and_on_a_pause_which_halts_it()
    {
        using var game = new TestGame(TestGame.EmptyLevel, TestGame.Saved(("Game_Time", 100f)));
        var tech = game.Get<TechService>();

        // Past 7 s only the timer save at 5 s has happened, so the store holds 100 + 5 and 5. The
        // tolerance allows for the timer firing on the first frame after the mark.
        game.Run.Until(() => tech.LevelTime > 7);
        Assert.Equal(105, (double)game.Store.Committed["Game_Time"], tolerance: 0.05);
        Assert.Equal(5, (double)game.Store.Committed["Level_Time"], tolerance: 0.05);

        game.Engine.SetPaused(true);
        // The second run in the pause must add nothing: the stored and the live time both stay at
        // 107.
        game.Run.Seconds(1);
        Assert.Equal(107, (double)game.Store.Committed["Game_Time"], tolerance: 0.05);
        Assert.Equal(107, tech.GameTime, tolerance: 0.05);
    }

    /// <summary>
    /// A float near 600000 moves in steps of 0.0625, so adding a frame of 1/60 or 1/144 s would
    /// round back to the same number and the clock would stand still. Near 300000 the step is
    /// 0.03125: 1/60 s would round up to it and run almost twice too fast. The total therefore has
    /// to be kept more precisely than in a float.
    /// </summary>
    [Theory]
    [InlineData(144)]
    [InlineData(60)]
    public void Play_time_of_a_long_save_goes_on_counting_and_saving(int framesPerSecond)
    {
        using var game = new TestGame(
            TestGame.EmptyLevel,
            TestGame.Saved(("Game_Time", 600000f), ("Level_Time", 300000f)));
        var tech = game.Get<TechService>();
        var started = tech.GameTime;

        game.Run.Frames(12 * framesPerSecond, seconds: 1f / framesPerSecond);

        Assert.Equal(started + 12, tech.GameTime, tolerance: 0.1);
        // Of the 12 s played, the last timer save falls at 10 s.
        Assert.Equal(600010, (double)game.Store.Committed["Game_Time"], tolerance: 0.1);
        Assert.Equal(300010, (double)game.Store.Committed["Level_Time"], tolerance: 0.1);
    }

    /// <summary>
    /// Notes the keys of each commit as one string, sorted, so that the order of writes inside a
    /// commit does not matter to the tests.
    /// </summary>
    private static (SaveService Saves, List<string> Commits) RecordingCommits(TestRun run)
    {
        var commits = new List<string>();
        ((MemoryStore)run.Engine.Store).Saved += keys => commits.Add(string.Join('+', keys.Order()));
        return (new SaveService(), commits);
    }

    /// <summary>
    /// Null gives a building without any counts, which is not the same as a count of 0.
    /// </summary>
    private static UpgradableBuilding Building(int? wood) => new()
    {
        currentLevel = 1,
        currentResourceCounts = wood is { } count ? new() { [ZkTags.Resource__Wood] = count } : [],
    };
}
