namespace Zorvik.Physics.Runtime;

/// <summary>
/// Deletes all contact events. As the last of the fixed-step group, it lets the others see each once.
/// </summary>
public sealed class ZkPhysics3DCleanSystem : IInitSystem, IRunSystem
{
    private (Filter Holders, ComponentPool Pool)[] _kinds = [];

    public void Init(SystemGroup systems)
    {
        var world = systems.World;
        _kinds =
        [
            Kind<ZkTrigger3D_Enter>(world),
            Kind<ZkTrigger3D_Stay>(world),
            Kind<ZkTrigger3D_Exit>(world),
            Kind<ZkCollision3D_Enter>(world),
            Kind<ZkCollision3D_Stay>(world),
            Kind<ZkCollision3D_Exit>(world),
        ];
    }

    public void Run(SystemGroup systems)
    {
        foreach (var (holders, pool) in _kinds)
        {
            foreach (var entity in holders)
                pool.Remove(entity);
        }
    }

    private static (Filter, ComponentPool) Kind<T>(World world) where T : struct => (world.With<T>(), world.Pool<T>());
}
