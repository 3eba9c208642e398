namespace Zorvik.Pools.Runtime;

/// <summary>Gives every template one pool for the whole run, and keeps each instance's entity in step.</summary>
public sealed class ZkPoolsService : ZkEntityPoolsServiceBase
{
    private protected override void BuildRunWidePools()
    {
        foreach (var (prefab, data) in _zkPoolsDatabase.Templates)
            BuildPool(prefab, data, sizes: data);
        IsInitialized = true;
    }
}
