namespace Zorvik.Tags.Runtime;

/// <summary>Identifies a tag, whose name is its group's, a slash and its own.</summary>
public sealed class ZkTag : ZkType
{
    public ZkTag()
    {
    }

    public ZkTag(string id, string name)
        : base(id, name)
    {
    }
}

/// <summary>Identifies a group of tags.</summary>
public sealed class ZkTagsGroup : ZkType
{
    public ZkTagsGroup()
    {
    }

    public ZkTagsGroup(string id, string name)
        : base(id, name)
    {
    }
}
