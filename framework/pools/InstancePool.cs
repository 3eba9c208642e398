namespace Zorvik.Pools.Runtime;

/// <summary>The pool of one template: the instances that wait to be handed out again.</summary>
internal sealed class InstancePool(ZkPrefabData data, ZkPoolSizes sizes, Transform? shelf)
{
    private readonly List<SceneObject> _idle = new(sizes.DefaultCapacity);
    private bool _isClosed;

    public ObjectTemplate Template => data.PrefabAssetReference!;

    /// <summary>The parent of the idle instances, if the pool has one of its own.</summary>
    public Transform? Shelf => _isClosed ? null : shelf;

    public SceneObject? Take()
    {
        if (_idle is not [.., var instance])
            return null;

        _idle.RemoveAt(_idle.Count - 1);
        return instance;
    }

    /// <summary>Keeps a returned instance; false if there is no room for it.</summary>
    public bool TryKeep(SceneObject instance)
    {
        if (data.CollectionChecks && _idle.Contains(instance))
            throw new InvalidOperationException($"{instance} has already been returned to its pool.");
        if (_isClosed || _idle.Count >= sizes.MaxPoolSize)
            return false;

        _idle.Add(instance);
        return true;
    }

    public void Forget(SceneObject instance) => _idle.Remove(instance);

    /// <summary>Keeps nothing from now on, and gives up the instances that were idle.</summary>
    public SceneObject[] Close()
    {
        SceneObject[] idle = [.. _idle];
        _idle.Clear();
        _isClosed = true;
        return idle;
    }
}
