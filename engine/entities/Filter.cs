namespace Millhaven.Engine;

/// <summary>Which components an entity must and must not hold. It turns into its filter on assignment.</summary>
public sealed class FilterMask
{
    private readonly World _world;
    private readonly ComponentPool[] _included;
    private readonly ComponentPool[] _excluded;

    internal FilterMask(World world, ComponentPool[] included, ComponentPool[] excluded)
    {
        _world = world;
        _included = included;
        _excluded = excluded;
    }

    internal IEnumerable<ComponentPool> Pools => _included.Concat(_excluded);

    public static implicit operator Filter(FilterMask mask) => mask._world.FilterFor(mask);

    public FilterMask With<T>() where T : struct => new(_world, [.. _included, _world.Pool<T>()], _excluded);

    public FilterMask Without<T>() where T : struct => new(_world, _included, [.. _excluded, _world.Pool<T>()]);

    internal bool SelectsTheSameAs(FilterMask other) =>
        _included.SequenceEqual(other._included) && _excluded.SequenceEqual(other._excluded);

    internal bool Selects(int entity)
    {
        foreach (var pool in _included)
        {
            if (!pool.Has(entity))
                return false;
        }

        foreach (var pool in _excluded)
        {
            if (pool.Has(entity))
                return false;
        }

        return true;
    }
}

/// <summary>The entities that fit a mask. While it is being iterated, its members stay as they were.</summary>
public sealed class Filter
{
    private const int InitialCapacity = 512;

    private readonly List<int> _members = new(InitialCapacity);
    private readonly Dictionary<int, int> _places = [];
    private readonly List<int> _deferred = [];
    private int _iterations;

    internal Filter(FilterMask mask)
    {
        Mask = mask;
        foreach (var pool in mask.Pools)
            pool.Filters.Add(this);
    }

    public int Count => _members.Count;

    internal FilterMask Mask { get; }

    public bool TryGetFirst(out int entity)
    {
        entity = Count > 0 ? _members[0] : -1;
        return Count > 0;
    }

    public Enumerator GetEnumerator()
    {
        _iterations++;
        return new Enumerator(this);
    }

    internal void Reconsider(int entity)
    {
        if (_iterations > 0)
        {
            _deferred.Add(entity);
        }
        else if (Mask.Selects(entity))
        {
            if (_places.TryAdd(entity, _members.Count))
                _members.Add(entity);
        }
        else if (_places.Remove(entity, out var place))
        {
            FillGap(place);
        }
    }

    private void FillGap(int place)
    {
        var last = _members[^1];
        _members.RemoveAt(_members.Count - 1);
        if (place == _members.Count)
            return;

        _members[place] = last;
        _places[last] = place;
    }

    private void EndIteration()
    {
        if (--_iterations > 0)
            return;

        foreach (var entity in _deferred)
            Reconsider(entity);
        _deferred.Clear();
    }

    public struct Enumerator(Filter filter) : IDisposable
    {
        private int _place = -1;

        public readonly int Current => filter._members[_place];

        public bool MoveNext() => ++_place < filter._members.Count;

        public readonly void Dispose() => filter.EndIteration();
    }
}
