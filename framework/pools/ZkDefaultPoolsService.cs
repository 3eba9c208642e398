namespace Zorvik.Pools.Runtime;

/// <summary>The simplest pools: instances are only switched on and off, and their entities are left alone.</summary>
public sealed class ZkDefaultPoolsService : ZkPoolsServiceBase
{
    private protected override void BuildRunWidePools()
    {
        foreach (var (prefab, data) in _zkPoolsDatabase.Templates)
            Open(prefab, new InstancePool(data, sizes: data, shelf: null));
        IsInitialized = true;
    }

    private protected override void HandOut(SceneObject instance, ZkPrefabSpawnSettings settings)
    {
        if (settings.Parent.Exists())
            instance.Transform.SetParent(settings.Parent);
    }
}
