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
    private TaskAim? _aim;
    private bool? _reachesOut;

    /// <summary>The middle of the ring, in the world.</summary>
    public Vector3 Ring => Owner.Transform.ToWorld(center);

    public void OnFrame()
    {
        _aim ??= new TaskAim(Engine);
        var reachesOut = !_aim.HasArrow || _aim.Target == Owner.Transform;
        if (reachesOut == _reachesOut)
            return;

        _reachesOut = reachesOut;
        ZoneRing.ReachInFront(reach, center, reachesOut ? ZoneRing.InFrontReach : 0);
    }
}
