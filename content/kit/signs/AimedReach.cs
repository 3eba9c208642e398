namespace Millhaven.Content;

/// <summary>
/// Lets a building's ring reach toward the camera, and answer at once, only while the task's arrow points at the
/// building. A player who walks up to the ring that the task asks for sees the hero standing in it as soon as his
/// figure covers it. Paths run past the other rings, though, and a hero who only stops on his way must not pay into
/// a building that no task asked for, nor open its window: those take him with a boot within their drawn edge, and
/// only once he has stood there for a moment, as someone who means it. Without a chain of tasks there is nothing to
/// aim at, and every ring reaches out. A ring that only opens a window spends nothing, so it reaches out whatever the
/// task; a hero who stops in front of it on his way still has to stay there for a moment before the window opens.
/// </summary>
public sealed class AimedReach(CapsuleCollider reach, Vector3 center, float askedDelaySeconds) : Component, IFrameStep
{
    /// <summary>
    /// How long a hero stands in a ring that no task asked for before it takes what he carries. A player who walks
    /// in drags stops between them for a second or more, often in a ring on his way, and must not pay for that.
    /// </summary>
    public const float UnaskedPaySeconds = 2f;

    /// <summary>How long a hero stands in such a ring that only opens a window: that costs nothing but a close.</summary>
    public const float UnaskedWindowSeconds = 1f;

    private TaskAim? _aim;
    private (bool Asked, bool ReachesOut)? _state;

    /// <summary>Whether the ring spends nothing now, and only opens a window.</summary>
    public Func<bool> OnlyOpensWindow { get; set; } = () => false;

    /// <summary>The middle of the ring, in the world.</summary>
    public Vector3 Ring => Owner.Transform.ToWorld(center);

    public void OnFrame()
    {
        _aim ??= new TaskAim(Engine);
        var asked = !_aim.HasArrow || _aim.Target == Owner.Transform;
        var state = (Asked: asked, ReachesOut: asked || OnlyOpensWindow());
        if (state == _state)
            return;

        // A building that has just risen turns the arrow to the next task while the hero still stands where its
        // ring reached out for him. Drawn in there, he would be let out of the new level's ring without a step,
        // and the next step in would spend what the next task wants; so the reach waits for him to walk out.
        if (Zone() is { } locked && locked.World.Pool<LockedInteractionZone>().Has(locked.Entity))
            return;

        _state = state;
        ZoneRing.ReachInFront(reach, center, state.ReachesOut ? ZoneRing.InFrontReach : 0);
        if (Zone() is { } zone)
            zone.World.Pool<InteractionZone>().Get(zone.Entity).delayToCanInteract =
                asked ? askedDelaySeconds : state.ReachesOut ? UnaskedWindowSeconds : UnaskedPaySeconds;
    }

    private (World World, int Entity)? Zone() =>
        Owner.Find<_InteractionZone>() is { World: { } world } && world.TryGetEntity(Owner, out var entity)
            ? (world, entity)
            : null;
}
