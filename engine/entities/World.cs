namespace Millhaven.Engine;

/// <summary>An entity remembered beyond one step: its index, and which use of that index is meant.</summary>
public readonly record struct PackedEntity(int Id, int Gen)
{
    public bool IsAlive(World? world) => world is not null && world.IsAlive(this);

    /// <summary>Gives the entity's index in any case, and tells whether it is still that entity.</summary>
    public bool Unpack(World? world, out int entity)
    {
        entity = Id;
        return IsAlive(world);
    }
}

/// <summary>A set of entities, each an index under which the pools keep its components.</summary>
public sealed class World
{
    // A generation is positive while its entity lives, and negated when it has died.
    private readonly List<int> _generations = [];
    private readonly List<int> _componentCounts = [];
    private readonly Stack<int> _vacant = new();
    private readonly Dictionary<Type, ComponentPool> _pools = [];
    private readonly List<Filter> _filters = [];

    public bool IsDestroyed { get; private set; }

    public int EntityCount => _generations.Count - _vacant.Count;

    public int NewEntity()
    {
        if (_vacant.TryPop(out var entity))
        {
            _generations[entity] = 1 - _generations[entity];
            return entity;
        }

        _generations.Add(1);
        _componentCounts.Add(0);
        return _generations.Count - 1;
    }

    /// <summary>Deletes an entity with its components; one that is dead already is ignored.</summary>
    public void DeleteEntity(int entity)
    {
        foreach (var pool in _pools.Values)
            pool.Remove(entity);
        Vacate(entity);
    }

    public PackedEntity Pack(int entity) => new(entity, _generations[entity]);

    public bool IsAlive(PackedEntity handle) =>
        !IsDestroyed && (uint)handle.Id < _generations.Count && handle.Gen > 0 && _generations[handle.Id] == handle.Gen;

    public ComponentPool<T> Pool<T>() where T : struct
    {
        if (!_pools.TryGetValue(typeof(T), out var pool))
            _pools[typeof(T)] = pool = new ComponentPool<T>(this);
        return (ComponentPool<T>)pool;
    }

    /// <summary>The pool of a component type, if anything has asked for it yet.</summary>
    public ComponentPool? FindPool(Type componentType) => _pools.GetValueOrDefault(componentType);

    /// <summary>Begins a filter: <c>world.With&lt;A&gt;().With&lt;B&gt;().Without&lt;C&gt;()</c>.</summary>
    public FilterMask With<T>() where T : struct => new(this, [Pool<T>()], []);

    public void Destroy()
    {
        for (var entity = 0; entity < _generations.Count; entity++)
            DeleteEntity(entity);
        IsDestroyed = true;
    }

    internal Filter FilterFor(FilterMask mask)
    {
        if (_filters.Find(known => known.Mask.SelectsTheSameAs(mask)) is { } filter)
            return filter;

        _filters.Add(filter = new Filter(mask));
        for (var entity = 0; entity < _generations.Count; entity++)
            filter.Reconsider(entity);
        return filter;
    }

    internal void CountComponentIn(int entity)
    {
        if (_generations[entity] < 0)
            throw new InvalidOperationException($"Entity {entity} is dead.");
        _componentCounts[entity]++;
    }

    internal void CountComponentOut(int entity)
    {
        if (--_componentCounts[entity] == 0)
            Vacate(entity);
    }

    private void Vacate(int entity)
    {
        if (_generations[entity] < 0)
            return;

        _generations[entity] = -_generations[entity];
        _vacant.Push(entity);
    }
}
