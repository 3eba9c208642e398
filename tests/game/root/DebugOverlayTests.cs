/*
 * Checks the debug overlay and its console commands, which exist in a development build and not in
 * a release build. The tests set the build kind on the engine before the game starts, then run
 * console lines or frames and read the answers and labels. The commands belong to the overlay and
 * go when it is destroyed.
 */
namespace Millhaven.Tests;

public sealed class DebugOverlayTests
{
    /// <summary>
    /// Names ignore case and extra spaces, and a negative count is allowed. A number too large for
    /// an int is answered like a word, and OnFrame is not exposed as a command.
    /// </summary>
    [Theory]
    [InlineData("AddWood 5", "Done", 5)]
    [InlineData("  addwood   -2 ", "Done", -2)]
    [InlineData("AddWood", "Usage: AddWood <count>", 0)]
    [InlineData("AddWood five", "Not a whole number: five", 0)]
    [InlineData("AddWood 99999999999", "Not a whole number: 99999999999", 0)]
    [InlineData("OnFrame", "Unknown command: OnFrame", 0)]
    public void The_console_runs_a_command_or_says_what_is_wrong(string line, string answer, int wood)
    {
        using var game = DevelopmentBuild();

        Assert.Equal(answer, game.Engine.DeveloperConsole.Run(line));
        Assert.Equal(wood, game.Resources.GetResourceCount(ZkTags.Resource__Wood));
    }

    [Fact]
    public void The_overlay_shows_the_frame_rate_can_be_hidden_and_takes_its_commands_with_it()
    {
        using var game = DevelopmentBuild();
        var overlay = game.Engine.Scenes.FindAll<DebugUI>().Single();
        var console = game.Engine.DeveloperConsole;
        Assert.Equal("FPS: 60", overlay.fpsLabel.Text);
        Assert.Matches(@"^#NONE_NONE_NONE_\d+\.\d+\.\d+_0$", overlay.versionLabel.Text);
        // The commit hash is cut to its first seven characters.
        Assert.Contains("_0123456_", new BuildVersionData { Commit_Hash = "0123456789ab" }.Version);
        // Adding or removing a console command means changing this count.
        Assert.Equal(6, console.Commands.Count);

        console.Run("DisableDebugView");
        Assert.False(overlay.fpsLabel.IsRunning || overlay.versionLabel.IsRunning);

        overlay.Owner.Destroy();
        // The commands are checked after a frame has passed since the overlay was destroyed.
        game.Run.Frames();
        Assert.Empty(console.Commands);
    }

    [Fact]
    public void A_paused_clock_shows_an_endless_frame_rate_and_not_a_whole_number_cut_off_at_its_limit()
    {
        using var game = DevelopmentBuild();
        var overlay = game.Engine.Scenes.FindAll<DebugUI>().Single();

        game.Engine.Clock.Scale = 0;
        // With the clock at scale 0 no game time passes, so the rate is a division by zero:
        // infinity as a float, but a meaningless large number as an int.
        game.Run.Frames(1200);

        Assert.Equal("FPS: Infinity", overlay.fpsLabel.Text);
    }

    [Fact]
    public void A_release_build_has_no_overlay_no_commands_and_a_silent_log()
    {
        using var game = new TestGame(TestGame.EmptyLevel);

        // Inactive objects are searched too, so an overlay that was merely hidden would fail the
        // test.
        Assert.Empty(game.Engine.Scenes.FindAll<DebugUI>(includeInactive: true));
        Assert.Empty(game.Engine.DeveloperConsole.Commands);
        Assert.Empty(game.Run.Log);
    }

    private static TestGame DevelopmentBuild() =>
        new(TestGame.EmptyLevel, newEngine: () => new GameEngine { IsDevelopmentBuild = true });
}
