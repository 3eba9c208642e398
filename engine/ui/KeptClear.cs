namespace Millhaven.Engine;

/// <summary>
/// Something that the world's canvases must leave uncovered: they fade out as they come near it on the screen.
/// On a screen canvas it is the rectangle of its object, while that shows; in the world, a box about its object.
/// </summary>
public sealed class KeptClear : Component
{
    /// <summary>In the world: the box, in the object's own space, whose outline on the screen is kept clear.</summary>
    public Box Box { get; init; }

    /// <summary>
    /// Whether signs fade over it. One that they may cover, such as a ring on the ground that its own sign stands
    /// beside, is only kept clear by a canvas that looks for room among its places.
    /// </summary>
    public bool FadesSigns { get; init; } = true;

    protected override void OnEnable()
    {
        if (Transform is not UiRect)
            Engine.Ui.ClearBoxes.Add(this);
    }

    protected override void OnDisable() => Engine.Ui.ClearBoxes.Remove(this);
}
