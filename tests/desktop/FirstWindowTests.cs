using Millhaven.Desktop;

namespace Millhaven.Tests;

public sealed class FirstWindowTests
{
    [Theory]
    [InlineData(1920, 1080, 1280, 720)] // room to spare: the game's own size
    [InlineData(2560, 1440, 1280, 720)]
    [InlineData(1280, 720, 1088, 612)] // no room for a title bar: smaller, in the same shape
    [InlineData(1000, 1000, 900, 506)]
    [InlineData(540, 960, 459, 816)] // upright: in the screen's shape, as tall as there is room for
    [InlineData(1080, 1920, 720, 1280)] // upright with room: as tall as the game is wide
    [InlineData(1200, 1920, 800, 1280)]
    [InlineData(0, 0, 1280, 720)] // the screen's size is unknown
    public void The_first_window_fits_the_screen(int screenWidth, int screenHeight, int width, int height) =>
        Assert.Equal((width, height), FirstWindow.Within(screenWidth, screenHeight, 1280, 720));
}
