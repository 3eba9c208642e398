namespace Millhaven.Engine;

/// <summary>A box along the axes: its centre and its half-size.</summary>
public record struct Box(Vector3 Center, Vector3 Extents)
{
    public readonly Vector3 Size => Extents * 2;

    public readonly Vector3 Min => Center - Extents;

    public readonly Vector3 Max => Center + Extents;

    public static Box Between(Vector3 min, Vector3 max) => new((min + max) / 2, (max - min) / 2);

    /// <summary>The smallest box that holds both this one and another.</summary>
    public readonly Box Including(Box other) => Between(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public readonly bool Overlaps(Box other) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(Center - other.Center), Extents + other.Extents);

    /// <summary>The smallest box along the axes that holds this one after a transformation.</summary>
    public readonly Box Transformed(in Matrix4x4 matrix) => new(
        Vector3.Transform(Center, matrix),
        (Vector3.Abs(matrix.X.AsVector3()) * Extents.X)
            + (Vector3.Abs(matrix.Y.AsVector3()) * Extents.Y)
            + (Vector3.Abs(matrix.Z.AsVector3()) * Extents.Z));

    /// <summary>False when the box lies wholly behind one of the planes, whose normals point inward.</summary>
    public readonly bool IsWithin(ReadOnlySpan<Plane> planes)
    {
        foreach (var plane in planes)
        {
            if (Plane.DotCoordinate(plane, Center) + Vector3.Dot(Vector3.Abs(plane.Normal), Extents) < 0)
                return false;
        }

        return true;
    }
}
