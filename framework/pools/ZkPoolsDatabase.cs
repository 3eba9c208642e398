namespace Zorvik.Pools.Runtime;

/// <summary>The object templates that are pooled, in groups.</summary>
public sealed class ZkPoolsDatabase : ZkDatabase
{
    public ZkPrefabsGroupContainer[] _prefabsGroupContainers = [];

    public override string Title => "Pools";

    public ZkPrefabsGroupContainer[] PrefabsGroupContainers => _prefabsGroupContainers;

    /// <summary>The records that have data with a template, in order.</summary>
    internal IEnumerable<(ZkPrefab Prefab, ZkPrefabData Data)> Templates =>
        Records.Where(record => record.Data?.PrefabAssetReference is not null)
            .Select(record => (record.Prefab, record.Data!));

    private IEnumerable<(ZkPrefab Prefab, ZkPrefabData? Data)> Records => _prefabsGroupContainers.SelectMany(
        group => group.PrefabContainers,
        (group, record) => (new ZkPrefab(record._Id, group.PathTo(record)), record.PrefabData));

    protected override void Generate(out ZkGenerationData[] generationData) => generationData =
    [
        ZkGenerationData.Of<ZkPrefab>("ZkPrefabs", Records.Select(record => (record.Prefab._Id, record.Prefab._Name))),
    ];
}

/// <summary>The record of a group of templates.</summary>
public sealed class ZkPrefabsGroupContainer : ZkTypeContainer
{
    public ZkPrefabContainer[] _prefabContainers = [];

    public ZkPrefabContainer[] PrefabContainers => _prefabContainers;
}

/// <summary>The record of a template.</summary>
public sealed class ZkPrefabContainer : ZkTypeContainer
{
    public ZkPrefabData? _prefabData;

    public ZkPrefabData? PrefabData => _prefabData;
}
