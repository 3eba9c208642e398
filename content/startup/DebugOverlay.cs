/*
 * Builds two labels under one canvas and hands them to a DebugUI component through its fields;
 * Startup calls this last while it builds the context scene.
 */
namespace Millhaven.Content;

/// <summary>The look of a development build's overlay: two small lines in the lower left corner.</summary>
internal static class DebugOverlay
{
    private const int AboveEveryScreen = 1000;
    private const float Margin = 8;

    private static readonly Vector2 LineSize = new(320, 18);

    public static void Build()
    {
        var overlay = UiRect.Create("Debug overlay");
        overlay.Owner.Add(new Canvas { Order = AboveEveryScreen });
        overlay.Owner.Add(new DebugUI
        {
            _buildVersionData = new BuildVersionData(),
            fpsLabel = Line(overlay.Child("Frame rate"), row: 1),
            versionLabel = Line(overlay.Child("Version"), row: 0),
        });
    }

    private static Label Line(UiRect rect, int row)
    {
        // Rows count upwards from the corner: row 0 starts at 8 and row 1 at 8 + 18 = 26, so the
        // lines meet without overlapping.
        rect.Pin(Vector2.Zero, new Vector2(Margin, Margin + (row * LineSize.Y)), LineSize);
        return rect.Owner.Add(new Label { FontSize = 14, Alignment = TextAlignment.Left, Outline = Color.Black });
    }
}
