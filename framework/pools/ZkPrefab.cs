namespace Zorvik.Pools.Runtime;

/// <summary>Identifies a pooled object template.</summary>
public sealed class ZkPrefab : ZkType
{
    public ZkPrefab()
    {
    }

    public ZkPrefab(string id, string name)
        : base(id, name)
    {
    }
}
