namespace Millhaven.Content;

/// <summary>The pooled templates, and how many of each are made ahead and kept.</summary>
public static class PoolsSheet
{
    private static readonly Pooled[] Templates =
    [
    ];

    public static ZkPoolsDatabase Create() =>
        new() { _prefabsGroupContainers = [.. Templates.GroupBy(pooled => pooled.Prefab.GroupName()).Select(Group)] };

    private static ZkPrefabsGroupContainer Group(IGrouping<string, Pooled> templates) =>
        new() { _name = templates.Key, _prefabContainers = [.. templates.Select(Record)] };

    private static ZkPrefabContainer Record(Pooled pooled) => new ZkPrefabContainer
    {
        _prefabData = new ZkPrefabData
        {
            _prefabAssetReference = pooled.Template,
            _spawnOnInitCount = pooled.MadeAhead,
            _defaultCapacity = pooled.Kept,
            _maxPoolSize = pooled.Kept,
        },
    }.For(pooled.Prefab);

    private sealed record Pooled(ZkPrefab Prefab, ObjectTemplate Template, int MadeAhead, int Kept);
}
