namespace Zorvik.Physics.Runtime;

/// <summary>
/// The entities that began to touch a solid collider in one physics step, and the first record of each.
/// </summary>
public struct ZkCollision3D_Enter : IAutoReset<ZkCollision3D_Enter>
{
    public HashSet<PackedEntity> Other;
    public List<Collision> Collisions;

    public readonly void AutoReset(ref ZkCollision3D_Enter component)
    {
        (component.Collisions ??= []).Clear();
        (component.Other ??= []).Clear();
    }
}

/// <summary>
/// The entities that went on touching a solid collider in one physics step, and the first record of each.
/// </summary>
public struct ZkCollision3D_Stay : IAutoReset<ZkCollision3D_Stay>
{
    public HashSet<PackedEntity> Other;
    public List<Collision> Collisions;

    public readonly void AutoReset(ref ZkCollision3D_Stay component)
    {
        (component.Collisions ??= []).Clear();
        (component.Other ??= []).Clear();
    }
}

/// <summary>
/// The entities that ceased to touch a solid collider in one physics step, and the first record of each.
/// </summary>
public struct ZkCollision3D_Exit : IAutoReset<ZkCollision3D_Exit>
{
    public HashSet<PackedEntity> Other;
    public List<Collision> Collisions;

    public readonly void AutoReset(ref ZkCollision3D_Exit component)
    {
        (component.Collisions ??= []).Clear();
        (component.Other ??= []).Clear();
    }
}
