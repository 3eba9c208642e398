namespace Zorvik.Physics.Runtime;

/// <summary>The entities that entered a trigger in one physics step. They may have died since.</summary>
public struct ZkTrigger3D_Enter : IAutoReset<ZkTrigger3D_Enter>
{
    public HashSet<PackedEntity> Other;

    public readonly void AutoReset(ref ZkTrigger3D_Enter component) => (component.Other ??= []).Clear();
}

/// <summary>The entities that stayed in a trigger in one physics step. They may have died since.</summary>
public struct ZkTrigger3D_Stay : IAutoReset<ZkTrigger3D_Stay>
{
    public HashSet<PackedEntity> Other;

    public readonly void AutoReset(ref ZkTrigger3D_Stay component) => (component.Other ??= []).Clear();
}

/// <summary>The entities that left a trigger in one physics step. They may have died since.</summary>
public struct ZkTrigger3D_Exit : IAutoReset<ZkTrigger3D_Exit>
{
    public HashSet<PackedEntity> Other;

    public readonly void AutoReset(ref ZkTrigger3D_Exit component) => (component.Other ??= []).Clear();
}
