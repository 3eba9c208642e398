namespace Millhaven.Engine;

/// <summary>The floors, obstacles and agents of a run. A storey is prepared only when somebody walks on it.</summary>
public sealed class NavigationMap
{
    /// <summary>Walkers are never thinner than this, since a point could slip through an edge.</summary>
    internal const float SmallestRadius = 0.05f;

    /// <summary>Floors that differ less in height are one storey.</summary>
    private const float StepHeight = 0.25f;

    /// <summary>What is farther above or below a floor does not stand on it.</summary>
    internal const float StandingRange = 2;

    private readonly Log _log;
    private readonly List<NavigationFloor> _floors = [];
    private readonly Roster<NavigationObstacle> _obstacles = new();
    private readonly PathSearch _search = new();
    private List<Storey>? _storeys;

    internal NavigationMap(Log log) => _log = log;

    internal Roster<NavigationAgent> Agents { get; } = new();

    /// <summary>Rises whenever a floor or an obstacle comes, goes or moves.</summary>
    internal int Revision { get; private set; }

    /// <summary>Whether a walker of some radius can stand at a position.</summary>
    public bool IsWalkable(Vector3 position, float radius) =>
        StoreyNear(position.Y) is { } storey
        && MathF.Abs(storey.Height - position.Y) <= StandingRange
        && storey.Fits(position.InPlan(), radius);

    /// <summary>
    /// Fills a list with the corners of a way, both of its ends included. A goal that is blocked or cut off gives
    /// the way to the nearest point that can be reached; one at another height gives false.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, float radius, List<Vector3> corners)
    {
        corners.Clear();
        radius = MathF.Max(radius, SmallestRadius);
        if (StoreyNear(from.Y) is not { } storey || storey != NearestStorey(to.Y))
            return false;
        if (storey.NearestRoom(from.InPlan(), radius) is not { } start)
            return false;

        _search.Find(storey, start, to.InPlan(), radius, corners);
        return true;
    }

    internal void Add(NavigationFloor floor)
    {
        _floors.Add(floor);
        ForgetStoreys();
    }

    internal void Remove(NavigationFloor floor)
    {
        _floors.Remove(floor);
        ForgetStoreys();
    }

    internal void Add(NavigationObstacle obstacle)
    {
        _obstacles.Add(obstacle);
        obstacle.NotePose();
        Revision++;
    }

    internal void Remove(NavigationObstacle obstacle)
    {
        _obstacles.Remove(obstacle);
        Revision++;
    }

    internal void Update()
    {
        foreach (var obstacle in _obstacles)
        {
            if (!obstacle.HasMoved)
                continue;

            obstacle.NotePose();
            Revision++;
        }

        _log.GuardEach(Agents, static agent => agent.Update());
    }

    /// <summary>The storey nearest to a height, with its obstacles as they stand now.</summary>
    internal Storey? StoreyNear(float height)
    {
        var storey = NearestStorey(height);
        if (storey is null || storey.Revision == Revision)
            return storey;

        storey.Reset(Revision);
        foreach (var obstacle in _obstacles)
        {
            var foot = obstacle.Transform.Position.Y;
            if (MathF.Abs(storey.Height - foot) <= StandingRange && NearestStorey(foot) == storey)
                storey.Add(obstacle.Footprint());
        }

        return storey;
    }

    private Storey? NearestStorey(float height)
    {
        Storey? nearest = null;
        foreach (var storey in _storeys ??= SortIntoStoreys())
        {
            if (nearest is null || MathF.Abs(storey.Height - height) < MathF.Abs(nearest.Height - height))
                nearest = storey;
        }

        return nearest;
    }

    private List<Storey> SortIntoStoreys()
    {
        var storeys = new List<Storey>();
        var left = _floors.ToList();
        while (left.Count > 0)
        {
            var height = left[0].Transform.Position.Y;
            var level = left.FindAll(floor => MathF.Abs(floor.Transform.Position.Y - height) < StepHeight);
            storeys.Add(new Storey(height, [.. level]));
            left.RemoveAll(level.Contains);
        }

        return storeys;
    }

    private void ForgetStoreys()
    {
        _storeys = null;
        Revision++;
    }
}
