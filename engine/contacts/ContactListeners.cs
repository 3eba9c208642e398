namespace Millhaven.Engine;

public enum ContactPhase
{
    /// <summary>The first physics step of a contact.</summary>
    Enter,

    /// <summary>Every later step while it lasts, also at rest.</summary>
    Stay,

    /// <summary>The first step without it.</summary>
    Exit,
}

/// <summary>Two solid colliders that touch, seen from one of them.</summary>
public readonly record struct Collision(Collider Own, Collider Other);

/// <summary>
/// A component that hears, enabled or not, of its object's contacts in which either side is a trigger.
/// </summary>
public interface ITriggerListener
{
    void OnTrigger(ContactPhase phase, Collider other);
}

/// <summary>A component that hears, enabled or not, of its object's contacts in which both sides are solid.</summary>
public interface ICollisionListener
{
    void OnCollision(ContactPhase phase, Collision collision);
}
