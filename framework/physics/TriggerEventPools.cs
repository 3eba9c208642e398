namespace Zorvik.Physics.Runtime;

/// <summary>A world's pools of the three kinds of trigger event.</summary>
internal sealed class TriggerEventPools(World world)
{
    private readonly ComponentPool<ZkTrigger3D_Enter> _enters = world.Pool<ZkTrigger3D_Enter>();
    private readonly ComponentPool<ZkTrigger3D_Stay> _stays = world.Pool<ZkTrigger3D_Stay>();
    private readonly ComponentPool<ZkTrigger3D_Exit> _exits = world.Pool<ZkTrigger3D_Exit>();

    /// <summary>The others in an entity's event of one kind. The event is added if it is missing.</summary>
    public HashSet<PackedEntity> Others(int entity, ContactPhase phase) => phase switch
    {
        ContactPhase.Enter => _enters.Ensure(entity).Other,
        ContactPhase.Stay => _stays.Ensure(entity).Other,
        _ => _exits.Ensure(entity).Other,
    };
}
