/*
 * Checks what happens from launch to the first level, and how the frame rate is chosen and
 * limited. The loading tests drive a bare TestRun, so that the loading screen can be watched; the
 * rate test needs a full game, and the limiter a single object. Sleeping is replaced by a counter,
 * so no test really waits.
 */
namespace Millhaven.Tests;

public sealed class BootTests
{
    [Fact]
    public void The_loading_screen_fills_its_bar_lingers_and_gives_way_to_the_level()
    {
        using var run = new TestRun();
        Startup.Launch(run.Engine, TestGame.EmptyLevel);
        var view = run.Engine.Scenes.FindAll<LoadingScreenView>().Single();
        Assert.InRange(view.loadingSlider.Value, 0, 0.1f);

        run.Until(() => view.loadingSlider.Value == 1);
        // The screen must outlast the full bar by between 1.4 and 1.6 seconds.
        run.Seconds(1.4f);
        Assert.False(view.IsDestroyed);
        run.Seconds(0.2f);

        Assert.True(view.IsDestroyed);
        Assert.Equal("Level 1", run.Engine.Scenes.Active.Name);
    }

    [Fact]
    public void A_context_scene_without_a_root_is_reported_and_the_loading_screen_stays()
    {
        using var run = new TestRun();
        var view = new LoadingScreenView { contextScene = new("Empty", () => { }), loadingSlider = new(new Image()) };
        var boot = run.Engine.Scenes.Boot(new SceneDefinition("Boot", () => new SceneObject("Loader").Add(view)));

        run.Seconds(3);

        Assert.Contains("Empty", Assert.Single(run.TakeErrors()).Message);
        Assert.True(boot.IsLoaded);
    }

    /// <summary>
    /// 120 is a multiple of 60 and keeps 60, while 90 and 144 are not and are used as they are. A
    /// rate of 0 falls back to 60.
    /// </summary>
    [Theory]
    [InlineData(0, 60)]
    [InlineData(90, 90)]
    [InlineData(120, 60)]
    [InlineData(144, 144)]
    public void The_frame_rate_follows_a_display_that_sixty_does_not_divide(int refreshRate, int frameRate)
    {
        using var game = new TestGame(
            TestGame.EmptyLevel, newEngine: () => new GameEngine { Display = { RefreshRate = refreshRate } });

        Assert.Equal(frameRate, game.Engine.Display.TargetFrameRate);
    }

    /// <summary>
    /// The frame took 20 ms. At 25 frames a second it may last 40, which leaves 20; at 55 about 18,
    /// which leaves nothing. At 2 the wait is 230 and not 480, as for a frame capped at 250 ms.
    /// </summary>
    [Theory]
    [InlineData(2, 230)]
    [InlineData(25, 20)]
    [InlineData(55, 0)]
    [InlineData(9999, 0)]
    public void The_limiter_sleeps_for_the_rest_of_a_slow_frame(float maxFrames, int milliseconds)
    {
        using var run = new TestRun();
        var slept = 0;
        new SceneObject("Limiter").Add(new FrameRateLimiter { MaxFrames = maxFrames, Sleep = time => slept += time });

        run.Frames(seconds: 0.02f);

        Assert.Equal(milliseconds, slept);
    }
}
