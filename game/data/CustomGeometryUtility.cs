namespace Millhaven.Game;

/// <summary>Finds the planes that bound a camera's view.</summary>
public static class CustomGeometryUtility
{
    /// <summary>Fills six planes, with their normals inward: left, right, bottom, top, near and far.</summary>
    public static void CalculateFrustumPlanes(Camera camera, Span<Plane> planes)
    {
        // Transposed, each row gives one clip coordinate, and a point is in view while -w <= x, y, z <= w.
        var clip = Matrix4x4.Transpose(camera.View * camera.Projection);
        for (var axis = 0; axis < 3; axis++)
        {
            var low = clip.W + clip[axis];
            var high = clip.W - clip[axis];
            CalcPlane(ref planes[2 * axis], low.X, low.Y, low.Z, low.W);
            CalcPlane(ref planes[(2 * axis) + 1], high.X, high.Y, high.Z, high.W);
        }
    }

    /// <summary>Sets a plane to ax + by + cz + d = 0, with a normal of unit length.</summary>
    public static void CalcPlane(ref Plane plane, float a, float b, float c, float d) =>
        plane = Plane.Normalize(new Plane(a, b, c, d));
}
