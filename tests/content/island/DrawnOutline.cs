/*
 * Projects points of the world onto the screen and wraps them in a convex outline, so that a test
 * can ask whether a spot lies within a drawn shape. Of takes the camera and its offset from a
 * running engine, Corners supplies a box's points, and Outline and Spot project them for a hero at
 * given feet. Contains relies on the anticlockwise order that Outline returns.
 */
namespace Millhaven.Tests;

/// <summary>Where things are drawn on the screen, seen by the follow camera from where it follows the hero.</summary>
internal sealed class DrawnOutline(Camera camera, Vector3 cameraOffset)
{
    public static DrawnOutline Of(GameEngine engine)
    {
        var eye = Assert.Single(engine.Scenes.FindAll<_CameraRef>(includeInactive: true));
        return new DrawnOutline(eye.Owner.Get<Camera>(), eye.Value.characterOffset);
    }

    /// <summary>The eight corners of a box.</summary>
    public static Vector3[] Corners(Box box) =>
    [
        .. Enumerable.Range(0, 8).Select(corner => box.Center + (box.Extents * new Vector3(
            ((corner & 1) * 2) - 1,
            (corner & 2) - 1,
            ((corner & 4) / 2) - 1))),
    ];

    /// <summary>The convex outline on the screen of corners in the world, anticlockwise, with the hero at his feet.</summary>
    public Vector2[] Outline(Vector3 feet, IEnumerable<Vector3> corners)
    {
        // This moves the camera itself and leaves it there, so each projection has to place it
        // first.
        camera.Transform.Position = feet + cameraOffset;
        return Hull([.. corners.Select(corner => camera.ToScreen(corner).AsVector2())]);
    }

    public Vector2 Spot(Vector3 feet, Vector3 point)
    {
        camera.Transform.Position = feet + cameraOffset;
        return camera.ToScreen(point).AsVector2();
    }

    /// <summary>
    /// The spot must lie to the left of every edge or on it, so the border counts as inside.
    /// Starting with the last corner as the one before closes the outline.
    /// </summary>
    public static bool Contains(Vector2[] outline, Vector2 spot)
    {
        for (int i = 0, before = outline.Length - 1; i < outline.Length; before = i++)
        {
            if (Cross(outline[before], outline[i], spot) < 0)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Walks the sorted points forwards for one side of the hull and backwards for the other. It
    /// needs at least one point, as removing the last of none throws.
    /// </summary>
    private static Vector2[] Hull(Vector2[] points)
    {
        var sorted = points.OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
        var hull = new List<Vector2>();
        foreach (var pass in new[] { sorted, sorted.Reverse().ToArray() })
        {
            var start = hull.Count;
            foreach (var p in pass)
            {
                // Drops the last point while it makes no left turn, which also removes points in a
                // straight line. Counting from start keeps the second pass from eating into the
                // first.
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }

            // Each pass ends on the point where the other begins, which would otherwise appear
            // twice.
            hull.RemoveAt(hull.Count - 1);
        }

        return [.. hull];
    }

    /// <summary>
    /// Positive when b lies to the left of the line from origin to a: (0, 0), (1, 0) and (0, 1)
    /// give 1. Zero means all three are in line.
    /// </summary>
    private static float Cross(Vector2 origin, Vector2 a, Vector2 b) =>
        ((a.X - origin.X) * (b.Y - origin.Y)) - ((a.Y - origin.Y) * (b.X - origin.X));
}
