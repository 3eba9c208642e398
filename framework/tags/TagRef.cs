namespace Zorvik.Tags.Runtime;

/// <summary>The tags that an entity carries.</summary>
[ZkGenerateAuthoring]
public struct TagRef
{
    public ZkTag[] tags;
}
