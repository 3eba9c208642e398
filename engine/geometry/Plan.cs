namespace Millhaven.Engine;

/// <summary>The world seen from above: a point's x and z, without its height.</summary>
public static class Plan
{
    public static Vector2 InPlan(this Vector3 point) => new(point.X, point.Z);

    public static Vector3 AtHeight(this Vector2 point, float height) => new(point.X, height, point.Y);

    /// <summary>The vector turned by a quarter, from x toward z.</summary>
    internal static Vector2 Across(this Vector2 vector) => new(-vector.Y, vector.X);

    /// <summary>The vector at a length of one or, if it has no direction, the fallback.</summary>
    internal static Vector2 DirectionOr(this Vector2 vector, Vector2 fallback) =>
        vector.LengthSquared() > 1e-12f ? Vector2.Normalize(vector) : fallback;

    internal static Vector2 NearestOnSegment(Vector2 point, Vector2 from, Vector2 to)
    {
        var span = to - from;
        var share = span == Vector2.Zero ? 0 : Vector2.Dot(point - from, span) / span.LengthSquared();
        return from + (span * Math.Clamp(share, 0, 1));
    }

    /// <summary>How far along the first segment, from 0 to 1, the second crosses or touches it, if it does.</summary>
    internal static float? Crossing(Vector2 from, Vector2 to, Vector2 otherFrom, Vector2 otherTo)
    {
        const float Tolerance = 1e-4f;

        var (span, otherSpan, gap) = (to - from, otherTo - otherFrom, otherFrom - from);
        var slant = Vector2.Dot(span.Across(), otherSpan);
        var share = Vector2.Dot(gap.Across(), otherSpan) / slant;
        var otherShare = Vector2.Dot(gap.Across(), span) / slant;
        return share is >= 0 and <= 1 && otherShare is >= -Tolerance and <= 1 + Tolerance ? share : null;
    }
}
