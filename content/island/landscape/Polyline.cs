using System.Runtime.CompilerServices;

namespace Millhaven.Content;

/// <summary>Lines on the map, as lists of corners.</summary>
public static class Polyline
{
    /// <summary>Rounds a line by cutting its corners off.</summary>
    public static Vector2[] Rounded(this Vector2[] corners, bool closed = false)
    {
        List<Vector2> rounded = closed ? [] : [corners[0]];
        for (var i = 0; i < corners.Length - (closed ? 0 : 1); i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            rounded.Add(Vector2.Lerp(from, to, 0.25f));
            rounded.Add(Vector2.Lerp(from, to, 0.75f));
        }

        return closed ? [.. rounded] : [.. rounded, corners[^1]];
    }

    /// <summary>Keeps only those corners of a loop that lie some way on from the last one kept.</summary>
    public static Vector2[] Thinned(this Vector2[] loop, float spacing)
    {
        List<Vector2> kept = [loop[0]];
        foreach (var corner in loop)
        {
            if (Vector2.Distance(corner, kept[^1]) >= spacing && Vector2.Distance(corner, loop[0]) >= spacing / 2)
                kept.Add(corner);
        }

        return [.. kept];
    }

    /// <summary>Points at even steps along a line.</summary>
    public static Vector2[] Paced(this Vector2[] line, float step)
    {
        List<Vector2> points = [];
        var along = 0f;
        foreach (var (from, to) in line.Zip(line.Skip(1)))
        {
            var length = Vector2.Distance(from, to);
            for (; along < length; along += step)
                points.Add(Vector2.Lerp(from, to, along / length));
            along -= length;
        }

        return [.. points];
    }

    /// <summary>The direction to the left of a line at one of its corners; outward, on a clockwise loop.</summary>
    public static Vector2 LeftAt(this Vector2[] line, int corner, bool closed = true)
    {
        var before = closed ? (corner + line.Length - 1) % line.Length : Math.Max(corner - 1, 0);
        var after = closed ? (corner + 1) % line.Length : Math.Min(corner + 1, line.Length - 1);
        var heading = Vector2.Normalize(line[after] - line[before]);
        return new Vector2(-heading.Y, heading.X);
    }

    public static bool IsClockwise(this Vector2[] loop) =>
        loop.Select((corner, i) => Vector2.Cross(corner, loop[(i + 1) % loop.Length])).Sum() < 0;

    // These two run hundreds of thousands of times while the game starts, before the runtime would optimise them.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float DistanceTo(this Vector2[] line, Vector2 place)
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < line.Length; i++)
        {
            var (along, offset) = (line[i] - line[i - 1], place - line[i - 1]);
            var share = Math.Clamp(Vector2.Dot(offset, along) / along.LengthSquared(), 0, 1);
            nearest = Math.Min(nearest, (offset - (along * share)).LengthSquared());
        }

        return MathF.Sqrt(nearest);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static bool Encloses(this Vector2[] loop, Vector2 place)
    {
        var inside = false;
        for (int i = 0, before = loop.Length - 1; i < loop.Length; before = i++)
        {
            var (a, b) = (loop[before], loop[i]);
            if (a.Y > place.Y != b.Y > place.Y && place.X < float.Lerp(a.X, b.X, (place.Y - a.Y) / (b.Y - a.Y)))
                inside = !inside;
        }

        return inside;
    }
}
