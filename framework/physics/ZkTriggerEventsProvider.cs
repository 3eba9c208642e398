/*
 * Passes each trigger contact on to the event pools, as the other entity added to this entity's
 * set for that phase. Setup supplies the world, entity and pools that the callback reads.
 */
namespace Zorvik.Physics.Runtime;

/// <summary>Records its object's trigger contacts as events on the object's entity.</summary>
public sealed class ZkTriggerEventsProvider : ZkView, IZkEntitySetup, ITriggerListener
{
    private World? _world;
    private PackedEntity _packedEntity;
    private TriggerEventPools _events = null!;

    public void Setup(World world, PackedEntity packedEntity)
    {
        _world = world;
        _packedEntity = packedEntity;
        _events = new TriggerEventPools(world);
    }

    void ITriggerListener.OnTrigger(ContactPhase phase, Collider other)
    {
        // Both objects must resolve to entities; otherwise the contact is dropped.
        if (ZkEntityMappingService.GetEntityPacked(other.Owner, _world, out var otherEntity)
            && _packedEntity.Unpack(_world, out var entity))
            _events.Others(entity, phase).Add(otherEntity);
    }
}
