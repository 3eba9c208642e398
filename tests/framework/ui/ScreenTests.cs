/*
 * Tests screen views, their animations and the graph tasks that control them, mostly inside a
 * running app. Panel builds a screen object around a view and advances a frame so that the view is
 * ready; requests then go through the UI service, the view or a state machine. Results are read
 * from the panel's alpha and input flags, from the screen state and from the lists that Reports
 * fills as events arrive.
 */
namespace Millhaven.Tests;

public sealed class ScreenTests
{
    /// <summary>
    /// Fade uses this length and the overlap test waits twice as long, so the two must change
    /// together.
    /// </summary>
    private const float AnimationSeconds = 0.5f;

    private static readonly ZkScreen Shop = new("shop-id", "Screens/Shop");
    private static readonly ZkButton Leave = new("leave-id", "Screens/Shop/Leave");
    private static readonly ZkToggle Music = new("music-id", "Screens/Shop/Music");

    [Fact]
    public void A_popup_answers_only_to_its_own_screen_and_reports_each_step_once()
    {
        using var app = new FrameworkRun();
        var reports = Reports(app);
        var shop = Panel(app, new PopUpView { _screen = Shop });
        var other = Panel(app, new PopUpView { _screen = new ZkScreen() });

        app.Ui.ShowScreen(Shop);
        // A popup has no animation, so its alpha and input are checked without advancing a frame.
        Assert.Equal((1, true, 0, false), (shop.Alpha, shop.BlocksInput, other.Alpha, other.BlocksInput));
        app.Ui.CloseScreen(Shop);
        Assert.Equal((0, false), (shop.Alpha, shop.BlocksInput));

        shop.Owner.Destroy();
        app.Frames();
        // No view is left for the screen, so this request must neither report anything nor change
        // the state from Closed.
        app.Ui.ShowScreen(Shop);

        Assert.Equal(["shown", "closed"], reports);
        Assert.Equal(ZkScreenState.Closed, app.Ui.GetScreenState(Shop));
        Assert.False(app.Ui.IsLoaded(Shop));
    }

    /// <summary>
    /// With 0 frames apart the requests fall in the same frame; with 5 the next one arrives while
    /// the 0.5 second fade is meant to be still running.
    /// </summary>
    [Theory]
    [InlineData(true, "show close", 5)]
    [InlineData(true, "close show", 5)]
    [InlineData(true, "show show", 5)]
    [InlineData(false, "show close", 0)]
    [InlineData(false, "show close", 5)]
    [InlineData(false, "close show", 5)]
    [InlineData(false, "close show close", 0)]
    public void Of_overlapping_requests_the_last_wins(bool tweened, string requests, int framesApart)
    {
        using var app = new FrameworkRun();
        var reports = Reports(app);
        // The screen starts hidden if the first request is to show it and visible otherwise, so
        // that the first request has something to change.
        var view = new ScreenAnimationView
        {
            _screen = Shop,
            hideByDefault = requests.StartsWith("show"),
            showAnimations = [Fade(tweened, to: 1)],
            closeAnimations = [Fade(tweened, to: 0)],
        };
        var panel = Panel(app, view);

        foreach (var request in requests.Split(' '))
        {
            app.Frames(framesApart);
            // Only reports that follow the last request count, and exactly one is expected, so an
            // interrupted animation must not report its own end.
            reports.Clear();
            (request == "show" ? (Action)view.ShowScreen : view.CloseScreen)();
        }

        app.Run.Seconds(2 * AnimationSeconds);

        var shown = requests.EndsWith("show");
        Assert.Equal(shown ? 1 : 0, panel.Alpha, tolerance: 0.05f);
        Assert.Equal((shown, shown), (panel.Interactable, panel.BlocksInput));
        Assert.Equal([shown ? "shown" : "closed"], reports);
    }

    [Fact]
    public void A_screen_takes_input_once_its_slowest_animation_has_ended_even_with_game_time_stopped()
    {
        using var app = new FrameworkRun();
        var end = new Vector3(40, 0, 0);
        // The move ends after 0.2 seconds; the scale waits 0.3 and runs 0.2, so it ends at 0.5.
        // The checks at 0.4 and 0.6 seconds fall on either side of that.
        var view = new ScreenAnimationView
        {
            _screen = Shop,
            showAnimations =
            [
                new MoveCurveScreenAnimation
                {
                    time = 0.2f, endValue = end, moveCurve = Curve.Linear(0, 1), useUnscaledTime = true,
                },
                new ScaleTweenScreenAnimation { time = 0.2f, delay = 0.3f, endValue = 2, useUnscaledTime = true },
            ],
        };
        var panel = Panel(app, view);
        // Stops scaled time, so only animations on unscaled time can advance.
        app.Engine.Clock.Scale = 0;

        view.ShowScreen();
        app.Run.Seconds(0.4f);
        Assert.Equal((ZkScreenState.Showing, false), (view.State, panel.Interactable));
        app.Run.Seconds(0.2f);

        Assert.Equal((ZkScreenState.Shown, true), (view.State, panel.Interactable));
        // A single end value of 2 applies to all three axes.
        Assert.Equal((end, new Vector3(2)), (view.Transform.LocalPosition, view.Transform.LocalScale));
    }

    [Fact]
    public void Views_that_were_never_injected_end_without_touching_the_service()
    {
        using var app = new FrameworkRun();
        Panel(app, new PopUpView { _screen = Shop });
        var unused = new SceneObject("Unused");
        // Deactivated before the views are added, so they are never injected and have no service
        // to call when destroyed.
        unused.SetActive(false);
        unused.Add(new PopUpView { _screen = Shop });
        unused.Add(new ButtonView { button = Leave });
        unused.Add(new ToggleView { toggle = Music });

        unused.Destroy();
        app.Frames();

        // The destroyed view names the same screen as the live popup and must not have
        // unregistered it.
        Assert.True(app.Ui.IsLoaded(Shop));
    }

    [Fact]
    public void A_graph_follows_the_clicks_of_its_own_toggle_and_button()
    {
        using var app = new FrameworkRun();
        var popup = Panel(app, new PopUpView { _screen = Shop }).Owner;
        var (button, toggle) = (popup.Add(new Button()), popup.Add(new Toggle()));
        popup.Add(new ButtonView { button = Leave });
        popup.Add(new ToggleView { toggle = Music });
        // A loop through three states: the Music toggle opens the shop, the Leave button starts
        // closing it, and the closed screen leads back to Idle.
        var flow = app.Start(machine =>
        {
            var idle = machine.State("Idle");
            var open = machine.State("Open", new ShowScreenActionTask { _screen = Shop });
            var closing = machine.State("Closing", new CloseScreenActionTask { _screen = Shop });
            idle.When(new ToggleClickedScreenConditionTask { Toggle = Music }, open);
            open.When(new ButtonClickedScreenConditionTask { Button = Leave }, closing);
            closing.When(new ScreenClosedConditionTask { _screen = Shop }, idle);
        });
        app.Frames();

        toggle.Click();
        app.Frames();
        // A click from some other button must not move the graph out of Open.
        app.Ui.ButtonClickCallback(new ZkButton());
        app.Frames();
        Assert.Equal(ZkScreenState.Shown, app.Ui.GetScreenState(Shop));

        button.Click();
        app.Frames();
        Assert.Equal("Idle", flow.Current?.Name);
        Assert.Same(popup.Transform, app.Ui.GetButton(Leave, 0));
    }

    [Fact]
    public void Cut_short_a_curve_stays_where_it_is_and_a_tween_jumps_to_its_end()
    {
        using var app = new FrameworkRun();
        var panel = UiRect.Create("Screen").Owner.Add(new PanelGroup());
        var end = new Vector3(40, 0, 0);
        // After a quarter of a second the curve from 0 to 2 is at 0.5, and the linear slide to 40
        // is at 10.
        var grow = new ScaleCurveScreenAnimation { time = 1, scaleCurve = Curve.Linear(0, 2) };
        var slide = new MoveTweenScreenAnimation { time = 1, endValue = end, easeType = Ease.Linear };
        Task[] runs = [grow.DoAction(panel), slide.DoAction(panel)];
        app.Run.Seconds(0.25f);
        Assert.Equal(10, panel.Transform.LocalPosition.X, tolerance: 1f);

        grow.Reset();
        slide.Reset();
        app.Frames(2);

        // Resetting completes the pending tasks normally, so code awaiting them carries on instead
        // of seeing a cancellation or an error.
        Assert.All(runs, run => Assert.True(run.IsCompletedSuccessfully));
        Assert.Equal(0.5f, panel.Transform.LocalScale.Y, tolerance: 0.05f);
        Assert.Equal(end, panel.Transform.LocalPosition);
    }

    [Fact]
    public void A_graph_can_click_in_the_players_place()
    {
        using var app = new FrameworkRun();
        var heard = new List<string>();
        app.Ui.OnButtonClick += button => heard.Add($"{button}");
        app.Ui.OnToggleClick += (toggle, value) => heard.Add($"{toggle} {value}");

        // The first action names no button; it must raise no event and still let the other two
        // run.
        app.Start(machine => machine.State(
            "Clicking",
            new ButtonClickActionTask(),
            new ButtonClickActionTask { Button = Leave },
            new ToggleClickActionTask { Toggle = Music, Value = true }));
        app.Frames(2);

        Assert.Equal(["Screens/Shop/Leave", "Screens/Shop/Music True"], heard);
    }

    [Fact]
    public void A_button_has_the_data_of_its_record_if_that_is_of_the_kind_and_empty_data_without_a_record()
    {
        var hint = new Hint();
        // The empty records ahead of the real ones make the lookup pass over entries without an
        // id.
        var shop = new ZkScreenContainer { buttonContainers = [new(), new() { _id = Leave._Id, buttonData = hint }] };
        var ui = new ZkUIService();
        ui.Init(new ZkUIDatabase { screenGroupsContainers = [new() { screenContainers = [new(), shop] }] });

        Assert.Same(hint, ui.GetButtonData<Hint>(Leave));
        // A record with data of another kind gives null, whereas the button without a record below
        // gets a new, empty object.
        Assert.Null(ui.GetButtonData<Cost>(Leave));
        Assert.NotNull(ui.GetButtonData<Cost>(new ZkButton()));
    }

    /// <summary>
    /// The curve has to spell out both ends: fading to 1 runs from 0 to 1, and fading to 0 runs
    /// from 1 to 0. The tween is given only its end.
    /// </summary>
    private static IZkScreenAnimation Fade(bool tweened, float to) => tweened
        ? new FadeTweenScreenAnimation { time = AnimationSeconds, endValue = to }
        : new FadeCurveScreenAnimation { time = AnimationSeconds, fadeCurve = Curve.Linear(1 - to, to) };

    /// <summary>
    /// Adds the panel group before the view, then runs a frame; without that frame a test would
    /// address a view that has not started.
    /// </summary>
    private static PanelGroup Panel(FrameworkRun app, ZkScreenView view)
    {
        var owner = UiRect.Create("Screen").Owner;
        var panel = owner.Add(new PanelGroup());
        owner.Add(view);
        app.Frames();
        return panel;
    }

    /// <summary>
    /// Returns the live list, which keeps growing with later events, so call it before the requests
    /// to be observed.
    /// </summary>
    private static List<string> Reports(FrameworkRun app)
    {
        var reports = new List<string>();
        app.Ui.OnScreenShown += _ => reports.Add("shown");
        app.Ui.OnScreenClosed += _ => reports.Add("closed");
        return reports;
    }

    private sealed class Hint : ZkButtonData;

    private sealed class Cost : ZkButtonData;
}
