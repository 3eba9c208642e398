/*
 * Turns trigger contacts into waits and ends the stay of visitors who leave or move. StartWait
 * creates an entity with an InteractionZoneTimer for a pair of zone and visitor;
 * InteractionZoneTimerSystem counts it down and then adds the visitor to the zone's CanInteract
 * list. Dismiss undoes both stages, whichever the visitor has reached. ForgetVisitors works
 * outside Tick, on the pool service's spawn event, and clears what a reused zone still holds from
 * its last use.
 */
namespace Millhaven.Game;

/// <summary>Starts the wait of whoever steps into a zone, and dismisses whoever leaves or keeps moving.</summary>
public sealed class InteractionZoneSystem : ZkECSSystem
{
    [ZkInject] private IZkPoolsService _pools = null!;

    private World _world = null!;
    private Filter _enteredZones = null!;
    private Filter _occupiedZones = null!;
    private Filter _leftZones = null!;
    private Filter _waits = null!;
    private ComponentPool<InteractionZone> _zones = null!;
    private ComponentPool<InteractionZoneTimer> _timers = null!;
    private ComponentPool<CanInteract> _visits = null!;
    private ComponentPool<ZkTrigger3D_Enter> _enters = null!;
    private ComponentPool<ZkTrigger3D_Stay> _stays = null!;
    private ComponentPool<ZkTrigger3D_Exit> _exits = null!;
    private ComponentPool<IsMoving> _moving = null!;
    private ZoneVisitors _visitors = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _enteredZones = _world.With<InteractionZone>().With<ZkTrigger3D_Enter>();
        _occupiedZones = _world.With<InteractionZone>().With<ZkTrigger3D_Stay>();
        _leftZones = _world.With<InteractionZone>().With<ZkTrigger3D_Exit>();
        _waits = _world.With<InteractionZoneTimer>();
        _zones = _world.Pool<InteractionZone>();
        _timers = _world.Pool<InteractionZoneTimer>();
        _visits = _world.Pool<CanInteract>();
        _enters = _world.Pool<ZkTrigger3D_Enter>();
        _stays = _world.Pool<ZkTrigger3D_Stay>();
        _exits = _world.Pool<ZkTrigger3D_Exit>();
        _moving = _world.Pool<IsMoving>();
        _visitors = new ZoneVisitors(_world);
        // Subscribed last, when the world, the filter and the pools that the handler uses have
        // been set.
        _pools.OnPoolSpawn += (spawned, _) => ForgetVisitors(spawned);
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var zone in _enteredZones)
        {
            foreach (var visitor in _enters.Get(zone).Other)
            {
                // A visitor who enters while moving gets no wait here unless the zone has
                // movingInteraction; the pass over staying visitors starts it once they stand
                // still.
                if (IsCandidate(zone, visitor) && IsStillEnough(zone, visitor))
                    StartWait(zone, visitor);
            }
        }

        foreach (var zone in _occupiedZones)
        {
            foreach (var visitor in _stays.Get(zone).Other)
            {
                if (!IsCandidate(zone, visitor))
                    continue;

                if (IsStillEnough(zone, visitor))
                    StartWait(zone, visitor);
                else
                    Dismiss(zone, visitor);
            }
        }

        // Leaving is handled last, so a visitor whose enter and exit are read in the same tick
        // ends up with neither a wait nor a membership.
        foreach (var zone in _leftZones)
        {
            foreach (var visitor in _exits.Get(zone).Other)
            {
                // Serves is false for a dead visitor, so nothing is dismissed here;
                // InteractionZoneTimerSystem drops the wait of a candidate that no longer lives.
                if (IsCandidate(zone, visitor))
                    Dismiss(zone, visitor);
            }
        }
    }

    private bool IsCandidate(int zone, PackedEntity visitor) => _visitors.Serves(zone, visitor);

    /// <summary>
    /// Uses the bare Id without checking that the entity lives, so IsCandidate, which unpacks the
    /// handle, has to be asked first.
    /// </summary>
    private bool IsStillEnough(int zone, PackedEntity candidate) =>
        _zones.Get(zone).movingInteraction || !_moving.Has(candidate.Id);

    private bool IsMember(int zone, PackedEntity candidate) =>
        _visits.Has(zone) && _visits.Get(zone).InteractingPackedEntity.Contains(candidate);

    private void StartWait(int zone, PackedEntity candidate)
    {
        // Stay contacts can ask for the same pair frame after frame. Without these two checks a
        // pair would gather several timers, and a visitor already admitted would be made to wait
        // again.
        if (IsMember(zone, candidate) || HasTimerWithInteracting(_world.Pack(zone), candidate, out _))
            return;

        _timers.Add(_world.NewEntity()) = new InteractionZoneTimer
        {
            Timer = _zones.Get(zone).delayToCanInteract,
            InteractionZonePackedEntity = _world.Pack(zone),
            InteractingPackedEntity = candidate,
        };
    }

    private void Dismiss(int zone, PackedEntity candidate)
    {
        if (_visits.Has(zone))
        {
            var members = _visits.Get(zone).InteractingPackedEntity;
            members.Remove(candidate);
            // An empty list takes the component with it, because other systems read the mere
            // presence of CanInteract as a visit: the ring would stay swollen and the event latch
            // closed.
            if (members.Count == 0)
                _visits.Remove(zone);
        }

        // Checked whether or not the visitor was a member, since one who is still waiting has a
        // timer but no place in the list.
        if (HasTimerWithInteracting(_world.Pack(zone), candidate, out var wait))
            _timers.Remove(wait);
    }

    /// <summary>
    /// Both handles must match, because several visitors can wait in one zone, each with a timer of
    /// their own.
    /// </summary>
    private bool HasTimerWithInteracting(PackedEntity zone, PackedEntity candidate, out int timerEntity)
    {
        foreach (var wait in _waits)
        {
            ref var timer = ref _timers.Get(wait);
            if (timer.InteractionZonePackedEntity == zone && timer.InteractingPackedEntity == candidate)
            {
                timerEntity = wait;
                return true;
            }
        }

        timerEntity = -1;
        return false;
    }

    // Contacts are read a step after they happen, so an item that went back to its pool while touching
    // the player would start its next life with the player in its zone, however far away it is thrown.
    private void ForgetVisitors(SceneObject? spawned)
    {
        if (!_world.TryGetEntity(spawned, out var zone))
            return;

        // Exit contacts are left in place, since they can only dismiss a visitor and not let one
        // in.
        _visits.Remove(zone);
        _enters.Remove(zone);
        _stays.Remove(zone);
        foreach (var wait in _waits)
        {
            if (_timers.Get(wait).InteractionZonePackedEntity == _world.Pack(zone))
                _timers.Remove(wait);
        }
    }
}
