using ConfigFlags = Raylib_cs.ConfigFlags;
using Raylib = Raylib_cs.Raylib;

namespace Millhaven.Desktop;

/// <summary>The window that shows a run. A process has one at a time, and uses it from the thread that opened it.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int LeastWidth = 320, LeastHeight = 320;

    private readonly FrameRenderer _renderer = new();

    private GameWindow()
    {
    }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public bool IsCloseRequested => Raylib.WindowShouldClose();

    /// <summary>How many meshes and textures the graphics card holds.</summary>
    public int GpuBufferCount => _renderer.BufferCount;

    public static GameWindow Open(int width = 1280, int height = 720)
    {
        Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.None);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        Raylib.InitWindow(width, height, "Millhaven");
        Raylib.SetWindowMinSize(LeastWidth, LeastHeight);
        Raylib.SetExitKey(Raylib_cs.KeyboardKey.Null);
        return new GameWindow();
    }

    /// <summary>Tells a run the size of the window, if that has changed.</summary>
    public void Fit(Display display)
    {
        if (Width > 0 && Height > 0 && (Width, Height) != (display.Width, display.Height))
            display.Resize(Width, Height);
    }

    /// <summary>Draws a run as it stands, out of sight until <see cref="Present"/>.</summary>
    public void Draw(GameEngine engine) => _renderer.Draw(engine);

    /// <summary>Shows what was drawn, and takes in what the player and the desktop have done meanwhile.</summary>
    public void Present()
    {
        Raylib.SwapScreenBuffer();
        Raylib.PollInputEvents();
    }

    /// <summary>Draws a run as it stands and writes the picture to a PNG file.</summary>
    public void SavePicture(GameEngine engine, string path)
    {
        Draw(engine);
        var picture = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(picture, path);
        Raylib.UnloadImage(picture);
        if (!saved)
            throw new IOException($"The picture could not be written to {path}.");
    }

    public void Dispose() => Raylib.CloseWindow();
}
