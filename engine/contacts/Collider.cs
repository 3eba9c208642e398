namespace Millhaven.Engine;

/// <summary>A shape by which an object touches others. It moves, turns and scales with its object.</summary>
public abstract class Collider : Component
{
    private const int Stale = -1;

    private ContactShape _shape;
    private int _poseVersion = Stale;

    /// <summary>Whether its contacts are reported as overlaps of a zone rather than as collisions.</summary>
    public bool IsTrigger { get; set; }

    public Vector3 Center { get; set => Reshape(ref field, value); }

    /// <summary>The shape as it stands in the world now.</summary>
    public ref readonly ContactShape Shape
    {
        get
        {
            CatchUp();
            return ref _shape;
        }
    }

    /// <summary>The body that carries it, as of the last <see cref="CatchUp"/>.</summary>
    internal Body? Body { get; private set; }

    /// <summary>A number that is new each time it starts to run, and 0 while it does not.</summary>
    internal long Ticket { get; private set; }

    protected override void OnEnable()
    {
        Invalidate();
        Ticket = Engine.Contacts.Admit(this);
    }

    protected override void OnDisable()
    {
        Ticket = 0;
        Engine.Contacts.Dismiss(this);
    }

    internal void Invalidate() => _poseVersion = Stale;

    internal void CatchUp()
    {
        if (_poseVersion == Transform.Version)
            return;

        _poseVersion = Transform.Version;
        _shape = ShapeAt(Transform.ToWorld(Center), Vector3.Abs(Transform.Scale));
        Body = Owner.FindAbove<Body>() is { IsRunning: true } body ? body : null;
    }

    private protected abstract ContactShape ShapeAt(Vector3 center, Vector3 scale);

    private protected void Reshape<T>(ref T measure, T value)
    {
        measure = value;
        Invalidate();
    }
}

public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set => Reshape(ref field, value); } = Vector3.One;

    private protected override ContactShape ShapeAt(Vector3 center, Vector3 scale) =>
        ContactShape.Box(center, Size * scale / 2, Transform.Rotation);
}

/// <summary>A ball, which stays round under an uneven scale by taking the largest.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    private protected override ContactShape ShapeAt(Vector3 center, Vector3 scale) =>
        ContactShape.Sphere(center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}

/// <summary>A capsule along a direction of its object, upright unless told otherwise.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set => Reshape(ref field, value); } = 0.5f;

    /// <summary>The direction of its length in its object's space, of any length; the y axis unless told.</summary>
    public Vector3 Axis { get; set => Reshape(ref field, value); } = Vector3.UnitY;

    /// <summary>From tip to tip, the caps included.</summary>
    public float Height { get; set => Reshape(ref field, value); } = 2;

    private protected override ContactShape ShapeAt(Vector3 center, Vector3 scale)
    {
        // Across its length it stays round by taking the larger of the scales that lie across it.
        var along = Vector3.Normalize(Axis);
        var across = Vector3.One - Vector3.Abs(along);
        var radius = Radius * MathF.Max(MathF.Max(scale.X * across.X, scale.Y * across.Y), scale.Z * across.Z);
        var halfLength = MathF.Max((Height * (scale * along).Length() / 2) - radius, 0);
        var halfLine = Vector3.Transform(along * halfLength, Transform.Rotation);
        return ContactShape.Capsule(center - halfLine, center + halfLine, radius);
    }
}
