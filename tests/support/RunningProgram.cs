using System.Diagnostics;

namespace Millhaven.Tests;

/// <summary>The real program in a process of its own, with a data folder of the test's choice and no sound.</summary>
public sealed class RunningProgram : IDisposable
{
    /// <summary>Generous, since the other tests keep every core busy.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(120);

    private readonly Process _process;
    private readonly Task<string> _errors;

    public RunningProgram(string display, string dataHome, params (string Name, string Value)[] environment)
    {
        var start = new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Millhaven.dll")])
        {
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = display,
                ["XDG_DATA_HOME"] = dataHome,
                ["PULSE_SERVER"] = "unix:/dev/null",
                ["ALSA_CONFIG_PATH"] = "/dev/null",
            },
        };
        foreach (var (name, value) in environment)
            start.Environment[name] = value;

        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>Sends a process SIGTERM and waits for its end.</summary>
    public static void Terminate(Process process)
    {
        using var signal = Process.Start("sh", ["-c", $"kill -TERM {process.Id}"]);
        Assert.True(process.WaitForExit(Patience), "The process does not end on SIGTERM.");
    }

    /// <summary>Waits for something that the program is to bring about.</summary>
    public void Until(string what, Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(100))
        {
            if (_process.HasExited || watch.Elapsed > Patience)
                Assert.Fail($"Waited in vain until {what}.\n{Kill().Errors}");
        }
    }

    public (int ExitCode, string Errors) AwaitEnd()
    {
        Assert.True(_process.WaitForExit(Patience), "The program does not end.");
        return (_process.ExitCode, _errors.Result.Trim());
    }

    public (int ExitCode, string Errors) Terminate()
    {
        Terminate(_process);
        return AwaitEnd();
    }

    /// <summary>Ends the program with no chance to clean up.</summary>
    public (int ExitCode, string Errors) Kill()
    {
        _process.Kill();
        return AwaitEnd();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
