namespace Millhaven.Engine;

public enum Orientation
{
    AutoRotation,
    Landscape,
    Portrait,
}

/// <summary>The screen that the game is shown on, in pixels from its lower left corner.</summary>
public sealed class Display
{
    public const int NeverSleep = -1;

    public int Width { get; private set; } = 1280;

    public int Height { get; private set; } = 720;

    public Vector2 Size => new(Width, Height);

    /// <summary>The area that no notch or system bar covers.</summary>
    public Area SafeArea { get; set; } = new(0, 0, 1280, 720);

    public Orientation Orientation { get; set; } = Orientation.Landscape;

    /// <summary>The monitor's frames per second, or 0 when that is unknown.</summary>
    public int RefreshRate { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    /// <summary>Seconds without input after which the screen may sleep, or <see cref="NeverSleep"/>.</summary>
    public int SleepTimeout { get; set; }

    public void Resize(int width, int height)
    {
        // A minimised window may report no size at all, which nothing can be laid out in.
        if (width <= 0 || height <= 0)
            return;

        Width = width;
        Height = height;
        SafeArea = new Area(0, 0, width, height);
        Orientation = height > width ? Orientation.Portrait : Orientation.Landscape;
    }
}
