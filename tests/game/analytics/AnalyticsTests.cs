/*
 * Checks what the game reports to analytics, from the text of single events to the calls that
 * reach each outside service. The first test reads events from the game's own recorder; the others
 * send the services' output to a scratch folder, where each service writes one JSON object per
 * line. Lines parses such a file and Calls reduces it to the sequence of call names. The folder
 * must be set before the providers connect, or their first calls would be missing.
 */
using System.Text.Json.Nodes;

namespace Millhaven.Tests;

public sealed class AnalyticsTests
{
    [Fact]
    public void Events_carry_the_stage_and_the_counters_in_a_fixed_order()
    {
        const string Stage = "level_number=2 level_name=Level_1_2 level_count=5 level_loop=3";
        // The stored level 1 and count 4 are reported as 2 and 5, while the loop of 3 is reported
        // as stored.
        var store = TestGame.Saved(("Level", 1), ("Level_Count", 4), ("Level_Loop", 3), ("Game_Time", 100f));
        using var game = new TestGame(TestGame.EmptyLevel, store);
        var (tech, sent) = (game.Get<TechService>(), game.Analytics);
        // Waiting until just short of 3 seconds shows that times are cut to whole seconds and not
        // rounded: level_time is 2, and game_time is 100 + 2.
        game.Run.Until(() => tech.LevelTime > 2.9f);

        game.Player.SetCraftToolLevel(ZkTags.CraftTool__Axe, 2);
        game.Get<SettingsService>().SetMusicState(false);
        sent.SendCustomAnalyticsEvent(new LevelFinishAnalyticsEvent(tech.StandingAt(1), 40));
        sent.SendCustomAnalyticsEvent(new StageStartAnalyticsEvent(tech.StandingAt(1), 7, "mill"));

        // Sent by the game itself at the start of the level, hence the saved game time of 100 and
        // no level_time.
        Assert.Equal([$"{Stage} game_time=100"], sent.Named("level_start"));
        Assert.Equal([$"{Stage} level_time=2 game_time=102 type=axe level=2"], sent.Named("character_upgrade"));
        Assert.Equal([$"{Stage} type=music state=0"], sent.Named("settings"));
        Assert.Equal([$"{Stage} level_time=2 game_time=102 progress=40"], sent.Named("level_finish"));
        // Here game_time comes before level_time, the reverse of the other events; the order
        // belongs to each event.
        Assert.Equal([$"{Stage} stage_number=7 stage_name=mill game_time=102 level_time=2"], sent.Named("stage_start"));
    }

    [Fact]
    public void Each_service_notes_what_it_receives_in_its_own_file_and_never_a_key()
    {
        // Handed over in three places below, so that a leak from any of them would be found in the
        // files or the log.
        const string Secret = "0123456789abcdef0123456789abcdef";
        using var folder = new ScratchFolder();
        using var run = new TestRun(new GameEngine { IsDevelopmentBuild = true });
        // Needs the log of the engine, so the run is created first.
        OutsideServices.Current.WriteTo(folder.Root, run.Engine.Log);
        OutsideServices.Current.ProductApiKey = Secret;
        var attribution = new AppsFlyerAnalyticsProvider { key = Secret };
        IZkAnalyticsProvider[] providers =
        [
            new AmplitudeAnalyticsProvider(),
            new SceneObject("Attribution").Add(attribution),
            new SceneObject("Metrics").Add(new AppmetricaAnalyticsProvider { apiKey = Secret }),
        ];
        run.Frames();

        Array.ForEach(providers, provider => provider.Connect(""));
        Array.ForEach(providers, provider => provider.SendCustomAnalyticsEvent(new SpacedEvent()));
        // Custom events are off for this service by default, so the event just sent must not
        // appear; with the switch on, the next one does.
        Assert.Equal("SetDebug Initialize Start", Calls(folder, "attribution"));
        attribution.sendCustomEvents = true;
        attribution.SendCustomAnalyticsEvent(new SpacedEvent());
        // A logged exception and a pause are the sources of ReportError and PauseSession in the
        // metrics file.
        run.Engine.Log.Exception(new InvalidOperationException("Boom"));
        run.Engine.SetPaused(true);

        // Takes the deliberate error out of the run and confirms that it was the only one.
        Assert.Single(run.TakeErrors());
        Assert.Equal(
            """{"name":"a_b_c","values":{"count":3}}""", Lines(folder, "product")[^1]["details"]!.ToJsonString());
        // The same value 3 arrives here as text, whereas the product service receives a number.
        Assert.Equal("\"3\"", Lines(folder, "attribution")[^1]["details"]!["values"]!["count"]!.ToJsonString());
        Assert.Equal(
            "Activate ResumeSession ReportEvent SendEventsBuffer ReportError PauseSession", Calls(folder, "metrics"));
        var written = Directory.GetFiles(folder["analytics"]).Select(File.ReadAllText);
        Assert.DoesNotContain(Secret, string.Concat(written) + string.Concat(run.Log));
    }

    [Fact]
    public void The_game_connects_its_services_and_reports_each_return_to_the_front()
    {
        using var folder = new ScratchFolder();
        // The redirection happens while the engine is being made, before the game connects its
        // services, so the files also hold the first calls.
        using var game = new TestGame(TestGame.EmptyLevel, newEngine: () =>
        {
            var engine = new GameEngine();
            OutsideServices.Current.WriteTo(folder.Root, engine.Log);
            return engine;
        });

        game.Engine.SetPaused(true);
        game.Engine.SetPaused(false);

        // One activation belongs to the start and the second to the return from the pause.
        Assert.Equal("Initialize ActivateApp ActivateApp", Calls(folder, "social"));
        Assert.StartsWith("SetLogging Initialize LogEvent", Calls(folder, "product"));
        Assert.EndsWith("Start", Calls(folder, "attribution"));
        Assert.EndsWith("SendEventsBuffer PauseSession ResumeSession", Calls(folder, "metrics"));
    }

    private static JsonNode[] Lines(ScratchFolder folder, string service) =>
        [.. File.ReadLines(folder[$"analytics/{service}.jsonl"]).Select(line => JsonNode.Parse(line)!)];

    private static string Calls(ScratchFolder folder, string service) =>
        string.Join(' ', Lines(folder, service).Select(line => line["call"]));

    /// <summary>
    /// The spaces in the name show that it reaches the product service as "a_b_c".
    /// </summary>
    private sealed class SpacedEvent() : GameAnalyticsEvent("a b c", [Number("count", 3)]);
}
