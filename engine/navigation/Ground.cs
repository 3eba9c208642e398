namespace Millhaven.Engine;

/// <summary>The floors of one height joined into one area, and the rim that is left round it.</summary>
internal sealed class Ground
{
    /// <summary>
    /// How far to each side of an edge the ground is tried, and so the widest crack that is passed over.
    /// </summary>
    private const float Probe = 0.01f;

    private readonly Vector2[][][] _floors;

    /// <param name="floors">For each floor, its outline and then its holes.</param>
    public Ground(Vector2[][][] floors)
    {
        _floors = floors;
        var edges = floors.SelectMany(rings => rings).SelectMany(EdgesOf).ToArray();
        foreach (var (from, to) in edges)
            AddToRim(from, to, edges);

        var corners = edges.Select(edge => edge.From).DefaultIfEmpty().ToArray();
        var min = corners.Aggregate(Vector2.Min);
        Bounds = new Area(min, corners.Aggregate(Vector2.Max) - min);
    }

    public List<(Vector2 From, Vector2 To)> Rim { get; } = [];

    public Area Bounds { get; }

    public bool Contains(Vector2 point)
    {
        foreach (var rings in _floors)
        {
            var inside = Encloses(rings[0], point);
            for (var hole = 1; inside && hole < rings.Length; hole++)
                inside = !Encloses(rings[hole], point);
            if (inside)
                return true;
        }

        return false;
    }

    public Vector2 NearestOnRim(Vector2 point)
    {
        var (nearest, least) = (point, float.MaxValue);
        foreach (var (from, to) in Rim)
        {
            var candidate = Plan.NearestOnSegment(point, from, to);
            var distance = Vector2.Distance(candidate, point);
            if (distance < least)
                (nearest, least) = (candidate, distance);
        }

        return nearest;
    }

    public bool RimLiesBetween(Vector2 one, Vector2 other)
    {
        foreach (var (from, to) in Rim)
        {
            if (Plan.Crossing(one, other, from, to) is not null)
                return true;
        }

        return false;
    }

    private static IEnumerable<(Vector2 From, Vector2 To)> EdgesOf(Vector2[] ring) =>
        ring.Select((corner, i) => (corner, ring[(i + 1) % ring.Length]));

    private static bool Encloses(Vector2[] ring, Vector2 point)
    {
        var inside = false;
        for (int i = 0, previous = ring.Length - 1; i < ring.Length; previous = i++)
        {
            var (from, to) = (ring[previous], ring[i]);
            if (from.Y > point.Y != to.Y > point.Y)
                inside ^= point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
        }

        return inside;
    }

    /// <summary>Cuts an edge where others meet it, and keeps the pieces that have ground on one side only.</summary>
    private void AddToRim(Vector2 from, Vector2 to, (Vector2 From, Vector2 To)[] edges)
    {
        var along = (to - from).DirectionOr(Vector2.Zero);
        List<float> cuts = [0, 1];
        foreach (var edge in edges)
        {
            // The other edge is drawn out a little, so that one that ends just short of this one cuts it too.
            var overshoot = (edge.To - edge.From).DirectionOr(Vector2.Zero) * Probe;
            if (Plan.Crossing(from, to, edge.From - overshoot, edge.To + overshoot) is { } cut)
                cuts.Add(cut);
        }

        cuts.Sort();
        var side = along.Across() * Probe;
        for (var i = 1; i < cuts.Count; i++)
        {
            var (start, end) = (Vector2.Lerp(from, to, cuts[i - 1]), Vector2.Lerp(from, to, cuts[i]));
            var middle = (start + end) / 2;
            if (Vector2.Distance(start, end) > 2 * Probe && Contains(middle + side) != Contains(middle - side))
                Rim.Add((start, end));
        }
    }
}
