namespace Millhaven.Tests;

public sealed class UserInterfaceTests
{
    private static readonly Vector2 Middle = new(640, 360);

    private int _clicks;

    [Theory]
    [InlineData(1280, 720, 1210, 675)]
    [InlineData(2560, 1440, 2420, 1350)]
    [InlineData(270, 600, 235, 577.5f)]
    [InlineData(0, 0, 1210, 675)]
    public void A_button_pinned_to_a_corner_follows_the_window(int width, int height, float x, float y)
    {
        using var run = new TestRun();
        var button = Button(Screen()).Pin(Vector2.One, new(-20), new(100, 50));
        var face = button.Child("face").Stretch(5);

        run.Engine.Display.Resize(width, height);
        run.Click(new(x, y));
        run.Click(new(x - 110, y));

        Assert.Equal(new(x, y), face.ToScreen());
        Assert.True(face.TryFromScreen(new(x, y), null, out var local) && local.Length() < 1e-3f);
        Assert.Equal(1, _clicks);
    }

    [Theory]
    [InlineData(true, true, 0)]
    [InlineData(true, false, 0)]
    [InlineData(false, true, 1)]
    public void A_panel_on_a_higher_canvas_takes_the_press_while_it_blocks_input(
        bool blocks, bool interactable, int clicks)
    {
        using var run = new TestRun();
        var popup = Screen(order: 1);
        popup.Owner.Add(new PanelGroup { BlocksInput = blocks, Interactable = interactable });
        var shade = popup.Child("shade").Stretch().Owner;
        shade.Add(new Image { CatchesPointer = true });
        var toggle = shade.Add<Toggle>();
        Button(Screen());

        run.Click(Middle);

        Assert.Equal((clicks, blocks && interactable), (_clicks, toggle.IsOn));
    }

    [Fact]
    public void A_press_is_always_released_but_clicks_only_if_it_ends_on_the_same_live_button()
    {
        using var run = new TestRun();
        var button = Button(Screen()).Owner.Get<Button>();
        void Send(PointerAction action, Vector2 pixel)
        {
            run.Engine.Ui.Send(action, pixel);
            run.Frames();
        }

        Send(PointerAction.Down, Middle);
        Assert.True(button.IsPressed);
        Send(PointerAction.Up, default);

        Send(PointerAction.Down, default);
        Send(PointerAction.Up, Middle);

        Send(PointerAction.Down, Middle);
        button.Owner.SetActive(false);
        Send(PointerAction.Up, Middle);

        Assert.Equal((0, false), (_clicks, button.IsPressed));
    }

    [Fact]
    public void Signs_in_the_world_lie_under_the_screen_nearest_last_and_groups_fade_what_is_below_them()
    {
        using var run = new TestRun();
        new SceneObject("camera").Add<Camera>();
        var screen = Screen();
        screen.Owner.Add(new PanelGroup { Alpha = 0.5f });
        Button(screen).Owner.Add(new PanelGroup { Alpha = 0.5f });
        foreach (var (name, depth) in new[] { ("near", 10), ("far", 20), ("behind", -10) })
        {
            var sign = UiRect.Create(name);
            sign.Position = new(0, 0, depth);
            sign.Owner.Add(new Canvas { Mode = CanvasMode.World }).Owner.Add<Label>();
        }

        var placed =
            run.Engine.Ui.PlaceGraphics().ToArray().Select(graphic => (graphic.Graphic.Owner.Name, graphic.Alpha));

        Assert.Equal([("far", 1), ("near", 1), ("button", 0.25f)], placed);
    }

    private static UiRect Screen(int order = 0) =>
        (UiRect)UiRect.Create("screen").Owner.Add(new Canvas { Order = order }).Transform;

    private UiRect Button(UiRect parent)
    {
        var rect = parent.Child("button").Place(0, 0, 100, 50);
        rect.Owner.Add(new Image { CatchesPointer = true });
        rect.Owner.Add<Button>().Clicked += () => _clicks++;
        return rect;
    }
}
