namespace Millhaven.Engine;

/// <summary>
/// A component type that readies its own storage: the hook runs when a slot is first handed out and,
/// in place of clearing it, when the component is removed.
/// </summary>
public interface IAutoReset<T> where T : struct
{
    void AutoReset(ref T component);
}

/// <summary>Knows which entities of a world hold one component type.</summary>
public abstract class ComponentPool
{
    // Each entity's slot number; slot 0 is never used and means that it has none.
    private int[] _slots = new int[512];

    private protected ComponentPool()
    {
    }

    internal List<Filter> Filters { get; } = [];

    public bool Has(int entity) => SlotOf(entity) != 0;

    /// <summary>Removes the component if it is there. An entity ends with its last component.</summary>
    public abstract void Remove(int entity);

    private protected int SlotOf(int entity) => (uint)entity < (uint)_slots.Length ? _slots[entity] : 0;

    private protected void Assign(int entity, int slot)
    {
        if (entity >= _slots.Length)
            Array.Resize(ref _slots, entity * 2);

        _slots[entity] = slot;
        foreach (var filter in Filters)
            filter.Reconsider(entity);
    }
}

/// <summary>Stores the components of one type, in pages, so that a reference to one survives later additions.</summary>
public sealed class ComponentPool<T> : ComponentPool where T : struct
{
    private const int PageSize = 64;

    private static readonly IAutoReset<T>? ResetHook = default(T) as IAutoReset<T>;

    private readonly World _world;
    private readonly Stack<int> _freeSlots = new();
    private T[][] _pages = [];
    private int _lastSlot;

    internal ComponentPool(World world) => _world = world;

    public ref T Get(int entity)
    {
        var slot = SlotOf(entity);
        if (slot == 0)
            throw new InvalidOperationException($"Entity {entity} has no {typeof(T).Name}.");
        return ref At(slot);
    }

    public ref T Add(int entity)
    {
        if (Has(entity))
            throw new InvalidOperationException($"Entity {entity} already has a {typeof(T).Name}.");

        _world.CountComponentIn(entity);
        var slot = _freeSlots.TryPop(out var used) ? used : NewSlot();
        Assign(entity, slot);
        return ref At(slot);
    }

    /// <summary>The entity's component, which is added first if it is missing.</summary>
    public ref T Ensure(int entity) => ref Has(entity) ? ref Get(entity) : ref Add(entity);

    /// <summary>Adds or removes the component, so that the entity has it exactly when told to.</summary>
    public void Set(int entity, bool present)
    {
        if (present)
            Ensure(entity);
        else
            Remove(entity);
    }

    public override void Remove(int entity)
    {
        var slot = SlotOf(entity);
        if (slot == 0)
            return;

        if (ResetHook is null)
            At(slot) = default;
        else
            ResetHook.AutoReset(ref At(slot));

        _freeSlots.Push(slot);
        Assign(entity, 0);
        _world.CountComponentOut(entity);
    }

    private ref T At(int slot) => ref _pages[slot / PageSize][slot % PageSize];

    private int NewSlot()
    {
        var slot = ++_lastSlot;
        if (slot / PageSize == _pages.Length)
            _pages = [.. _pages, new T[PageSize]];

        ResetHook?.AutoReset(ref At(slot));
        return slot;
    }
}
