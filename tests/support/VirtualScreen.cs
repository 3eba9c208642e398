using System.Buffers.Binary;
using System.Diagnostics;

namespace Millhaven.Tests;

/// <summary>
/// An X display of its own, with a mouse and pixels that can be read. It has room around a window of the game's size,
/// as a desktop does, and its pixels are counted from the lower left corner of that window in the middle.
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    public const int Width = 1280, Height = 720;

    /// <summary>A screen on which the game's first window keeps its own size.</summary>
    private const int ScreenWidth = 1600, ScreenHeight = 900;

    private const int Left = (ScreenWidth - Width) / 2, Bottom = (ScreenHeight - Height) / 2;

    /// <summary>The window library misses a press that ends within the frame in which it began.</summary>
    private const string ClickSeconds = "0.3";

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("millhaven-screen-");
    private readonly Process _server;

    public VirtualScreen()
    {
        var options = $"-displayfd 1 -noreset -screen 0 {ScreenWidth}x{ScreenHeight}x24 -fbdir \"{_folder.FullName}\"";
        _server = Process.Start(new ProcessStartInfo("Xvfb", options) { RedirectStandardOutput = true })!;
        Name = ":" + (_server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    /// <summary>The value of DISPLAY that leads here.</summary>
    public string Name { get; }

    /// <summary>What the window's place shows now, by pixels from its lower left corner.</summary>
    public Func<Vector2, Color> Look()
    {
        var dump = File.ReadAllBytes(Path.Combine(_folder.FullName, "Xvfb_screen0"));
        return pixel =>
        {
            // The dump ends with the rows, from the top down.
            var fromEnd = (((Bottom + (int)pixel.Y + 1) * ScreenWidth) - (Left + (int)pixel.X)) * sizeof(int);
            return Color.Hex(BinaryPrimitives.ReadInt32LittleEndian(dump.AsSpan(^fromEnd)));
        };
    }

    public void MoveMouse(Vector2 pixel) =>
        Do("mousemove", $"{Left + (int)pixel.X}", $"{ScreenHeight - Bottom - (int)pixel.Y}");

    public void Click(Vector2 pixel)
    {
        MoveMouse(pixel);
        Do("mousedown", "1", "sleep", ClickSeconds, "mouseup", "1");
    }

    /// <summary>Runs xdotool on this display, and returns what it prints.</summary>
    public string Do(params string[] commands)
    {
        var start = new ProcessStartInfo("xdotool", commands) { RedirectStandardOutput = true };
        start.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(start)!;
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    public void Dispose()
    {
        // Asked rather than killed, the server takes its socket with it.
        RunningProgram.Terminate(_server);
        _server.Dispose();
        _folder.Delete(recursive: true);
    }
}
