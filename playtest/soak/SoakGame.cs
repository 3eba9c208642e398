using System.Diagnostics;
using System.Globalization;

namespace Millhaven.Playtest;

/// <summary>
/// One copy of the game in a soak: its own screen and save, played with the real mouse through the window system,
/// ended and started again now and then. It writes a line for every run, and says how each one ended.
/// </summary>
internal sealed class SoakGame(string program, int number, int display, string folder, bool isChecked)
{
    private const int ScreenWidth = 1280, ScreenHeight = 720;

    /// <summary>A run lasts this long, give or take, before the player quits it.</summary>
    private const int ShortestRunMinutes = 12, LongestRunMinutes = 40;

    /// <summary>
    /// How often the game's peak of memory is read. The system's own count of it falls back when memory is handed
    /// back in the middle of a mapping, so a peak that lasts only between two readings would be missed.
    /// </summary>
    private static readonly TimeSpan PeakWatchInterval = TimeSpan.FromSeconds(0.1);

    /// <summary>How long a game that was asked to end may take to close.</summary>
    private static readonly TimeSpan ClosingTime = TimeSpan.FromSeconds(20);

    /// <summary>How long a screen that was asked to stop may take to close.</summary>
    private static readonly TimeSpan ScreenClosing = TimeSpan.FromSeconds(5);

    /// <summary>Keeps the lines of copies that end at the same moment from running into each other.</summary>
    private static readonly Lock Notes = new();

    private readonly Random _random = new(number);
    private readonly string _screen = $":{display}";

    public bool IsChecked => isChecked;

    public TimeSpan Played { get; private set; }

    public int Runs { get; private set; }

    public int AbnormalEnds { get; private set; }

    public long PeakBytes { get; private set; }

    private string DataHome => Path.Combine(folder, "data");

    public void PlayUntil(DateTime until)
    {
        Directory.CreateDirectory(DataHome);
        using var screen = Process.Start("Xvfb", [_screen, "-screen", "0", $"{ScreenWidth}x{ScreenHeight}x24", "-nolisten", "tcp"]);
        Thread.Sleep(1000);
        try
        {
            while (DateTime.UtcNow < until)
                PlayOnce(until);
        }
        catch (Exception failure)
        {
            Note($"soak_failure game={number} {failure.GetType().Name}: {failure.Message}");
            AbnormalEnds++;
        }
        finally
        {
            // A screen that is asked to stop takes its lock file away, so that the next soak can have the display.
            Command.Run("kill", ["-TERM", screen.Id.ToString(CultureInfo.InvariantCulture)], null);
            if (!screen.WaitForExit(ScreenClosing))
                screen.Kill();
            screen.WaitForExit();
        }
    }

    private void PlayOnce(DateTime until)
    {
        var length = TimeSpan.FromMinutes(_random.Next(ShortestRunMinutes, LongestRunMinutes));
        var end = until < DateTime.UtcNow + length ? until : DateTime.UtcNow + length;
        var run = ++Runs;
        var watch = Stopwatch.StartNew();
        using var game = Start(run);
        var player = new SoakPlayer(_random, _screen, ScreenWidth, ScreenHeight);

        var (id, peak) = (game.Id, 0L);
        var watching = new Timer(_ => Raise(ref peak, PeakOf(id)), null, TimeSpan.Zero, PeakWatchInterval);
        while (!game.HasExited && DateTime.UtcNow < end)
            player.Act();
        watching.Dispose();

        var closing = Stopwatch.StartNew();
        var ending = game.HasExited ? "by itself" : Stop(game);
        game.WaitForExit();
        closing.Stop();
        Played += watch.Elapsed;
        PeakBytes = Math.Max(PeakBytes, Interlocked.Read(ref peak));

        var isAbnormal = ending != "asked";
        if (isAbnormal)
            AbnormalEnds++;
        Note(string.Create(CultureInfo.InvariantCulture,
            $"soak_run game={number} run={run} checked={isChecked} minutes={watch.Elapsed.TotalMinutes:0.0} " +
            $"peak_mb={Interlocked.Read(ref peak) / (1024.0 * 1024):0.0} ended={ending.Replace(' ', '_')} " +
            $"closing_s={closing.Elapsed.TotalSeconds:0.0} code={game.ExitCode} " +
            $"{SignalOf(game.ExitCode)}{(isAbnormal ? " ABNORMAL" : "")}"));
    }

    /// <summary>Starts the game as a player would, allowing a core file and the runtime's report should it crash.</summary>
    private Process Start(int run)
    {
        var log = Path.Combine(folder, $"run-{run}.log");
        var start = new ProcessStartInfo("bash",
            ["-c", "ulimit -c unlimited; exec dotnet \"$0\" >>\"$1\" 2>&1", program, log]);
        var environment = start.Environment;
        environment["DISPLAY"] = _screen;
        environment["XDG_DATA_HOME"] = DataHome;
        environment["DOTNET_DbgEnableMiniDump"] = "1";
        environment["DOTNET_DbgMiniDumpType"] = "2";
        environment["DOTNET_EnableCrashReport"] = "1";
        environment["DOTNET_DbgMiniDumpName"] = Path.Combine(folder, $"crash-{run}-%p.dmp");
        if (isChecked)
        {
            environment["LD_PRELOAD"] = "libc_malloc_debug.so.0";
            environment["GLIBC_TUNABLES"] = "glibc.malloc.check=3";
            environment["MALLOC_PERTURB_"] = "165";
        }

        return Process.Start(start)!;
    }

    /// <summary>Quits as players do: mostly by asking, sometimes by pulling the plug.</summary>
    private string Stop(Process game)
    {
        if (_random.Next(5) == 0)
        {
            game.Kill();
            return "asked";
        }

        Command.Run("kill", ["-TERM", game.Id.ToString(CultureInfo.InvariantCulture)], null);
        if (game.WaitForExit(ClosingTime))
            return game.ExitCode == 0 ? "asked" : "badly when asked";

        game.Kill();
        return "hung when asked";
    }

    private static string SignalOf(int exitCode) => exitCode switch
    {
        128 + 4 => "signal=SIGILL",
        128 + 6 => "signal=SIGABRT",
        128 + 7 => "signal=SIGBUS",
        128 + 9 => "signal=SIGKILL",
        128 + 11 => "signal=SIGSEGV",
        128 + 15 => "signal=SIGTERM",
        > 128 => $"signal={exitCode - 128}",
        _ => "",
    };

    private static void Raise(ref long peak, long value)
    {
        for (var seen = Interlocked.Read(ref peak); value > seen; seen = Interlocked.Read(ref peak))
        {
            if (Interlocked.CompareExchange(ref peak, value, seen) == seen)
                return;
        }
    }

    /// <summary>The most memory that a process has held at once, as the system counts it.</summary>
    private static long PeakOf(int process)
    {
        try
        {
            foreach (var line in File.ReadLines($"/proc/{process}/status"))
            {
                if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                    return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) * 1024;
            }
        }
        catch (IOException)
        {
        }

        return 0;
    }

    private void Note(string line)
    {
        lock (Notes)
        {
            Console.WriteLine(line);
            File.AppendAllText(Path.Combine(folder, "..", "soak.txt"), line + "\n");
        }
    }
}
