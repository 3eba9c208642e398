/*
 * Turns one table of rows into the pools database: Create groups the rows by their prefab's group
 * name, then Group and Record make the containers. A new pool is therefore a new row.
 */
namespace Millhaven.Content;

/// <summary>The pooled templates, and how many of each are made ahead and kept.</summary>
public static class PoolsSheet
{
    /// <summary>
    /// Keep MadeAhead within Kept, as each row does: 12 of 240 for money, none of 20 for villagers.
    /// </summary>
    private static readonly Pooled[] Pools =
    [
        new(ZkPrefabs.Craft_Resource__Money, Templates.Money, MadeAhead: 12, Kept: 240),
        new(ZkPrefabs.Craft_Resource__Wood, Templates.Wood, MadeAhead: 24, Kept: 150),
        new(ZkPrefabs.Craft_Resource__Rock, Templates.Rock, MadeAhead: 24, Kept: 150),
        new(ZkPrefabs.Craft_Resource__Crystal, Templates.Crystal, MadeAhead: 8, Kept: 150),
        new(ZkPrefabs.Other__Resource_Label, Templates.ResourceLabel, MadeAhead: 4, Kept: 8),
        new(ZkPrefabs.Character__NPC, Templates.Villager, MadeAhead: 0, Kept: 20),
    ];

    public static ZkPoolsDatabase Create() =>
        new() { _prefabsGroupContainers = [.. Pools.GroupBy(pooled => pooled.Prefab.GroupName()).Select(Group)] };

    private static ZkPrefabsGroupContainer Group(IGrouping<string, Pooled> templates) =>
        new() { _name = templates.Key, _prefabContainers = [.. templates.Select(Record)] };

    /// <summary>
    /// Kept fills both the default capacity and the maximum size, so money gets 240 for each and 12
    /// to spawn at the start.
    /// </summary>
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
