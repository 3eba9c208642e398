namespace Millhaven.Engine;

/// <summary>
/// Where a round walker fits at one height: on the ground, and clear of its rim and of the obstacles.
/// </summary>
internal sealed class Storey(float height, NavigationFloor[] floors)
{
    /// <summary>How far a walker may overlap a barrier, so that rounding never traps one that touches it.</summary>
    private const float Slack = 0.002f;

    private const float CellSize = 2;
    private const int MostPushes = 6;

    /// <summary>The search for room goes outward in rings this far apart, and tries each as densely.</summary>
    private const float SearchSpacing = 0.15f;

    private const float SearchRange = 20;

    private readonly PlanGrid<Barrier> _barriers = new(CellSize);

    public float Height => height;

    public Ground Ground => field ??= new Ground(Array.ConvertAll(floors, floor => floor.Rings()));

    /// <summary>The revision of the navigation that the barriers were laid out for.</summary>
    public int Revision { get; private set; } = -1;

    /// <summary>Takes every obstacle away, and leaves the rim.</summary>
    public void Reset(int revision)
    {
        Revision = revision;
        _barriers.Clear();
        foreach (var (from, to) in Ground.Rim)
            Add(Barrier.Line(from, to));
    }

    public void Add(Barrier barrier) => _barriers.Add(barrier, barrier.Center, barrier.Reach);

    public bool Fits(Vector2 point, float radius) =>
        ClearanceOf(point, radius).Distance >= radius - Slack && Ground.Contains(point);

    /// <summary>The clearance from the nearest barrier, or just the range if none is nearer than that.</summary>
    public Clearance ClearanceOf(Vector2 point, float range)
    {
        var least = new Clearance(range, default);
        foreach (ref readonly var barrier in _barriers.Near(point, new Vector2(range)))
        {
            var clearance = barrier.ClearanceOf(point);
            if (clearance.Distance < least.Distance)
                least = clearance;
        }

        return least;
    }

    /// <summary>Whether a walker can go straight from a place where it fits to another.</summary>
    public bool IsClear(Vector2 from, Vector2 to, float radius)
    {
        var pieces = 1 + (int)(Vector2.Distance(from, to) / CellSize);
        var halfPiece = (to - from) / (2 * pieces);
        var reach = halfPiece.Length() + radius;
        for (var piece = 0; piece < pieces; piece++)
        {
            var middle = from + (halfPiece * ((2 * piece) + 1));
            foreach (ref readonly var barrier in _barriers.Near(middle, Vector2.Abs(halfPiece) + new Vector2(radius)))
            {
                if (barrier.ClearanceOf(middle).Distance < reach && barrier.Blocks(from, to, radius - (2 * Slack)))
                    return false;
            }
        }

        return true;
    }

    /// <summary>Where a walker that fits ends up after a move, sliding along whatever it meets.</summary>
    public Vector2 Slide(Vector2 position, Vector2 move, float radius)
    {
        // Strides well short of the radius cannot carry the walker's centre across a barrier.
        var strides = 1 + (int)(move.Length() / (radius / 3));
        var stride = move / strides;
        var longestStride = (stride.Length() * 1.5f) + (2 * Slack);
        for (; strides > 0; strides--)
        {
            if (PushClear(position + stride, radius) is not { } next
                || Vector2.Distance(next, position) > longestStride)
                break;
            position = next;
        }

        return position;
    }

    /// <summary>
    /// The nearest place where a walker fits, if there is any. From the ground, it is never over the rim.
    /// </summary>
    public Vector2? NearestRoom(Vector2 point, float radius)
    {
        if (Fits(point, radius))
            return point;

        var onGround = Ground.Contains(point) && Vector2.Distance(point, Ground.NearestOnRim(point)) > Slack;
        var origin = onGround ? point : Ground.NearestOnRim(point);
        var push = ClearanceOf(origin, radius);
        var pushed = origin + (push.Away * (radius - push.Distance));
        if (IsRoom(pushed))
            return pushed;

        for (var distance = SearchSpacing; distance < SearchRange; distance += SearchSpacing)
        {
            var tries = 4 * (int)MathF.Ceiling(MathF.Tau * distance / SearchSpacing / 4);
            for (var i = 0; i < tries; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / tries);
                var candidate = origin + (new Vector2(cos, sin) * distance);
                if (IsRoom(candidate))
                    return candidate;
            }
        }

        return null;

        bool IsRoom(Vector2 place) => Fits(place, radius) && !(onGround && Ground.RimLiesBetween(origin, place));
    }

    private Vector2? PushClear(Vector2 point, float radius)
    {
        var lastAway = Vector2.Zero;
        for (var push = 0; push < MostPushes; push++)
        {
            var (distance, away) = ClearanceOf(point, radius);
            var depth = radius - distance;
            if (depth <= (push == 0 ? 0 : Slack / 2))
                return point;

            // In a corner, pushing straight out of one side would push into the other: go along that one instead.
            var direction = away - (lastAway * MathF.Min(Vector2.Dot(away, lastAway), 0));
            var gain = Vector2.Dot(direction, away);
            if (gain < 1e-4f)
                return null;

            point += direction * (depth / gain);
            lastAway = away;
        }

        return null;
    }
}
