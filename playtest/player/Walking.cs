namespace Millhaven.Playtest;

/// <summary>Gets the hero from place to place, by elevator where they lie on different terraces.</summary>
public sealed class Walking(Eyes eyes, Hand hand)
{
    private const float NearEnough = 0.5f;
    /// <summary>The hero rounds a corner a quarter of a metre wide of it, so a way's corner is passed that far off.</summary>
    private const float CornerReach = 0.5f;
    private const float StepAsideDistance = 4;
    private const float RethinkSeconds = 0.5f;
    private const float LongestWalkSeconds = 45;
    private const float BoardingAndRideSeconds = 2;

    private readonly List<Vector3> _way = [];

    /// <summary>About how long it takes to get somewhere; without end if no elevator leads there yet.</summary>
    public float SecondsTo(Vector3 goal) => SecondsBetween(eyes.Here, goal);

    /// <summary>The one of some places that is soonest reached.</summary>
    public SceneObject Nearest(IEnumerable<SceneObject> places) =>
        places.MinBy(place => SecondsTo(place.Transform.Position))
        ?? throw new StuckException("There is no such place.");

    /// <summary>Walks until the hero is at a goal or, if that comes sooner, until a condition holds.</summary>
    public void GoTo(Vector3 goal, Func<bool>? until = null)
    {
        while (!IsLevel(eyes.Here, goal))
            Ride(ElevatorBetween(eyes.Here, goal) ?? throw new StuckException($"No elevator leads to {goal}."));

        var clock = eyes.Engine.Clock;
        var (deadline, rethinkAt) = (clock.Time + LongestWalkSeconds, 0.0);
        while (!IsWithin(NearEnough, goal) && until?.Invoke() != true)
        {
            if (clock.Time > deadline)
                throw new StuckException($"The way to {goal} ends at {eyes.Here}.");

            ClosePopup();

            // Trees grow back in the way, and the hero slides off it around corners.
            if (clock.Time >= rethinkAt)
            {
                eyes.Engine.Navigation.FindPath(eyes.Here, goal, Hero.Radius, _way);
                rethinkAt = clock.Time + RethinkSeconds;
            }

            while (_way.Count > 0 && IsWithin(CornerReach, _way[0]))
                _way.RemoveAt(0);
            hand.Steer((_way.FirstOrDefault(goal) - eyes.Here).InPlan());
        }

        hand.Lift();
    }

    /// <summary>Begins a new visit to a zone, which for some means leaving it first.</summary>
    public void Enter(SceneObject zone) => Enter(zone, Eyes.ZoneOf(zone));

    private static bool IsLevel(Vector3 one, Vector3 other) => Math.Abs(one.Y - other.Y) < 1;

    private bool IsWithin(float distance, Vector3 place) =>
        Vector2.Distance(eyes.Here.InPlan(), place.InPlan()) < distance;

    private void Enter(SceneObject zone, Vector3 middle)
    {
        if (eyes.Has<CanInteract>(zone))
            GoTo(OpenGroundNearby());
        GoTo(middle);
        hand.Await($"{zone} to admit the hero", () => eyes.Has<CanInteract>(zone));
    }

    private Vector3 OpenGroundNearby() => Enumerable.Range(0, 8)
        .Select(eighth => eyes.Here + Vector3.Transform(-Vector3.UnitZ * StepAsideDistance, Turn.Yaw(eighth * 45)))
        .First(place => eyes.Engine.Navigation.IsWalkable(place, Hero.Radius));

    private void ClosePopup()
    {
        if (eyes.OpenPopup is not { } popup)
            return;

        hand.Await($"{popup} to settle", () => Eyes.StateOf(popup) is ZkScreenState.Shown or ZkScreenState.Closed);
        if (Eyes.StateOf(popup) == ZkScreenState.Shown)
            hand.Click(Eyes.Popups[popup]);
        hand.Await($"{popup} to close", () => Eyes.StateOf(popup) == ZkScreenState.Closed);

        // A task finished in the window shows its next place now, as a player would watch it.
        hand.Await("the camera to come back", () => !eyes.IsGlancing);
    }

    private void Ride(Leg leg)
    {
        var shaft = eyes.All<ElevatorMoving>()
            .Single(zone => eyes.Read<ElevatorMoving>(zone).elevatorObject == leg.Elevator);
        Enter(shaft, leg.Start);
        hand.Await($"{leg.Elevator} to arrive", () => IsLevel(eyes.Here, leg.End) && !eyes.IsRiding);
    }

    private float SecondsBetween(Vector3 from, Vector3 to)
    {
        if (IsLevel(from, to))
            return Vector3.Distance(from, to) / eyes.Player.WalkingSpeed;

        return ElevatorBetween(from, to) is { } leg
            ? SecondsBetween(from, leg.Start) + BoardingAndRideSeconds + SecondsBetween(leg.End, to)
            : float.PositiveInfinity;
    }

    private Leg? ElevatorBetween(Vector3 from, Vector3 to) => eyes.All<IsElevatorLoaded>()
        .Select(elevator => LegOf(elevator, goesUp: to.Y > from.Y))
        .FirstOrDefault(leg => IsLevel(leg.Start, from));

    private Leg LegOf(SceneObject elevator, bool goesUp)
    {
        var floors = eyes.Read<Elevator>(elevator);
        var (lower, upper) = (floors.startPos.Position, floors.endPos.Position);
        return goesUp ? new Leg(elevator, lower, upper) : new Leg(elevator, upper, lower);
    }

    private sealed record Leg(SceneObject Elevator, Vector3 Start, Vector3 End);
}
