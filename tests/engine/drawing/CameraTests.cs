/*
 * Checks the projection from world to screen on a landscape and an upright display.
 */
namespace Millhaven.Tests;

public sealed class CameraTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(400, 800)]
    public void The_field_of_view_spans_the_shorter_side_with_x_to_the_right_and_y_up(int width, int height)
    {
        using var run = new TestRun();
        run.Engine.Display.Resize(width, height);
        var camera = new SceneObject("camera").Add(new Camera { FieldOfView = 90 });
        (camera.Transform.Position, camera.Transform.Rotation) = (new(5, 10, 0), Turn.Euler(90, 0, 0));

        // The camera looks straight down, so the point is 10 deep, 10 to the right and 5 up. At 90
        // degrees half the shorter side spans 10 at that depth, which gives (1000, 540) on 1280 by
        // 720.
        var pixel = camera.ToScreen(new(15, 0, 5));

        var half = Math.Min(width, height) / 2f;
        Assert.True(Vector3.Distance(new((width / 2f) + half, (height / 2f) + (half / 2), 10), pixel) < 0.01f);
    }
}
