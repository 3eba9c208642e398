/*
 * Drives scene loading, reloading and unloading through the scenes service and through state
 * machine tasks, and checks the order and outcome of each request. Requests take effect over
 * frames, so a test issues them, advances the run and then reads what was recorded. The app starts
 * in a boot scene, which remains when the levels are gone and which the scene conditions do not
 * count.
 */
using static Millhaven.Tests.FrameworkRun;

namespace Millhaven.Tests;

public sealed class ScenesTests
{
    [Fact]
    public void A_reload_announces_each_step_in_order_and_makes_the_scene_active_again()
    {
        using var app = new FrameworkRun();
        app.Load(FirstLevel);
        var (scenes, old, steps) = (app.Scenes, app.Engine.Scenes.Active, new List<string>());
        // Records the loading and loaded flags as they stand during the event, since they have
        // changed by the time the test can look.
        scenes.OnSceneUnload += scene => steps.Add($"unload {scenes.IsLoading(scene)} {scenes.IsLoaded(scene)}");
        scenes.OnSceneUnloaded += scene => steps.Add($"unloaded {scenes.IsLoading(scene)} {scenes.IsLoaded(scene)}");
        scenes.OnSceneLoad += _ => steps.Add("load");
        scenes.OnSceneLoaded += _ => steps.Add("loaded");
        void NoteWhetherActive(Scene back) => steps.Add($"{back == app.Engine.Scenes.Active}");

        scenes.ReloadScene(FirstLevel, () => steps.Add("gone"), NoteWhetherActive);
        app.Frames(3);

        // At "unload" the scene still counts as loaded while already marked as loading; at
        // "unloaded" both flags are off. The second callback comes between "load" and "loaded",
        // and the scene is active by then.
        Assert.Equal(["unload True True", "gone", "unloaded False False", "load", "True", "loaded"], steps);
        Assert.False(old.IsLoaded);
        // The reload yields a new scene object, so the old handle stays unloaded while the service
        // returns the new one.
        Assert.Same(app.Engine.Scenes.Active, scenes.GetScene(FirstLevel));
    }

    [Fact]
    public void Scene_actions_last_until_their_request_has_been_carried_out()
    {
        using var app = new FrameworkRun();
        var active = new List<string>();
        // Placed between scene actions, it notes the active scene only when the action before it
        // has finished, so a request that ended too early would show up as a wrong name.
        var note = new CallTask(() => active.Add(app.Engine.Scenes.Active.Name));

        app.Start(machine => machine.State(
            "Tour",
            new ReloadSceneActionTask(), new UnloadActiveSceneActionTask(), note,
            new LoadSceneActionTask { _scene = SideLevel }, note,
            new LoadSceneActionTask { _scene = FirstLevel, SetActive = true }, note,
            new ReloadSceneActionTask(), note,
            new UnloadSceneActionTask { _scene = SideLevel }, new UnloadActiveSceneActionTask(), note));
        app.Frames(10);

        // Reloading and unloading leave the boot scene active, and so does loading SideLevel
        // without SetActive. FirstLevel takes over and keeps its place through a reload; once both
        // levels are unloaded, the boot scene is active again.
        Assert.Equal(["Boot", "Boot", "FirstLevel", "FirstLevel", "Boot"], active);
    }

    [Fact]
    public void A_request_that_is_ignored_or_breaks_fails_its_action_and_leaves_nothing_loading()
    {
        using var app = new FrameworkRun();
        // In order: an empty scene, no scene, a scene that is not loaded, and one whose loading
        // breaks.
        ActionTask[] hopeless =
        [
            new LoadSceneActionTask { _scene = new ZkScene() },
            new LoadSceneActionTask(),
            new UnloadSceneActionTask { _scene = SideLevel },
            new LoadSceneActionTask { _scene = Broken },
        ];

        // Each action gets a machine of its own, so one failure cannot hide another.
        var machines = Array.ConvertAll(
            hopeless, action => app.Start(machine => machine.State("Try", action).OnFailure(machine.State("Failed"))));
        app.Frames(2);

        Assert.All(machines, machine => Assert.Equal("Failed", machine.Current?.Name));
        Assert.False(app.Scenes.IsLoading());
        // Just one error for four failures: ignored requests fail their action without logging,
        // while the broken load is logged.
        Assert.Contains("Broken", Assert.Single(app.Run.TakeErrors()).Message);
    }

    [Fact]
    public void Scene_conditions_answer_to_their_own_scene_or_without_one_to_any()
    {
        using var app = new FrameworkRun();
        // The first two name no scene and accept any; the last two wait for SideLevel.
        ConditionTask[] conditions =
        [
            new LoadSceneConditionTask(),
            new LoadedSceneConditionTask(),
            new LoadSceneConditionTask { Scene = SideLevel },
            new LoadedSceneConditionTask { Scene = SideLevel },
        ];
        // "Yes" has no way back, so a machine that has once seen its condition met keeps that
        // answer.
        var machines = Array.ConvertAll(
            conditions, condition => app.Start(machine => machine.State("No").When(condition, machine.State("Yes"))));
        string Answers() => string.Join(' ', machines.Select(machine => machine.Current));

        app.Frames();
        Assert.Equal("No No No No", Answers());
        app.Load(FirstLevel);
        Assert.Equal("Yes Yes No No", Answers());
        app.Load(SideLevel);
        Assert.Equal("Yes Yes Yes Yes", Answers());
    }
}
