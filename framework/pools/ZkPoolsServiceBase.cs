using System.Diagnostics.CodeAnalysis;

namespace Zorvik.Pools.Runtime;

/// <summary>What every pools service does: it creates, lends, takes back and keeps track of instances.</summary>
public abstract class ZkPoolsServiceBase : IZkPoolsService
{
    [ZkInject] private protected readonly ZkPoolsDatabase _zkPoolsDatabase = null!;

    /// <summary>The parent that new instances are created under.</summary>
    private protected Transform? _poolParent;

    [ZkInject]
    private readonly IZkContainer _container = null!;

    private readonly Dictionary<ZkPrefab, InstancePool> _zkPrefabToPool = [];
    private readonly Dictionary<SceneObject, Membership> _instanceToZkPrefab = [];

    private protected ZkPoolsServiceBase()
    {
    }

    public Action<SceneObject?, bool> OnPoolSpawn { get; set; } = static (_, _) => { };

    public Action<SceneObject> OnPoolDespawn { get; set; } = static _ => { };

    public bool IsInitialized { get; private protected set; }

    [ZkInject]
    public virtual void Init() => GameEngine.Current.Waits.Detach(StartUp());

    public bool Spawn(ZkPrefab? prefab, ZkPrefabSpawnSettings settings, [NotNullWhen(true)] out SceneObject? instance)
    {
        if (prefab is null || !_zkPrefabToPool.TryGetValue(prefab, out var pool))
        {
            instance = null;
            OnPoolSpawn(null, false);
            return false;
        }

        instance = pool.Take() ?? Create(prefab, pool.Template);
        instance.SetActive(true);
        if (settings.Position is { } position)
            instance.Transform.Position = position;
        if (settings.Rotation is { } rotation)
            instance.Transform.Rotation = rotation;
        HandOut(instance, settings);

        OnPoolSpawn(instance, true);
        return true;
    }

    public bool Spawn<T>(ZkPrefab? prefab, ZkPrefabSpawnSettings settings, out T? component) where T : class
    {
        var spawned = Spawn(prefab, settings, out var instance);
        component = instance?.Find<T>();
        return spawned;
    }

    public bool Despawn(SceneObject instance)
    {
        if (!instance.IsActive || !_instanceToZkPrefab.TryGetValue(instance, out var membership))
            return false;

        var pool = membership.Pool = _zkPrefabToPool[membership.Prefab];
        TakeBack(instance, pool);
        instance.SetActive(false);
        if (!pool.TryKeep(instance))
            Discard(instance);

        OnPoolDespawn(instance);
        return true;
    }

    public void DespawnAll()
    {
        foreach (var instance in _instanceToZkPrefab.Keys.ToArray())
            Despawn(instance);
    }

    private protected abstract void BuildRunWidePools();

    /// <summary>Finishes placing an instance that is active and posed.</summary>
    private protected abstract void HandOut(SceneObject instance, ZkPrefabSpawnSettings settings);

    /// <summary>Tidies a returning instance, before it is deactivated.</summary>
    private protected virtual void TakeBack(SceneObject instance, InstancePool pool)
    {
    }

    /// <summary>Makes a pool the one that all spawns and returns of a template go through from now on.</summary>
    private protected void Open(ZkPrefab prefab, InstancePool pool) => _zkPrefabToPool[prefab] = pool;

    private protected void Close(InstancePool pool)
    {
        foreach (var instance in pool.Close())
            Discard(instance);
    }

    private async Task StartUp()
    {
        // Instances are injected, so none is made until the services bound after this one have initialised.
        await GameEngine.Current.Waits.Yield();
        BuildRunWidePools();
    }

    private SceneObject Create(ZkPrefab prefab, ObjectTemplate template)
    {
        var instance = template.Instantiate(_poolParent);
        _container.Inject(instance, includeInactive: false);
        _instanceToZkPrefab[instance] = instance.Add(new Membership(this, prefab));
        return instance;
    }

    private void Discard(SceneObject instance)
    {
        _instanceToZkPrefab.Remove(instance);
        instance.Destroy();
    }

    /// <summary>Rides on an instance, so that it is forgotten when it ends with its scene or its parent.</summary>
    private sealed class Membership(ZkPoolsServiceBase service, ZkPrefab prefab) : Component
    {
        public ZkPrefab Prefab => prefab;

        /// <summary>The pool that the instance was last returned to.</summary>
        public InstancePool? Pool { get; set; }

        protected override void OnDestroy()
        {
            service._instanceToZkPrefab.Remove(Owner);
            Pool?.Forget(Owner);
        }
    }
}
