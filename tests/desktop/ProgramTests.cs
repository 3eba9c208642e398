/*
 * Runs the built game as a separate process on a virtual screen and judges it from outside, by its
 * picture, exit code, error output, log and saved data. Each test case gets a screen and a data
 * folder of its own, which are gone once it ends.
 */
namespace Millhaven.Tests;

public sealed class ProgramTests : IDisposable
{
    private static readonly Vector2 SettingsButton = new(1232, 52);

    private readonly DirectoryInfo _dataHome = Directory.CreateTempSubdirectory("millhaven-data-");
    private readonly VirtualScreen _screen = new();

    [Fact]
    public void The_program_shows_the_island_hears_the_mouse_keeps_a_second_copy_out_and_ends_in_order()
    {
        using var game = new RunningProgram(_screen.Name, _dataHome.FullName);
        game.Until("the meadow shows", _screen.ShowsMeadow);
        Assert.NotEmpty(_screen.Do("search", "--name", "^Millhaven$"));

        // The click is part of the condition, so whenever the condition is tried again the button
        // is clicked again, in case an earlier click went unheard.
        game.Until("the settings cover the meadow", () =>
        {
            _screen.Click(SettingsButton);
            return SpinWait.SpinUntil(_screen.ShowsPopup, TimeSpan.FromSeconds(5));
        });

        // The second copy shares the first one's data folder and has to start while the first
        // still runs.
        using var second = new RunningProgram(_screen.Name, _dataHome.FullName);
        Assert.Equal((1, "Millhaven is already running."), second.AwaitEnd());

        // The log and the store are read only after the game has ended, when all it writes on its
        // way out is there.
        var (exitCode, errors) = game.Terminate();
        var folder = Path.Combine(_dataHome.FullName, "Millhaven");
        Assert.Equal(0, exitCode);
        Assert.DoesNotMatch(@"\[(Error|Exception)\]", errors);
        Assert.Single(File.ReadLines(Path.Combine(folder, "millhaven.log")), line => line.Contains("No sound device"));

        // The time played is saved on pausing, which an orderly end begins with.
        using var store = new SqliteStore(folder, new Log());
        Assert.True(Convert.ToDouble(store.Get("Game_Time")) > 0);
    }

    [Theory]
    [InlineData("DISPLAY", "", "needs a graphical display")]
    [InlineData("MESA_GL_VERSION_OVERRIDE", "2.1", "needs OpenGL 3.3")]
    public void Without_a_fit_display_the_program_says_so_in_one_sentence(string variable, string value, string reason)
    {
        using var game = new RunningProgram(_screen.Name, _dataHome.FullName, (variable, value));
        var (exitCode, errors) = game.AwaitEnd();

        // A second line of errors, even an empty one, would fail the check for a single sentence.
        Assert.Equal(1, exitCode);
        Assert.Contains(reason, Assert.Single(errors.Split('\n')));
    }

    public void Dispose()
    {
        _screen.Dispose();
        _dataHome.Delete(recursive: true);
    }
}
