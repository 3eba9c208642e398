/*
 * Builds flat figures from functions that give a point's signed distance. Factories, operators and
 * transforms wrap such functions in new ones, so a shape never changes once made, and distances
 * are worked out only when DistanceTo asks. Strokes, arcs, ovals, polygons and blobs become paths
 * of points, measured by DistanceToPath and, if filled, by Encloses; circles and rectangles have
 * formulas of their own.
 */
using Point = (float X, float Y);

namespace Millhaven.Content;

/// <summary>A flat figure, with y down, known by how far each point lies outside it (negative within).</summary>
public sealed class Shape(Func<Vector2, float> distance)
{
    private const float DegreesPerSegment = 10;

    public static Shape operator |(Shape a, Shape b) => new(p => Math.Min(a.DistanceTo(p), b.DistanceTo(p)));

    /// <summary>
    /// Beyond a corner this falls short of the true distance: 3 and 4 units outside two edges at
    /// right angles give 4, not 5. Grown therefore leaves such corners sharp.
    /// </summary>
    public static Shape operator &(Shape a, Shape b) => new(p => Math.Max(a.DistanceTo(p), b.DistanceTo(p)));

    public static Shape operator -(Shape a, Shape b) => new(p => Math.Max(a.DistanceTo(p), -b.DistanceTo(p)));

    public static Shape Circle(float x, float y, float radius) => new(p => (p - new Vector2(x, y)).Length() - radius);

    /// <summary>
    /// Stops at 350 degrees because Polygon adds the closing side.
    /// </summary>
    public static Shape Oval(float x, float y, float radiusX, float radiusY) =>
        Polygon([.. Around(0, 350).Select(way => (x + (way.X * radiusX), y + (way.Y * radiusY)))]);

    public static Shape Rectangle(float left, float top, float right, float bottom, float corner = 0)
    {
        var middle = new Vector2(left + right, top + bottom) / 2;
        // The corner radius comes off the core here and is given back in the distance, so the
        // outer edges stay put. It may be at most half the shorter side.
        var core = (new Vector2(right - left, bottom - top) / 2) - new Vector2(corner);
        return new Shape(p =>
        {
            var beyond = Vector2.Abs(p - middle) - core;
            // The first term counts outside the core, the second inside it. Rectangle(0, 0, 100,
            // 60, 10) has the core (40, 20), so the point (100, 60) gives 14.1 - 10 = 4.1:
            // outside, beyond the round corner.
            return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0) - corner;
        });
    }

    /// <summary>A stroke with round ends through some points.</summary>
    public static Shape Line(float width, params Point[] points)
    {
        var path = Vectors(points);
        return new Shape(p => DistanceToPath(path, p) - (width / 2));
    }

    /// <summary>A stroke along a circle, with degrees running clockwise from the top.</summary>
    public static Shape Arc(float width, float x, float y, float radius, float from, float to) =>
        Line(width, [.. Around(from, to).Select(way => (x + (way.X * radius), y + (way.Y * radius)))]);

    public static Shape Polygon(params Point[] corners)
    {
        var path = Vectors([.. corners, corners[0]]);
        return new Shape(p => DistanceToPath(path, p) * (Encloses(path, p) ? -1 : 1));
    }

    /// <summary>A polygon whose corners are worn down to curves. A corner that is given twice stays sharp.</summary>
    public static Shape Blob(params Point[] corners) => Polygon(CutCorners(CutCorners(CutCorners(corners))));

    public float DistanceTo(Vector2 point) => distance(point);

    /// <summary>Larger all round, which also rounds the corners; smaller for a negative amount.</summary>
    public Shape Grown(float amount) => new(p => distance(p) - amount);

    /// <summary>A stroke along the edge.</summary>
    public Shape Edge(float width) => new(p => Math.Abs(distance(p)) - (width / 2));

    public Shape Moved(float x, float y) => new(p => distance(p - new Vector2(x, y)));

    /// <summary>
    /// Multiplying turns the distance back into outer units, so that a later Grown or Edge keeps
    /// its width. The factor must be positive.
    /// </summary>
    public Shape Scaled(float factor) => new(p => distance(p / factor) * factor);

    /// <summary>Turned clockwise about a point, which is the middle of an icon unless given.</summary>
    public Shape Turned(float degrees, float x = 50, float y = 50)
    {
        var back = Matrix3x2.CreateRotation(float.DegreesToRadians(-degrees), new Vector2(x, y));
        return new Shape(p => distance(Vector2.Transform(p, back)));
    }

    /// <summary>Copies at even angles about a point.</summary>
    public Shape Radiating(int copies, float x = 50, float y = 50) =>
        Enumerable.Range(0, copies).Select(copy => Turned(360f * copy / copies, x, y)).Aggregate((a, b) => a | b);

    private static Vector2[] Vectors(Point[] points) => [.. points.Select(point => new Vector2(point.X, point.Y))];

    private static IEnumerable<Vector2> Around(float from, float to)
    {
        // Rounding up keeps each step within ten degrees. The end must lie beyond the start, since
        // no segments would mean 0 / 0 below.
        var segments = (int)MathF.Ceiling((to - from) / DegreesPerSegment);
        for (var i = 0; i <= segments; i++)
        {
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(float.Lerp(from, to, (float)i / segments)));
            yield return new Vector2(sin, -cos);
        }
    }

    private static Point[] CutCorners(Point[] corners)
    {
        var cut = new List<Point>();
        for (var i = 0; i < corners.Length; i++)
        {
            // Each side gives way to its points at a quarter and three quarters, which doubles the
            // count. Between two equal corners both points fall on that corner, which keeps it
            // sharp.
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            cut.Add((float.Lerp(a.X, b.X, 0.25f), float.Lerp(a.Y, b.Y, 0.25f)));
            cut.Add((float.Lerp(a.X, b.X, 0.75f), float.Lerp(a.Y, b.Y, 0.75f)));
        }

        return [.. cut];
    }

    private static float DistanceToPath(Vector2[] path, Vector2 point)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < path.Length; i++)
        {
            var (along, toPoint) = (path[i] - path[i - 1], point - path[i - 1]);
            // Clamping to the segment's ends is what makes strokes round there. The tiny addend
            // avoids 0 / 0 when two points coincide.
            var share = Math.Clamp(Vector2.Dot(toPoint, along) / (along.LengthSquared() + 1e-6f), 0, 1);
            nearest = MathF.Min(nearest, (toPoint - (along * share)).LengthSquared());
        }

        return MathF.Sqrt(nearest);
    }

    private static bool Encloses(Vector2[] path, Vector2 point)
    {
        var inside = false;
        for (var i = 1; i < path.Length; i++)
        {
            var (a, b) = (path[i - 1], path[i]);
            // Counts the sides that a ray to the right crosses; an odd number means inside. Level
            // sides fail the first test, so the division is never by zero.
            if ((a.Y > point.Y) != (b.Y > point.Y) && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y)))
                inside = !inside;
        }

        return inside;
    }
}
