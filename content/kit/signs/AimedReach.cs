namespace Millhaven.Content;

/// <summary>
/// Lets a building's ring reach toward the camera only while the task's arrow points at the building. A player who
/// walks up to the ring that the task asks for sees the hero standing in it as soon as his figure covers it. Paths
/// run past the other rings, though, and a hero who only stops on his way must not pay into a building that no task
/// asked for, nor open its window: those take him with a boot within their drawn edge. Without a chain of tasks
/// there is nothing to aim at, and every ring reaches out.
/// </summary>
public sealed class AimedReach(CapsuleCollider reach, Vector3 center) : Component, IFrameStep
{
    private _NavigationArrow? _arrow;
    private bool _hasLooked;
    private bool? _reachesOut;

    /// <summary>The middle of the ring, in the world.</summary>
    public Vector3 Ring => Owner.Transform.ToWorld(center);

    /// <summary>What the task's arrow points at now, if anything.</summary>
    public static Transform? TargetOf(_NavigationArrow arrow) =>
        arrow.World is { } world && world.TryGetEntity(arrow.Owner, out var entity)
            ? world.Pool<NavigationArrow>().Get(entity).currentTarget
            : null;

    public void OnFrame()
    {
        var reachesOut = IsAimedAt();
        if (reachesOut == _reachesOut)
            return;

        _reachesOut = reachesOut;
        ZoneRing.ReachInFront(reach, center, reachesOut ? ZoneRing.InFrontReach : 0);
    }

    private bool IsAimedAt()
    {
        if (!_hasLooked || (_arrow is not null && !_arrow.Exists()))
        {
            _arrow = Engine.Scenes.FindAll<_NavigationArrow>().FirstOrDefault();
            _hasLooked = true;
        }

        if (_arrow is null)
            return true;

        return TargetOf(_arrow) == Owner.Transform;
    }
}
