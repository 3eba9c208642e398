namespace Millhaven.Game;

/// <summary>The floors of an elevator, and how high its platform and its rider stand at each.</summary>
public static class ElevatorFloors
{
    /// <summary>The floor that a ride goes to. Between its two floors an elevator has nowhere to go.</summary>
    public static int OppositeFloor(this in Elevator elevator)
    {
        if (elevator.currentElevatorLevel == elevator.downElevatorLevel)
            return elevator.upElevatorLevel;
        return elevator.currentElevatorLevel == elevator.upElevatorLevel
            ? elevator.downElevatorLevel
            : elevator.currentElevatorLevel;
    }

    public static int FloorNearest(this in Elevator elevator, int stage) =>
        stage < elevator.downElevatorLevel ? elevator.downElevatorLevel : Math.Min(stage, elevator.upElevatorLevel);

    public static float PlatformHeightAt(this in Elevator elevator, int floor)
    {
        if (floor == elevator.downElevatorLevel)
            return elevator.startPos.Position.Y;
        return floor == elevator.upElevatorLevel ? elevator.endPos.Position.Y + elevator.elevatorPlatformOffset : 0;
    }

    public static float RiderHeightAt(this in Elevator elevator, int floor)
    {
        if (floor == elevator.upElevatorLevel)
            return elevator.endPos.Position.Y;
        return floor == elevator.downElevatorLevel ? elevator.startPos.Position.Y - elevator.elevatorPlatformOffset : 0;
    }
}
