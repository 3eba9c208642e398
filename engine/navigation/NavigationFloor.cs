namespace Millhaven.Engine;

/// <summary>
/// Level ground to walk on, at its object's height: an outline with holes, in the object's own x and z.
/// Floors at one height that overlap or adjoin are one area. Floors do not move.
/// </summary>
public sealed class NavigationFloor(Vector2[] outline, params Vector2[][] holes) : Component
{
    protected override void OnEnable() => Engine.Navigation.Add(this);

    protected override void OnDisable() => Engine.Navigation.Remove(this);

    /// <summary>The outline and then the holes, in the world.</summary>
    internal Vector2[][] Rings() =>
        [.. holes.Prepend(outline).Select(ring => Array.ConvertAll(ring, ToWorld))];

    private Vector2 ToWorld(Vector2 corner) => Transform.ToWorld(corner.AtHeight(0)).InPlan();
}
