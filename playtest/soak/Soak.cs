using System.Diagnostics;
using System.Globalization;

namespace Millhaven.Playtest;

/// <summary>
/// Plays the published game for hours, several copies at once, as restless players would, and reports every end
/// that was not asked for. Each copy has a screen, a save folder and a log of its own; they share one sound server.
/// </summary>
public static class Soak
{
    /// <summary>The first of the screens that the copies draw on, high enough to stay clear of a desktop's.</summary>
    private const int FirstDisplay = 70;

    /// <summary>Screens this many past the first are not looked at for a free one.</summary>
    private const int DisplaysToTry = 200;

    public static int Run(SoakSettings settings)
    {
        var program = RealProgram.Publish();
        var folder = Directory.CreateDirectory(settings.Folder).FullName;
        using var sound = SoundServer.Ensure(folder);

        var until = DateTime.UtcNow + settings.Duration;
        var displays = FreeDisplays().Take(settings.Games).ToList();
        var games = Enumerable.Range(0, settings.Games)
            .Select(number => new SoakGame(
                program, number, displays[number], Path.Combine(folder, $"game-{number}"),
                isChecked: number < settings.CheckedGames))
            .ToList();

        Console.WriteLine($"soak_start games={settings.Games} checked={settings.CheckedGames} " +
            $"hours={settings.Duration.TotalHours:0.##} folder={folder}");
        var players = games.Select(game => Task.Run(() => game.PlayUntil(until))).ToArray();
        Task.WaitAll(players);

        Report(games);
        return games.Any(game => game.AbnormalEnds > 0) ? 1 : 0;
    }

    /// <summary>Screens that no X server holds, so that a second soak on the machine starts beside the first.</summary>
    private static IEnumerable<int> FreeDisplays() =>
        Enumerable.Range(FirstDisplay, DisplaysToTry).Where(display => !File.Exists($"/tmp/.X{display}-lock"));

    private static void Report(List<SoakGame> games)
    {
        var hours = games.Sum(game => game.Played.TotalHours);
        var checkedHours = games.Where(game => game.IsChecked).Sum(game => game.Played.TotalHours);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"soak_hours {hours:0.00}  soak_checked_hours {checkedHours:0.00}  " +
            $"soak_runs {games.Sum(game => game.Runs)}  soak_abnormal_ends {games.Sum(game => game.AbnormalEnds)}  " +
            $"soak_peak_mb {games.Max(game => game.PeakBytes) / (1024.0 * 1024):0.0}"));
    }
}

/// <summary>How many copies play, for how long, and how many of them under the C library's heap checking.</summary>
public sealed record SoakSettings(int Games, TimeSpan Duration, int CheckedGames, string Folder)
{
    public static SoakSettings? Parse(IReadOnlyList<string> arguments)
    {
        if (arguments.Count is < 3 or > 4
            || !int.TryParse(arguments[0], out var games) || games < 1
            || !double.TryParse(arguments[1], CultureInfo.InvariantCulture, out var hours) || hours <= 0)
        {
            return null;
        }

        var checkedGames = arguments.Count == 4 && int.TryParse(arguments[3], out var count) ? count : 0;
        return new SoakSettings(games, TimeSpan.FromHours(hours), Math.Clamp(checkedGames, 0, games), arguments[2]);
    }
}

/// <summary>The sound server that the copies play into: the desktop's own if there is one, else a silent one.</summary>
internal sealed class SoundServer : IDisposable
{
    private readonly Process? _started;

    private SoundServer(Process? started) => _started = started;

    public static SoundServer Ensure(string folder)
    {
        if (Command.Succeeds("pactl", "info"))
            return new SoundServer(null);

        var server = Process.Start("pulseaudio",
            ["--daemonize=no", "--exit-idle-time=-1", "-n", "--load=module-null-sink sink_name=soak",
                "--load=module-native-protocol-unix"]);
        for (var attempt = 0; attempt < 50 && !Command.Succeeds("pactl", "info"); attempt++)
            Thread.Sleep(100);
        File.WriteAllText(Path.Combine(folder, "sound.txt"), "a silent sound server was started for the soak\n");
        return new SoundServer(server);
    }

    public void Dispose()
    {
        if (_started is null)
            return;
        _started.Kill();
        _started.WaitForExit();
        _started.Dispose();
    }
}

/// <summary>Runs the small programs that drive a screen.</summary>
internal static class Command
{
    public static bool Succeeds(string program, params string[] arguments) => Run(program, arguments, null) == 0;

    public static int Run(string program, IEnumerable<string> arguments, string? display)
    {
        var start = new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (display is not null)
            start.Environment["DISPLAY"] = display;

        try
        {
            using var process = Process.Start(start)!;
            process.StandardOutput.ReadToEnd();
            process.StandardError.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }
}
