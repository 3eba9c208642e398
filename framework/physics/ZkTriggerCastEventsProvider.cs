namespace Zorvik.Physics.Runtime;

/// <summary>Looks for entities within a shape at every physics step, and records them as a trigger's events.</summary>
public abstract class ZkTriggerCastEventsProvider : ZkView, IZkEntitySetup, IPhysicsStep
{
    /// <summary>The most colliders that one query reports.</summary>
    public int hitCount = 10;

    /// <summary>The layers to look in: none, unless it is set.</summary>
    public LayerMask layerMask;

    /// <summary>The results of the last query, of which the first <see cref="Count"/> hold.</summary>
    public Collider[] Colliders = [];

    public int Count;

    // Who was inside at the last step, and whether they have been found again in this one.
    private readonly Dictionary<PackedEntity, bool> _entitiesDictionary = [];
    private readonly HashSet<PackedEntity> _enterHashSet = [];
    private readonly HashSet<PackedEntity> _stayHashSet = [];
    private readonly HashSet<PackedEntity> _exitHashSet = [];
    private World? _world;
    private PackedEntity _packedEntity;
    private TriggerEventPools _events = null!;

    public virtual void Setup(World world, PackedEntity packedEntity)
    {
        _world = world;
        _packedEntity = packedEntity;
        _events = new TriggerEventPools(world);
        Colliders = new Collider[hitCount];
        _entitiesDictionary.EnsureCapacity(hitCount);
    }

    void IPhysicsStep.OnPhysicsStep()
    {
        if (!_packedEntity.Unpack(_world, out var entity))
            return;

        ClearData();
        CheckColliders();
        CheckEvents(entity);
    }

    protected virtual void ClearData()
    {
        _enterHashSet.Clear();
        _stayHashSet.Clear();
        _exitHashSet.Clear();
        foreach (var inside in _entitiesDictionary.Keys)
            _entitiesDictionary[inside] = false;
    }

    protected virtual void CheckEvents(int entity)
    {
        foreach (var collider in Colliders.AsSpan(0, Count))
        {
            if (!ZkEntityMappingService.GetEntityPacked(collider.Owner, _world, out var other))
                continue;

            (_entitiesDictionary.ContainsKey(other) ? _stayHashSet : _enterHashSet).Add(other);
            _entitiesDictionary[other] = true;
        }

        foreach (var (other, found) in _entitiesDictionary)
        {
            if (!found)
                _exitHashSet.Add(other);
        }

        foreach (var other in _exitHashSet)
            _entitiesDictionary.Remove(other);

        Record(entity, ContactPhase.Enter, _enterHashSet);
        Record(entity, ContactPhase.Stay, _stayHashSet);
        Record(entity, ContactPhase.Exit, _exitHashSet);
    }

    /// <summary>Fills <see cref="Colliders"/> and <see cref="Count"/>.</summary>
    protected abstract void CheckColliders();

    private protected void Query(in ContactShape shape) => Count = Engine.Contacts.Overlap(shape, layerMask, Colliders);

    private void Record(int entity, ContactPhase phase, HashSet<PackedEntity> others)
    {
        if (others.Count > 0)
            _events.Others(entity, phase).AddRange(others);
    }
}
