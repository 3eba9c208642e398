namespace Millhaven.Game;

/// <summary>Slows the game to a low frame rate, to show how it plays on a weak device.</summary>
public sealed class FrameRateLimiter : Component, IFrameStep
{
    private const float LowestFrameRate = 4;
    private const float UnlimitedFrameRate = 60;

    public float MaxFrames = 9999;

    /// <summary>Blocks the thread for some milliseconds.</summary>
    public Action<int> Sleep { get; init; } = Thread.Sleep;

    public void OnFrame()
    {
        MaxFrames = Math.Max(MaxFrames, LowestFrameRate);
        if (MaxFrames >= UnlimitedFrameRate)
            return;

        var spareMilliseconds = (int)((1000.0 / MaxFrames) - (Engine.Clock.Delta * 1000f));
        if (spareMilliseconds >= 1)
            Sleep(spareMilliseconds);
    }
}
