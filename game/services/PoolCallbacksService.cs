namespace Millhaven.Game;

/// <summary>Marks the entity of a pooled object as spawned for as long as the object is out of its pool.</summary>
public sealed class PoolCallbacksService : IZkService
{
    [ZkInject]
    private IZkWorldsService _worldsService = null!;

    [ZkInject]
    private IZkPoolsService _poolsService = null!;

    private World _world = null!;
    private ComponentPool<Spawned> _spawnedPool = null!;

    [ZkInject]
    private void Init()
    {
        _world = _worldsService.Default;
        _spawnedPool = _world.Pool<Spawned>();
        _poolsService.OnPoolSpawn += OnPoolSpawn;
        _poolsService.OnPoolDespawn += OnPoolDespawn;
    }

    private void OnPoolSpawn(SceneObject? spawned, bool result)
    {
        if (result && spawned is not null && ZkEntityMappingService.GetEntity(spawned, _world, out var entity))
            _spawnedPool.Ensure(entity);
    }

    private void OnPoolDespawn(SceneObject despawned)
    {
        if (ZkEntityMappingService.GetEntity(despawned, _world, out var entity))
            _spawnedPool.Remove(entity);
    }
}
