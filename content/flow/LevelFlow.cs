using static Millhaven.Content.Steps;

namespace Millhaven.Content;

/// <summary>The graph that starts the level, and starts it anew each time the player leaves by the portal.</summary>
public static class LevelFlow
{
    /// <summary>Long enough for the new level to place its hero and its camera out of sight.</summary>
    private const float SettleSeconds = 0.5f;

    private static readonly ZkScene Level = ZkScenes.Levels__Level_1;

    public static StateMachine Graph()
    {
        var graph = new StateMachine();
        var waiting = graph.State("Waiting for the services");

        // A start is counted before the level loads, since the level reports its first task with that count at once.
        var starting = graph.State(
            "Starting",
            new LevelStartAnalyticsActionTask(),
            LoadLevel(),
            Show(ZkScreens.Screens__Game),
            new PlayMusicActionTask(),
            new SendTechnicalAnalyticsTask { Step_Name = "level_loaded" });
        var playing = graph.State("Playing");
        var leaving = graph.State("Leaving", [Show(ZkScreens.Screens__Loading), .. PopupFlow.CloseAll()]);

        // The old level goes before the reset, so that nothing is left to write its state back.
        var looping = graph.State(
            "Starting a new loop",
            CancelGesture(),
            new UnloadActiveSceneActionTask(),
            new NextLevelActionTask(),
            new LevelStartAnalyticsActionTask(),
            LoadLevel());
        var returning = graph.State("Returning", new WaitTask(SettleSeconds), Close(ZkScreens.Screens__Loading));

        // Whichever step has failed, the player gets a level to play and is not left before the loading screen.
        var recovering = graph.State(
            "Recovering",
            Show(ZkScreens.Screens__Game),
            new SelectorTask(new CheckTask(new LoadedSceneConditionTask { Scene = Level }), LoadLevel()));

        waiting.When(new ServicesLoadedConditionTask(), starting);
        starting.Then(playing).OnFailure(recovering);

        // The portal calls in every frame of a visit, and is heard in this state alone.
        playing.When(Received(ZkEvents.Other__Next_Level), leaving);
        leaving.When(new ScreenShownConditionTask { _screen = ZkScreens.Screens__Loading }, looping);
        looping.Then(returning).OnFailure(recovering);
        recovering.Then(returning);
        returning.Then(playing);
        return graph;
    }

    private static LoadSceneActionTask LoadLevel() => new() { _scene = Level, SetActive = true };
}
