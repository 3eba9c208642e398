/*
 * Turns contact callbacks into event components on the object's own entity, where systems can read
 * them. ZkEntity calls Setup on creating the entity, which supplies the world and pools that
 * recording needs. OnCollision then finds the other entity, and EventOf picks the component for
 * the phase.
 */
namespace Zorvik.Physics.Runtime;

/// <summary>Records its object's collisions as events on the object's entity.</summary>
public sealed class ZkCollisionEventsProvider : ZkView, IZkEntitySetup, ICollisionListener
{
    private World? _world;
    private PackedEntity _packedEntity;
    private ComponentPool<ZkCollision3D_Enter> _collisionEnterEventPool = null!;
    private ComponentPool<ZkCollision3D_Stay> _collisionStayEventPool = null!;
    private ComponentPool<ZkCollision3D_Exit> _collisionExitEventPool = null!;

    public void Setup(World world, PackedEntity packedEntity)
    {
        _world = world;
        _packedEntity = packedEntity;
        _collisionEnterEventPool = world.Pool<ZkCollision3D_Enter>();
        _collisionStayEventPool = world.Pool<ZkCollision3D_Stay>();
        _collisionExitEventPool = world.Pool<ZkCollision3D_Exit>();
    }

    void ICollisionListener.OnCollision(ContactPhase phase, Collision collision)
    {
        // The other object needs only a mapping, so its entity may already be dead; this object's
        // must be alive, because the event is added to it.
        if (!ZkEntityMappingService.GetEntityPacked(collision.Other.Owner, _world, out var otherEntity)
            || !_packedEntity.Unpack(_world, out var entity))
            return;

        var (others, collisions) = EventOf(entity, phase);
        // If two colliders mapped to one entity report the same phase, only the first record is
        // kept, so both collections grow together.
        if (others.Add(otherEntity))
            collisions.Add(collision);
    }

    /// <summary>
    /// The local structs are copies, but their set and list are the pooled component's own, so
    /// additions reach the stored event.
    /// </summary>
    private (HashSet<PackedEntity> Others, List<Collision> Collisions) EventOf(int entity, ContactPhase phase)
    {
        switch (phase)
        {
            case ContactPhase.Enter:
                var enter = _collisionEnterEventPool.Ensure(entity);
                return (enter.Other, enter.Collisions);
            case ContactPhase.Stay:
                var stay = _collisionStayEventPool.Ensure(entity);
                return (stay.Other, stay.Collisions);
            default:
                var exit = _collisionExitEventPool.Ensure(entity);
                return (exit.Other, exit.Collisions);
        }
    }
}
