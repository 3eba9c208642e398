namespace Millhaven.Tests;

/// <summary>Tells from the pixels of a screen what the real program shows on it.</summary>
public static class ScreenSights
{
    public static bool ShowsMeadow(this VirtualScreen screen) => ShareOfSunlitGrass(screen) > 0.25f;

    /// <summary>Whether the meadow is dimmed, as it is behind a popup.</summary>
    public static bool ShowsPopup(this VirtualScreen screen) => ShareOfSunlitGrass(screen) < 0.01f;

    private static bool IsSunlitGrass(Color color) => color.G > 0.7f && color.G > color.R + 0.1f && color.B < 0.45f;

    private static float ShareOfSunlitGrass(VirtualScreen screen)
    {
        const int Step = 20;
        var colorAt = screen.Look();
        return (
            from x in Enumerable.Range(0, VirtualScreen.Width / Step)
            from y in Enumerable.Range(0, VirtualScreen.Height / Step)
            select IsSunlitGrass(colorAt(new Vector2(x, y) * Step)) ? 1f : 0).Average();
    }
}
