namespace Zorvik.Physics.Runtime;

/// <summary>Looks within a box whose centre follows the object, but which neither turns nor scales with it.</summary>
public sealed class ZkBoxTriggerCastEventsProvider : ZkTriggerCastEventsProvider
{
    public Box bounds = new(Vector3.Zero, new Vector3(0.5f));

    public Box Bounds
    {
        get => bounds;
        set => bounds = value;
    }

    protected override void CheckColliders() =>
        Query(ContactShape.Box(Transform.ToWorld(bounds.Center), bounds.Extents, Quaternion.Identity));
}

/// <summary>Looks within a sphere whose centre follows the object, but whose radius does not scale with it.</summary>
public sealed class ZkSphereTriggerCastEventsProvider : ZkTriggerCastEventsProvider
{
    public Vector3 center;
    public float radius = 2;

    public Vector3 Center
    {
        get => center;
        set => center = value;
    }

    public float Radius
    {
        get => radius;
        set => radius = value;
    }

    protected override void CheckColliders() => Query(ContactShape.Sphere(Transform.ToWorld(center), radius));
}

/// <summary>Looks within a capsule whose ends follow the object, but whose radius does not scale with it.</summary>
public sealed class ZkCapsuleTriggerCastEventsProvider : ZkTriggerCastEventsProvider
{
    public Vector3 point1;
    public Vector3 point2 = new(0, 4, 0);
    public float radius = 2;

    public Vector3 Point1
    {
        get => point1;
        set => point1 = value;
    }

    public Vector3 Point2
    {
        get => point2;
        set => point2 = value;
    }

    public float Radius => radius;

    protected override void CheckColliders() =>
        Query(ContactShape.Capsule(Transform.ToWorld(point1), Transform.ToWorld(point2), radius));
}
