/*
 * Adds entity upkeep to the base class's lending: HandOut runs once an instance is active and
 * posed, TakeBack while it is still active. Init prepares the world, the removable types and the
 * shared parent, then lets the base start building pools, which relies on all three.
 */
namespace Zorvik.Pools.Runtime;

/// <summary>Pools under one parent object that keep each instance's entity in step as it is lent and taken back.</summary>
public abstract class ZkEntityPoolsServiceBase : ZkPoolsServiceBase
{
    private const string PoolParentName = "~ZK-POOL-PARENT~";

    [ZkInject]
    private readonly IZkWorldsService _worldsService = null!;

    private HashSet<Type> _removeComponentHashSet = [];
    private World _ecsWorld = null!;

    public override void Init()
    {
        _ecsWorld = _worldsService.Default;
        _removeComponentHashSet = TransientComponents.FindAll();

        var parent = new SceneObject(PoolParentName);
        parent.KeepAcrossScenes();
        _poolParent = parent.Transform;
        base.Init();
    }

    /// <summary>Opens a pool and fills it with the instances that are wanted ahead of need.</summary>
    private protected InstancePool BuildPool(
        ZkPrefab prefab, ZkPrefabData data, ZkPoolSizes sizes, Transform? shelf = null)
    {
        var pool = new InstancePool(data, sizes, shelf);
        Open(prefab, pool);

        // Instances are returned only after all are spawned. Returned one by one, the first would
        // be lent again each time, and a count of 3 would create one.
        var instances = new List<SceneObject>();
        while (instances.Count < sizes.SpawnOnInitCount && Spawn(prefab, default, out var instance))
            instances.Add(instance);
        foreach (var instance in instances)
            Despawn(instance);
        return pool;
    }

    private protected override void HandOut(SceneObject instance, ZkPrefabSpawnSettings settings)
    {
        if (ZkEntityMappingService.GetEntity(instance, _ecsWorld, out var entity))
        {
            ref var transform = ref _ecsWorld.Pool<TransformRef>().Get(entity);
            // A pose part left out keeps the entity's earlier value.
            transform.InitialPosition = settings.Position ?? transform.InitialPosition;
            transform.InitialRotation = settings.Rotation ?? transform.InitialRotation;
        }

        instance.Transform.SetParent(settings.Parent.Exists() ? settings.Parent : null);
    }

    private protected override void TakeBack(SceneObject instance, InstancePool pool)
    {
        // A pool without a shelf, or a closed one, falls back to the shared parent.
        instance.Transform.SetParent(pool.Shelf ?? _poolParent);
        if (!ZkEntityMappingService.GetEntity(instance, _ecsWorld, out var entity))
            return;

        // Removal precedes the resets, so a marked type that a reset writes back ends up present
        // with its authored value.
        foreach (var type in _removeComponentHashSet)
            _ecsWorld.FindPool(type)?.Remove(entity);
        for (var i = 0; i < instance.Components.Count; i++)
            (instance.Components[i] as IZkPoolReset)?.Reset();
    }
}
