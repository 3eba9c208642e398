namespace Millhaven.Engine;

/// <summary>
/// A box, a sphere or a capsule in the world: a core (a box, a point or a line) and a radius round it.
/// </summary>
public readonly struct ContactShape
{
    private const int Halvings = 16;

    private readonly Vector3 _center;
    private readonly Quaternion _rotation;
    private readonly Vector3 _extents;
    private readonly Vector3 _halfLine;
    private readonly float _radius;

    private ContactShape(Vector3 center, Quaternion rotation, Vector3 extents, Vector3 halfLine, float radius)
    {
        (_center, _rotation, _extents, _halfLine, _radius) = (center, rotation, extents, halfLine, radius);
        var reach = IsBox
            ? new Box(default, extents).Transformed(Matrix4x4.CreateFromQuaternion(rotation)).Extents
            : Vector3.Abs(halfLine) + new Vector3(radius);
        Bounds = new Box(center, reach);
    }

    public Box Bounds { get; }

    private bool IsBox => _extents != Vector3.Zero;

    public static ContactShape Box(Vector3 center, Vector3 extents, Quaternion rotation) =>
        new(center, rotation, Vector3.Abs(extents), default, 0);

    public static ContactShape Sphere(Vector3 center, float radius) => Capsule(center, center, radius);

    /// <summary>A capsule, given the centres of its two caps.</summary>
    public static ContactShape Capsule(Vector3 from, Vector3 to, float radius) =>
        new((from + to) / 2, Quaternion.Identity, default, (to - from) / 2, MathF.Abs(radius));

    public bool Overlaps(in ContactShape other)
    {
        if (!Bounds.Overlaps(other.Bounds))
            return false;
        if (!IsBox)
            return LineReaches(other);
        return other.IsBox ? BoxMeets(other) : other.LineReaches(this);
    }

    private bool LineReaches(in ContactShape other)
    {
        // Along a line, the distance to a convex core falls and then rises, so halving finds its least.
        var (point, stride) = (_center, _halfLine);
        for (var i = 0; i < Halvings && stride != Vector3.Zero; i++)
        {
            stride /= 2;
            point += Vector3.Dot(other.OffsetFromCore(point), stride) > 0 ? -stride : stride;
        }

        return other.OffsetFromCore(point).Length() <= _radius + other._radius;
    }

    private Vector3 OffsetFromCore(Vector3 point)
    {
        var offset = point - _center;
        if (IsBox)
        {
            var local = Vector3.Transform(offset, Quaternion.Conjugate(_rotation));
            return Vector3.Transform(local - Vector3.Clamp(local, -_extents, _extents), _rotation);
        }

        var share = _halfLine == Vector3.Zero ? 0 : Vector3.Dot(offset, _halfLine) / _halfLine.LengthSquared();
        return offset - (_halfLine * Math.Clamp(share, -1, 1));
    }

    /// <summary>Two boxes meet unless a gap shows along an axis of one, or across an axis of each.</summary>
    private bool BoxMeets(in ContactShape other)
    {
        for (var i = 0; i < 3; i++)
        {
            if (IsApartAlong(Axis(i), other) || IsApartAlong(other.Axis(i), other))
                return false;
            for (var j = 0; j < 3; j++)
            {
                if (IsApartAlong(Vector3.Cross(Axis(i), other.Axis(j)), other))
                    return false;
            }
        }

        return true;
    }

    private Vector3 Axis(int index) => Vector3.Transform(Vector3.Zero.WithElement(index, 1), _rotation);

    private bool IsApartAlong(Vector3 axis, in ContactShape other) =>
        MathF.Abs(Vector3.Dot(other._center - _center, axis)) > ReachAlong(axis) + other.ReachAlong(axis);

    private float ReachAlong(Vector3 axis) =>
        Vector3.Dot(Vector3.Abs(Vector3.Transform(axis, Quaternion.Conjugate(_rotation))), _extents);
}
