namespace Zorvik.Physics.Runtime;

/// <summary>A world's pools of the three kinds of trigger event.</summary>
internal sealed class TriggerEventPools(World world)
{
    private readonly ComponentPool<ZkTrigger3D_Enter> _triggerEnterEventPool = world.Pool<ZkTrigger3D_Enter>();
    private readonly ComponentPool<ZkTrigger3D_Stay> _triggerStayEventPool = world.Pool<ZkTrigger3D_Stay>();
    private readonly ComponentPool<ZkTrigger3D_Exit> _triggerExitEventPool = world.Pool<ZkTrigger3D_Exit>();

    /// <summary>The others in an entity's event of one kind. The event is added if it is missing.</summary>
    public HashSet<PackedEntity> Others(int entity, ContactPhase phase) => phase switch
    {
        ContactPhase.Enter => _triggerEnterEventPool.Ensure(entity).Other,
        ContactPhase.Stay => _triggerStayEventPool.Ensure(entity).Other,
        _ => _triggerExitEventPool.Ensure(entity).Other,
    };
}
