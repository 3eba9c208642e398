using System.Diagnostics;

namespace Millhaven.Playtest;

/// <summary>The game as a player gets it, in a process of its own.</summary>
public static class RealProgram
{
    private static readonly TimeSpan LongestStart = TimeSpan.FromSeconds(30);

    /// <summary>Long enough for the music to be made and for the busy code to be compiled anew.</summary>
    private static readonly TimeSpan PlayTime = TimeSpan.FromSeconds(10);

    /// <summary>Builds the game as the play script does, and returns its path.</summary>
    public static string Publish()
    {
        // A benchmark that was built outside the sources, into an artifacts folder of its own, finds them from where
        // it was started.
        var root = SourcesAround(AppContext.BaseDirectory) ?? SourcesAround(Environment.CurrentDirectory)
            ?? throw new FileNotFoundException("The benchmark runs from within the game's sources.");

        using var build = Process.Start(Path.Combine(root.FullName, "scripts", "publish.sh"));
        build.WaitForExit();
        return build.ExitCode == 0
            ? Path.Combine(root.FullName, "artifacts", "game", "Millhaven.dll")
            : throw new InvalidOperationException("The game could not be built.");
    }

    /// <summary>The folder of the game's sources that a folder lies within, if it lies within one.</summary>
    private static DirectoryInfo? SourcesAround(string folder)
    {
        for (var root = new DirectoryInfo(folder); root is not null; root = root.Parent)
        {
            if (File.Exists(Path.Combine(root.FullName, "play.sh")))
                return root;
        }

        return null;
    }

    /// <summary>Starts the game on the save under a data home, and lets it run for a while.</summary>
    public static (TimeSpan UntilPlayable, long PeakBytes) Run(string program, string dataHome)
    {
        var start = new ProcessStartInfo("dotnet", [program]) { RedirectStandardError = true };
        start.Environment["XDG_DATA_HOME"] = dataHome;

        var watch = Stopwatch.StartNew();
        using var game = Process.Start(start)!;
        try
        {
            var playable = Task.Run(() => AwaitPlayable(game.StandardError));
            if (!playable.Wait(LongestStart))
                throw new TimeoutException("The game's loading screen did not go.");

            var untilPlayable = watch.Elapsed;
            if (game.WaitForExit(PlayTime))
                throw new InvalidOperationException($"The game ended: {game.StandardError.ReadToEnd()}");
            return (untilPlayable, game.PeakWorkingSet64);
        }
        finally
        {
            game.Kill();
            game.WaitForExit();
        }
    }

    private static void AwaitPlayable(StreamReader log)
    {
        while (log.ReadLine() is { } line)
        {
            if (line.Contains(StartReport.Playable))
                return;
            Console.Error.WriteLine(line);
        }

        throw new InvalidOperationException("The game ended while it was loading.");
    }
}
