/*
 * Checks the display every frame and, when its safe area, size or orientation has changed, sets
 * the panel's anchors to the safe area as fractions of the screen. OnCreate makes the first fit;
 * an owner without a rectangle transform is logged and destroyed.
 */
namespace Millhaven.Game;

/// <summary>Anchors its panel to the part of the screen that no notch or system bar covers.</summary>
public sealed class SafeAreaView : ZkView, IFrameStep
{
    public bool conformX = true;
    public bool conformY = true;
    public bool logging;

    private (Area SafeArea, Vector2 ScreenSize, Orientation Orientation) _lastFit;

    public void OnFrame() => Refresh();

    protected override void OnCreate()
    {
        base.OnCreate();
        if (Transform is not UiRect)
        {
            Engine.Log.Error($"Cannot apply the safe area: {Owner.Name} has no rectangle transform.");
            Owner.Destroy();
        }

        Refresh();
    }

    private void Refresh()
    {
        var display = Engine.Display;
        var fit = (display.SafeArea, display.Size, display.Orientation);
        if (fit == _lastFit || Transform is not UiRect panel)
            return;

        // Stored before the area is checked, so a fit that is rejected is not tried again until
        // the display changes.
        _lastFit = fit;
        ApplySafeArea(panel, display.SafeArea, display.Size);
    }

    private void ApplySafeArea(UiRect panel, Area area, Vector2 screen)
    {
        if (!conformX)
            area = area with { X = 0, Width = screen.X };
        if (!conformY)
            area = area with { Y = 0, Height = screen.Y };

        // A zero screen size would break the division, and negative corners are refused; the
        // anchors then stay as they were. On a 1000 by 2000 screen, an area from y 100 to 1900
        // gives vertical anchors of 0.05 and 0.95.
        if (screen is { X: > 0, Y: > 0 } && Vector2.Min(area.Min, area.Max) is { X: >= 0, Y: >= 0 })
        {
            panel.AnchorMin = area.Min / screen;
            panel.AnchorMax = area.Max / screen;
        }

        if (logging)
        {
            Engine.Log.Information(
                $"New safe area applied to {Owner.Name}: x={area.X}, y={area.Y}, w={area.Width}, h={area.Height} "
                + $"on full extents w={screen.X}, h={screen.Y}");
        }
    }
}
