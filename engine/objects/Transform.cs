namespace Millhaven.Engine;

/// <summary>Where a scene object stands, how it is turned and how large it is, relative to its parent.</summary>
public class Transform : IDestructible
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Matrix4x4 _matrix;
    private bool _matrixIsStale = true;
    private int _version;

    internal Transform()
    {
    }

    public SceneObject Owner { get; private set; } = null!;

    public bool IsDestroyed => Owner.IsDestroyed;

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => _children;

    public virtual Vector3 LocalPosition
    {
        get => _localPosition;
        set => Change(ref _localPosition, value);
    }

    public Quaternion LocalRotation { get; set => Change(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Change(ref field, value); } = Vector3.One;

    public Vector3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The size in the world, taking no account of turned parents.</summary>
    public Vector3 Scale => Parent is null ? LocalScale : Parent.Scale * LocalScale;

    public Vector3 Forward
    {
        get => Vector3.Transform(Vector3.UnitZ, Rotation);
        set => Rotation = Turn.Toward(value);
    }

    /// <summary>Takes a local point into the world.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            Settle();
            return ref _matrix;
        }
    }

    /// <summary>Changes whenever the pose in the world has, so that what follows from the pose can be kept.</summary>
    public int Version
    {
        get
        {
            Settle();
            return _version;
        }
    }

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, Matrix);

    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(Matrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>Moves the object under another, or to the root of the active scene. A destroyed one stays.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || Owner.IsEnding)
            return;

        for (var above = parent; above is not null; above = above.Parent)
        {
            if (above == this)
                throw new InvalidOperationException($"{Owner} cannot be put under itself.");
        }

        var (position, rotation, scale) = (Position, Rotation, Scale);
        Detach();
        AttachTo(Owner, parent);
        if (keepWorldPose)
        {
            var parentScale = parent?.Scale ?? Vector3.One;
            Position = position;
            Rotation = rotation;
            if (!Vector3.EqualsAny(parentScale, Vector3.Zero))
                LocalScale = scale / parentScale;
        }

        Owner.OnParentChanged();
    }

    internal void AttachTo(SceneObject owner, Transform? parent)
    {
        Owner = owner;
        Parent = parent;
        parent?._children.Add(this);
        Invalidate();
    }

    internal void Detach()
    {
        Parent?._children.Remove(this);
        Parent = null;
    }

    private protected void Change<T>(ref T current, T value) where T : IEquatable<T>
    {
        if (current.Equals(value))
            return;

        current = value;
        Invalidate();
    }

    private void Invalidate()
    {
        // Whatever is below a stale transform is stale already.
        if (_matrixIsStale)
            return;

        _matrixIsStale = true;
        foreach (var child in _children)
            child.Invalidate();
    }

    private void Settle()
    {
        if (!_matrixIsStale)
            return;

        var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
        local.Translation = LocalPosition;
        _matrix = Parent is null ? local : local * Parent.Matrix;
        _matrixIsStale = false;
        _version++;
    }
}
