namespace Zorvik.Physics.Runtime;

/// <summary>The body of an entity's object.</summary>
[ZkGenerateAuthoring]
public struct RigidbodyRef
{
    public Body instance;
}
