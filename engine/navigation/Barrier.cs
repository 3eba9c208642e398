namespace Millhaven.Engine;

/// <summary>How far a point is from a barrier (negative inside it), and the direction that leads away.</summary>
internal readonly record struct Clearance(float Distance, Vector2 Away);

/// <summary>
/// Something in a walker's way, in the plan: a turned box with a radius round it, so also a line or a circle.
/// </summary>
internal readonly record struct Barrier(Vector2 Center, Vector2 Axis, Vector2 Extents, float Radius)
{
    /// <summary>Half the size of the rectangle along the world's axes that holds it.</summary>
    public Vector2 Reach { get; } =
        (Vector2.Abs(Axis) * Extents.X) + (Vector2.Abs(Axis.Across()) * Extents.Y) + new Vector2(Radius);

    public static Barrier Circle(Vector2 center, float radius) => new(center, Vector2.UnitX, default, radius);

    public static Barrier Line(Vector2 from, Vector2 to) =>
        new((from + to) / 2, (to - from).DirectionOr(Vector2.UnitX), new Vector2(Vector2.Distance(from, to) / 2, 0), 0);

    /// <summary>Whether the rectangle that holds it, and so the barrier, lies farther from a point than a range.</summary>
    public bool LiesBeyond(Vector2 point, float range)
    {
        var gap = Vector2.Abs(point - Center) - Reach;
        return MathF.Max(gap.X, gap.Y) > range;
    }

    public Clearance ClearanceOf(Vector2 point)
    {
        var local = ToLocal(point);
        var beyond = Vector2.Abs(local) - Extents;
        var outside = Vector2.Max(beyond, Vector2.Zero);
        var nearestSide = beyond.X > beyond.Y ? Vector2.UnitX : Vector2.UnitY;
        var away = Vector2.CopySign(outside.DirectionOr(nearestSide), local);
        var distance = outside.Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0);
        return new Clearance(distance - Radius, (Axis * away.X) + (Axis.Across() * away.Y));
    }

    /// <summary>Whether a straight way comes nearer to it than a margin.</summary>
    public bool Blocks(Vector2 from, Vector2 to, float margin)
    {
        if (ClearanceOf(from).Distance < margin || ClearanceOf(to).Distance < margin)
            return true;

        // With both ends clear, the way either passes a corner too closely or cuts a diagonal.
        var (start, end) = (ToLocal(from), ToLocal(to));
        foreach (var corner in (ReadOnlySpan<Vector2>)[Extents, new(Extents.X, -Extents.Y)])
        {
            if (Vector2.Distance(corner, Plan.NearestOnSegment(corner, start, end)) < margin + Radius
                || Vector2.Distance(-corner, Plan.NearestOnSegment(-corner, start, end)) < margin + Radius
                || Plan.Crossing(start, end, corner, -corner) is not null)
                return true;
        }

        return false;
    }

    private Vector2 ToLocal(Vector2 point) =>
        new(Vector2.Dot(point - Center, Axis), Vector2.Dot(point - Center, Axis.Across()));
}
