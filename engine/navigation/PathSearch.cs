namespace Millhaven.Engine;

/// <summary>Finds a short way across a storey: best first over a lattice of waypoints, then pulled taut.</summary>
internal sealed class PathSearch
{
    private const float Spacing = 0.6f;

    /// <summary>The room left beside a waypoint that is moved out of a barrier, for the way to bend in.</summary>
    private const float Margin = 0.06f;

    /// <summary>Leaning toward the goal spares most of the search, and pulling taut makes up for the detours.</summary>
    private const float Eagerness = 1.2f;

    private const int None = -1;

    private readonly PriorityQueue<int, float> _frontier = new();
    private readonly List<Vector2> _trail = [];
    private Waypoint[] _waypoints = [];
    private Storey _storey = null!;
    private Vector2 _origin;
    private Vector2 _goal;
    private float _radius;
    private int _columns;
    private int _rows;
    private int _search;

    /// <summary>
    /// Adds the corners of the way from a place where the walker fits to the goal, or as near as it gets.
    /// </summary>
    public void Find(Storey storey, Vector2 start, Vector2 goal, float radius, List<Vector3> corners)
    {
        // Of the places equally near to the middle of an obstacle, the one on the walker's side is wanted.
        var leaning = goal + ((start - goal).DirectionOr(Vector2.Zero) * 0.01f);
        _goal = storey.Fits(goal, radius) ? goal : storey.NearestRoom(leaning, radius) ?? goal;
        (_storey, _radius) = (storey, radius);

        _trail.Clear();
        if (storey.IsClear(start, _goal, radius))
            _trail.Add(_goal);
        else
            Explore(start, goal);
        PullTaut(start, corners);
    }

    /// <summary>Leaves the way in the trail, from its end back to its first waypoint.</summary>
    private void Explore(Vector2 start, Vector2 wanted)
    {
        LayOutLattice();
        var (column, row) = ((int)((start.X - _origin.X) / Spacing), (int)((start.Y - _origin.Y) / Spacing));
        Spread(new Waypoint { Position = start, Clearance = _radius }, None, column, row, range: 2);

        var (last, leastMiss) = (None, Vector2.Distance(start, wanted));
        while (_frontier.TryDequeue(out var index, out _))
        {
            ref var waypoint = ref _waypoints[index];
            if (waypoint.IsDone)
                continue;

            waypoint.IsDone = true;
            if (Vector2.Distance(waypoint.Position, _goal) < 3 * Spacing
                && _storey.IsClear(waypoint.Position, _goal, _radius))
            {
                _trail.Add(_goal);
                last = index;
                break;
            }

            var miss = Vector2.Distance(waypoint.Position, wanted);
            if (miss < leastMiss)
                (last, leastMiss) = (index, miss);
            Spread(waypoint, index, index % _columns, index / _columns, range: 1);
        }

        for (; last != None; last = _waypoints[last].Previous)
            _trail.Add(_waypoints[last].Position);
    }

    private void LayOutLattice()
    {
        var bounds = _storey.Ground.Bounds;
        _origin = bounds.Min;
        (_columns, _rows) = (2 + (int)(bounds.Width / Spacing), 2 + (int)(bounds.Height / Spacing));
        if (_waypoints.Length < _columns * _rows)
            _waypoints = new Waypoint[_columns * _rows];
        _frontier.Clear();
        _search++;
    }

    private void Spread(in Waypoint from, int fromIndex, int column, int row, int range)
    {
        for (var z = Math.Max(row - range, 0); z <= Math.Min(row + range, _rows - 1); z++)
        {
            for (var x = Math.Max(column - range, 0); x <= Math.Min(column + range, _columns - 1); x++)
            {
                var index = (z * _columns) + x;
                ref var next = ref _waypoints[index];
                if (next.Search != _search)
                    next = Survey(_origin + (new Vector2(x, z) * Spacing));
                if (next.IsDone)
                    continue;

                var length = Vector2.Distance(from.Position, next.Position);
                var isInTheOpen = from.Clearance + next.Clearance - length >= 2 * _radius;
                if (from.Cost + length >= next.Cost
                    || !(isInTheOpen || _storey.IsClear(from.Position, next.Position, _radius)))
                    continue;

                (next.Cost, next.Previous) = (from.Cost + length, fromIndex);
                _frontier.Enqueue(index, next.Cost + (Vector2.Distance(next.Position, _goal) * Eagerness));
            }
        }
    }

    private Waypoint Survey(Vector2 position)
    {
        var (clearance, away) = _storey.ClearanceOf(position, _radius + Spacing);

        // A waypoint that is nearly clear steps aside, which finds the gaps that lie between the lattice's lines.
        var shortfall = _radius + Margin - clearance;
        if (shortfall is > 0 and < Spacing)
        {
            position += away * shortfall;
            clearance = _storey.ClearanceOf(position, _radius + Spacing).Distance;
        }

        return new Waypoint
        {
            Search = _search,
            Position = position,
            Clearance = clearance,
            Cost = float.MaxValue,
            IsDone = clearance < _radius,
        };
    }

    private void PullTaut(Vector2 corner, List<Vector3> corners)
    {
        corners.Add(corner.AtHeight(_storey.Height));
        for (var next = _trail.Count - 1; next >= 0; next--)
        {
            while (next > 0 && _storey.IsClear(corner, _trail[next - 1], _radius))
                next--;
            corner = _trail[next];
            corners.Add(corner.AtHeight(_storey.Height));
        }
    }

    private struct Waypoint
    {
        public int Search;
        public Vector2 Position;
        public float Clearance;
        public float Cost;
        public int Previous;
        public bool IsDone;
    }
}
