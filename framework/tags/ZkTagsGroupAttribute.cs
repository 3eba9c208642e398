namespace Zorvik.Tags.Runtime;

/// <summary>Names the groups from which a field's tags are to be chosen.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ZkTagsGroupAttribute(params string[] groups) : Attribute
{
    public readonly string[] groups = groups;
}
