using ConfigFlags = Raylib_cs.ConfigFlags;
using Raylib = Raylib_cs.Raylib;

namespace Millhaven.Desktop;

/// <summary>The window that shows a run. A process can open one, and uses it from the thread that did.</summary>
public sealed unsafe class GameWindow : IDisposable
{
    private const int LeastWidth = 320, LeastHeight = 320;

    private readonly FrameRenderer _renderer = new();

    /// <summary>Whether a frame has been drawn that has not been shown.</summary>
    private bool _isDrawnUnseen;

    private GameWindow()
    {
    }

    public int Width => Raylib.GetScreenWidth();

    public int Height => Raylib.GetScreenHeight();

    public bool IsCloseRequested => Raylib.WindowShouldClose();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    /// <summary>The monitor's frames per second, or 0 when that is unknown.</summary>
    public int RefreshRate => Math.Max(0, Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));

    /// <summary>How many textures the graphics card holds. Meshes pass through one buffer, and add none.</summary>
    public int GpuBufferCount => _renderer.BufferCount;

    /// <summary>Where the time of each drawn frame goes, if that is being measured.</summary>
    public FramePartTimes? PartTimes
    {
        get => _renderer.PartTimes;
        set => _renderer.PartTimes = value;
    }

    /// <summary>Opens the window or, where none can be had, says why and ends the process with code 1.</summary>
    /// <param name="width">The width in pixels.</param>
    /// <param name="height">The height in pixels.</param>
    /// <param name="keepsMonitorPace">Whether <see cref="Present"/> waits for the monitor, so as not to tear.</param>
    /// <param name="fitsScreen">Whether the window is made to fit the screen, as <see cref="FirstWindow"/> says.</param>
    public static GameWindow Open(
        int width = 1280, int height = 720, bool keepsMonitorPace = false, bool fitsScreen = false)
    {
        NativeHeap.Configure();
        var pace = keepsMonitorPace ? ConfigFlags.VSyncHint : 0;
        var hidden = fitsScreen ? ConfigFlags.HiddenWindow : 0;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow | pace | hidden);
        OpeningGuard.Run(() => Raylib.InitWindow(width, height, "Millhaven"));
        Raylib.SetWindowMinSize(LeastWidth, LeastHeight);
        Raylib.SetExitKey(Raylib_cs.KeyboardKey.Null);
        Place(width, height, fitsScreen);
        return new GameWindow();
    }

    /// <summary>Puts the window in the middle of its screen, first fitting it to the screen and showing it if asked.</summary>
    private static void Place(int width, int height, bool fitsScreen)
    {
        // The screen's size can only be asked for once the window library is running, so a window to be fitted
        // opens unseen.
        var monitor = Raylib.GetCurrentMonitor();
        var (screenWidth, screenHeight) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (fitsScreen)
        {
            (width, height) = FirstWindow.Within(screenWidth, screenHeight, width, height);
            Raylib.SetWindowSize(width, height);
        }

        var corner = Raylib.GetMonitorPosition(monitor);
        var (left, top) = ((screenWidth - width) / 2, (screenHeight - height) / 2);
        Raylib.SetWindowPosition((int)corner.X + Math.Max(0, left), (int)corner.Y + Math.Max(0, top));
        if (fitsScreen)
            Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
    }

    public void SetIcon(Texture icon)
    {
        fixed (Pixel* pixels = icon.Paint())
        {
            Raylib.SetWindowIcon(new Raylib_cs.Image
            {
                Data = pixels,
                Width = icon.Width,
                Height = icon.Height,
                Mipmaps = 1,
                Format = Raylib_cs.PixelFormat.UncompressedR8G8B8A8,
            });
        }
    }

    /// <summary>Tells a run the size of the window, if that has changed.</summary>
    public void Fit(Display display)
    {
        if (Width > 0 && Height > 0 && (Width, Height) != (display.Width, display.Height))
            display.Resize(Width, Height);
    }

    /// <summary>Draws a run as it stands, out of sight until <see cref="Present"/>.</summary>
    public void Draw(GameEngine engine)
    {
        _renderer.Draw(engine);
        _isDrawnUnseen = true;
    }

    /// <summary>
    /// Lays out a run as it stands, then shows the frame drawn before, if it has not been shown, and then draws this
    /// one out of sight. OpenGL in software fills in a frame on other cores while this thread would wait to show it,
    /// so the next frame is laid out in that time: each frame is shown one call later, but calls can come more often.
    /// </summary>
    public void ShowLastAndDraw(GameEngine engine)
    {
        _renderer.Prepare(engine);
        if (_isDrawnUnseen)
            Present();
        _renderer.Submit(engine);
        _isDrawnUnseen = true;
    }

    /// <summary>Shows what was drawn.</summary>
    public void Present()
    {
        Handover.Submit();
        Raylib.SwapScreenBuffer();
        Handover.EndFrame();
        _isDrawnUnseen = false;
    }

    /// <summary>Shows what was drawn and waits until the graphics card has done all of it, as timing needs.</summary>
    public void PresentAndFinish()
    {
        Present();
        Gl.Finish();
    }

    /// <summary>Takes in what the player and the desktop have done since the last call.</summary>
    public void TakeInEvents() => Raylib.PollInputEvents();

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
