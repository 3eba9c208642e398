/*
 * Looks in each elevator zone for a visitor who stands still, and starts a ride if the zone's
 * elevator is idle. The ride lifts the rider and sends all idle, built elevators towards the same
 * floor; tween callbacks later free the platforms and let the rider step off. Two marks hold the
 * state between ticks: LockedMoving on the zone allows one ride per visit, and
 * movedCharacterPackedEntity on an elevator shows that it is busy.
 */
namespace Millhaven.Game;

/// <summary>Carries a character that stands still on an elevator to its other floor, once for each visit.</summary>
public sealed class ElevatorSystem : ZkECSSystem
{
    /// <summary>
    /// Rider and platform share this time, so that they set off and arrive together.
    /// </summary>
    private const float RideSeconds = 1;

    /// <summary>
    /// Long enough at a walk to carry the rider from the platform to the far end of the landing, clear of the
    /// elevator's top, where he is seen on the upper floor.
    /// </summary>
    private const float SteppingOffSeconds = 1.1f;

    private World _world = null!;
    private Filter _zones = null!;
    private Filter _standingElevators = null!;
    private ComponentPool<ElevatorMoving> _cabins = null!;
    private ComponentPool<Elevator> _elevators = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private ComponentPool<IsBuildingEvent> _standing = null!;
    private ComponentPool<CanInteract> _visits = null!;
    private ComponentPool<LockedMoving> _locks = null!;
    private ComponentPool<NavMeshAgentRef> _agents = null!;
    private ComponentPool<TransformRef> _transforms = null!;
    private ComponentPool<IsMoving> _moving = null!;
    private ComponentPool<SteppingOff> _steppingOff = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _zones = _world.With<ElevatorMoving>();
        _standingElevators = _world.With<Elevator>().With<UpgradableBuilding>().With<IsBuildingEvent>();
        _cabins = _world.Pool<ElevatorMoving>();
        _elevators = _world.Pool<Elevator>();
        _buildings = _world.Pool<UpgradableBuilding>();
        _standing = _world.Pool<IsBuildingEvent>();
        _visits = _world.Pool<CanInteract>();
        _locks = _world.Pool<LockedMoving>();
        _agents = _world.Pool<NavMeshAgentRef>();
        _transforms = _world.Pool<TransformRef>();
        _moving = _world.Pool<IsMoving>();
        _steppingOff = _world.Pool<SteppingOff>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var zone in _zones)
        {
            // The lock falls only when the zone is empty of visits, so a rider who stays after
            // arriving is not carried straight back.
            if (!_visits.Has(zone))
                _locks.Remove(zone);
            else if (!_locks.Has(zone))
                OfferRide(zone);
        }
    }

    private void OfferRide(int zone)
    {
        // No lock is set on failure, so the zone tries again on the next tick, for instance when
        // the visitor has come to a halt.
        if (!TryFindIdleElevator(zone, out var elevator) || !TryFindRider(zone, out var rider))
            return;

        _locks.Add(zone);
        StartRide(_elevators.Get(elevator), rider);
    }

    /// <summary>
    /// The order matters: the object must resolve to an entity, and a standing one, before its
    /// Elevator component is read.
    /// </summary>
    private bool TryFindIdleElevator(int zone, out int elevator) =>
        _world.TryGetEntity(_cabins.Get(zone).elevatorObject, out elevator)
        && _standing.Has(elevator)
        && IsIdle(elevator);

    /// <summary>
    /// A rider who no longer exists does not keep the elevator busy.
    /// </summary>
    private bool IsIdle(int elevator) => !_elevators.Get(elevator).movedCharacterPackedEntity.IsAlive(_world);

    private bool TryFindRider(int zone, out int rider)
    {
        foreach (var member in _visits.Get(zone).InteractingPackedEntity)
        {
            if (member.Unpack(_world, out rider) && _agents.Has(rider) && !_moving.Has(rider))
                return true;
        }

        // Only satisfies the out parameter; the value has no meaning when the result is false.
        rider = 0;
        return false;
    }

    private void StartRide(in Elevator boarded, int rider)
    {
        // Settled before any platform is sent, because SendPlatform changes currentElevatorLevel,
        // on which this answer depends.
        var floor = boarded.OppositeFloor();
        var agent = _agents.Get(rider).instance;
        // An active agent would pull the rider back to the navigation mesh while the tween lifts
        // him.
        agent.Enabled = false;
        // Taken out before the callback, since a lambda cannot capture an in parameter. The handle
        // lets the callback notice a rider who is gone by then; the way off is reversed for a ride
        // down.
        var (handle, wayOff) = (_world.Pack(rider), floor == boarded.upElevatorLevel ? boarded.wayOff : -boarded.wayOff);
        Lift(_transforms.Get(rider).instance, boarded.RiderHeightAt(floor)).Then(() =>
        {
            agent.Enabled = true;
            if (handle.Unpack(_world, out var arrived))
                _steppingOff.Ensure(arrived) = new SteppingOff { way = wayOff, secondsLeft = SteppingOffSeconds };
        });

        // Every platform follows, so that each waits on the side from which the rider will come.
        foreach (var elevator in _standingElevators)
        {
            // Busy platforms finish their own ride first.
            if (_buildings.Get(elevator).IsBuilt && IsIdle(elevator))
                SendPlatform(_world.Pack(elevator), floor, rider);
        }
    }

    private void SendPlatform(PackedEntity handle, int toward, int rider)
    {
        ref var elevator = ref _elevators.Get(handle.Id);
        // Each platform sent is marked with the rider, not only the one he stands on, so none can
        // be boarded until it arrives.
        elevator.movedCharacterPackedEntity = _world.Pack(rider);
        // Keeps the platform within its own floors: one between 1 and 2 that is sent towards 3
        // stops at 2.
        elevator.currentElevatorLevel = elevator.FloorNearest(toward);
        var height = elevator.PlatformHeightAt(elevator.currentElevatorLevel);
        Lift(elevator.elevatorGraphic, height).Then(() => Arrive(handle));
    }

    private void Arrive(PackedEntity handle)
    {
        // The elevator is looked up afresh, as it may have gone during the ride.
        if (handle.Unpack(_world, out var elevator))
            _elevators.Get(elevator).movedCharacterPackedEntity = default;
    }

    /// <summary>
    /// Linear easing keeps rider and platform at one even pace.
    /// </summary>
    private static Tween Lift(Transform load, float height) => load.MoveYTo(height, RideSeconds).Eased(Ease.Linear);
}
