namespace Zorvik.Pools.Runtime;

/// <summary>How large a pool is.</summary>
public abstract class ZkPoolSizes
{
    /// <summary>The most idle instances that are kept; any more are destroyed on their return.</summary>
    public int _maxPoolSize = 10;

    /// <summary>The room that is made for idle instances at first.</summary>
    public int _defaultCapacity = 10;

    /// <summary>How many instances are created ahead of need.</summary>
    public int _spawnOnInitCount;

    public int MaxPoolSize => _maxPoolSize;

    public int DefaultCapacity => _defaultCapacity;

    public int SpawnOnInitCount => _spawnOnInitCount;
}

/// <summary>The settings of a pool.</summary>
public abstract class ZkPoolObjectData : ZkPoolSizes
{
    /// <summary>Whether the return of an instance that is already idle is refused with an error.</summary>
    public bool _collectionChecks = true;

    public bool CollectionChecks => _collectionChecks;
}

/// <summary>A template that gets one pool for the whole run.</summary>
public class ZkPrefabData : ZkPoolObjectData
{
    public ObjectTemplate? _prefabAssetReference;

    public ObjectTemplate? PrefabAssetReference => _prefabAssetReference;
}

/// <summary>A template that gets a pool for each of some scenes, for as long as that scene is loaded.</summary>
public sealed class ZkSplitPrefabData : ZkPrefabData
{
    public ZkPoolSceneData[] _poolSceneData = [];

    public ZkPoolSceneData[] PoolSceneData => _poolSceneData;
}

/// <summary>A scene in which a template is pooled.</summary>
public sealed class ZkPoolSceneData : ZkPoolSizes
{
    public ZkScene? _scene;

    /// <summary>Whether the sizes given here replace the template's.</summary>
    public bool _customSettings;

    public ZkScene? Scene => _scene;

    public bool CustomSettings => _customSettings;
}
