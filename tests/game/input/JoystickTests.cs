/*
 * Checks how pointer input becomes a steering direction. Most tests send pointer events at screen
 * positions to a running game and read the input service, the base and the knob. The last one
 * feeds the service directly to test snapping. A pointer stays down until an Up is sent, so some
 * tests hold it on purpose while a popup or a level change takes over.
 */
namespace Millhaven.Tests;

public sealed class JoystickTests
{
    private static readonly Vector2 Press = new(400, 200);

    /// <summary>
    /// Drags are given in base radii: 0.05 falls in the dead zone, 0.5 passes through unchanged and
    /// 2 is clamped to 1 at the rim.
    /// </summary>
    [Theory]
    [InlineData(720, 0.05f, 0)]
    [InlineData(720, 0.5f, 0.5f)]
    [InlineData(1080, 0.5f, 0.5f)]
    [InlineData(1080, 2, 1)]
    public void A_drag_on_the_world_steers_between_the_dead_zone_and_the_rim(int height, float radii, float expected)
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        game.Engine.Display.Resize(height * 16 / 9, height);
        var input = game.Get<IInputService>();
        var view = game.Widget("Game/Joystick").Owner.Get<JoystickView>();
        // The vector (0.6, -0.8) has length 1, so the expected strength is simply multiplied onto
        // it.
        var (way, radius) = (new Vector2(0.6f, -0.8f), view.background.Size.X / 2);

        game.Point(PointerAction.Down, Press);
        // Pointer positions are in pixels while sizes are in units of a 720 high screen. At 1080
        // half a radius is therefore 1.5 times as many pixels and must steer just as strongly.
        game.Point(PointerAction.Move, Press + (way * radii * radius * height / 720));

        AssertNear(way * expected, input.Direction);
        AssertNear(way * expected * radius * view.handleRange, view.handle.AnchoredPosition);
        // The base is centred on the point pressed, not on the knob's later position.
        AssertNear(Press, view.background.Middle());

        game.Point(PointerAction.Up, Press);
        Assert.Equal(Vector2.Zero, input.Direction);
        Assert.False(view.background.Owner.IsActive);
    }

    [Fact]
    public void Controls_and_popups_never_steer_and_never_leave_the_joystick_stuck()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var input = game.Get<IInputService>();
        // The type arguments are spelled out because inference would choose BuildGameTask, while
        // the card's event carries an IGameTask.
        game.Get<IZkEventsService>().Broadcast<IGameTask, int, bool>(
            ZkEvents.UI__UpdateTaskProgress, new BuildGameTask(), 0, false);
        game.Run.Seconds(0.4f);
        Assert.False(Steers(game.Widget("Game/Settings").Middle()));
        Assert.False(Steers(game.Widget("Task/Card").Middle()));
        Assert.True(Steers(Press));

        game.Raise(ZkEvents.UI__ShowResourceConversionPopup);
        Assert.Equal(Vector2.Zero, input.Direction);
        // The finger is still down from the steering before the popup, yet moving it further must
        // not start steering again.
        game.Point(PointerAction.Move, Press + new Vector2(150));
        Assert.Equal(Vector2.Zero, input.Direction);
        Assert.False(Steers(Press));

        game.Get<IZkUIService>().CloseScreen(ZkScreens.Screens__ResourceConversion);
        Assert.True(Steers(Press));
        game.Raise(ZkEvents.Other__Next_Level);
        game.Run.Seconds(0.5f);
        Assert.Equal(Vector2.Zero, input.Direction);

        // Releases the pointer if the drag did not steer, but keeps it down if it did. The callers
        // rely on this: the popup and the next level must each stop a joystick that is still held.
        bool Steers(Vector2 from)
        {
            game.Point(PointerAction.Down, from);
            game.Point(PointerAction.Move, from - new Vector2(150));
            var steers = input.Direction != Vector2.Zero;
            if (!steers)
                game.Point(PointerAction.Up, from - new Vector2(150));
            return steers;
        }
    }

    [Fact]
    public void A_button_that_is_held_while_a_popup_opens_is_let_go_without_a_click()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var gear = game.Widget("Game/Settings");
        game.Point(PointerAction.Down, gear.Middle());

        game.Raise(ZkEvents.UI__ShowUpgradePlayerPopup);

        // No Up was sent, so the opening popup itself must have released the button.
        Assert.False(gear.Owner.FindBelow<Button>().Single().IsPressed);
        Assert.Equal("Upgrades", game.Read("Upgrades/Title"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 25)]
    public void Only_a_dynamic_base_follows_a_pull_beyond_its_rim(bool isDynamic, float followed)
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var pad = ScreenRoots.Canvas("Pad", ScreenLayer.Popup).Child("Joystick").Stretch().Solid();
        JoystickView view = isDynamic ? new DynamicJoystickView() : new FixedJoystickView();
        view.background = pad.Child("Base").Pin(Vector2.Zero, Press, new Vector2(100));
        view.handle = view.background.Child("Knob");
        pad.Owner.Add(view);
        game.Run.Frames();

        game.Point(PointerAction.Down, Press);
        // The base is 100 wide, so its rim lies at 50 and a pull of 75 exceeds it by 25. A dynamic
        // base moves by that excess; the direction is full strength either way.
        game.Point(PointerAction.Move, Press + new Vector2(75, 0));

        AssertNear(Press + new Vector2(followed, 0), view.background.Middle());
        AssertNear(Vector2.UnitX, game.Get<IInputService>().Direction);
    }

    /// <summary>
    /// On both axes the angle decides: 10 degrees counts as up, 30 as diagonal and 80 as right. On
    /// a single axis the sign is enough, so -10 degrees gives a full -1 although its x is about
    /// -0.17.
    /// </summary>
    [Theory]
    [InlineData(AxisOptions.Both, 10, 0, 1)]
    [InlineData(AxisOptions.Both, 30, 1, 1)]
    [InlineData(AxisOptions.Both, 80, 1, 0)]
    [InlineData(AxisOptions.Both, -170, 0, -1)]
    [InlineData(AxisOptions.Horizontal, -10, -1, 0)]
    [InlineData(AxisOptions.Vertical, 100, 0, -1)]
    public void Snapped_input_points_one_of_eight_ways(AxisOptions axes, float degreesFromUp, float x, float y)
    {
        // Sine goes to x and cosine to y because the angle is measured clockwise from up.
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degreesFromUp));
        var input = new InputService { SnapX = true, SnapY = true, AxisOptions = axes, Input = new Vector2(sin, cos) };
        input.FormatInput();
        Assert.Equal(new Vector2(x, y), input.Direction);

        input.SetActive(false);
        Assert.Equal(Vector2.Zero, input.Direction);
    }

    /// <summary>
    /// Allows a distance of 0.01 for float rounding in the scaled positions.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"Expected {expected}, but found {actual}.");
}
