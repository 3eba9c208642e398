namespace Millhaven.Engine;

/// <summary>
/// Lines up those of some fixed-size rectangles that are active, and makes its own just long enough for them.
/// </summary>
public sealed class StackLayout(params UiRect[] items) : Component, ILateFrameStep
{
    /// <summary>Whether the items run from left to right, rather than from the top down.</summary>
    public bool Horizontal { get; init; }

    public float Spacing { get; init; }

    /// <summary>The room before the first item, and after the last.</summary>
    public (float Before, float After) Padding { get; init; }

    public void OnLateFrame()
    {
        var along = Horizontal ? Vector2.UnitX : Vector2.UnitY;
        var start = Horizontal ? new Vector2(0, 0.5f) : new Vector2(0.5f, 1);
        var length = Padding.Before;

        foreach (var item in items)
        {
            if (!item.Owner.IsActive)
                continue;

            item.Pin(start, Horizontal ? new Vector2(length, 0) : new Vector2(0, -length), item.SizeDelta);
            length += Vector2.Dot(item.SizeDelta, along) + Spacing;
        }

        var rect = (UiRect)Transform;
        rect.SizeDelta = Vector2.Lerp(rect.SizeDelta, new Vector2(length - Spacing + Padding.After), along);
    }

    protected override void OnEnable() => OnLateFrame();
}
