namespace Millhaven.Engine;

/// <summary>
/// Marks an object that moves among the others, with the colliders on it and below it. A contact needs a
/// body on at least one side, so scenery never tests against scenery.
/// </summary>
public sealed class Body : Component
{
    protected override void OnEnable() => TellColliders();

    protected override void OnDisable() => TellColliders();

    private void TellColliders()
    {
        foreach (var collider in Owner.FindBelow<Collider>())
            collider.Invalidate();
    }
}
