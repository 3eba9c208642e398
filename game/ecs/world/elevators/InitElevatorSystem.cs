/*
 * Places the platform of each elevator that has come to stand, opens its lock obstacle, and marks
 * it as loaded. ElevatorSystem moves the platform from there.
 */
namespace Millhaven.Game;

/// <summary>Opens an elevator once it stands, with its platform on the floor nearest to the saved stage.</summary>
public sealed class InitElevatorSystem : ZkECSSystem
{
    [ZkInject] private SaveControllerService _progress = null!;

    private Filter _unplaced = null!;
    private ComponentPool<Elevator> _elevators = null!;
    private ComponentPool<IsElevatorLoaded> _placed = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _unplaced = world.With<Elevator>().With<IsBuildingEvent>().Without<IsElevatorLoaded>();
        _elevators = world.Pool<Elevator>();
        _placed = world.Pool<IsElevatorLoaded>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _unplaced)
        {
            ref var elevator = ref _elevators.Get(entity);
            var platform = elevator.elevatorGraphic;
            // The saved level is held within the elevator's floors: with floors 2 and 3, level 1
            // gives 2 and level 5 gives 3. The height below depends on this floor.
            elevator.currentElevatorLevel = elevator.FloorNearest(_progress.GetLevel());
            platform.Position = platform.Position with { Y = elevator.PlatformHeightAt(elevator.currentElevatorLevel) };
            elevator.elevatorLockObstacle.Enabled = false;
            // Takes the elevator out of the filter, so that later ticks do not undo its rides.
            _placed.Add(entity);
        }
    }
}
