/*
 * Walks the table of groups rather than the tags, so a group without tags still gets a record,
 * with none in it.
 */
namespace Millhaven.Content;

/// <summary>The tags, in their groups.</summary>
public static class TagsSheet
{
    public static ZkTagsDatabase Create() =>
        new() { _groups = [.. IdentifierRecords.In(typeof(ZkTagsGroups)).Select(Group)] };

    private static ZkTagsGroupContainer Group(ZkType group) =>
        new ZkTagsGroupContainer { _tags = IdentifierRecords.Of<ZkTagContainer>(typeof(ZkTags), group._Name) }
            .For(group);
}
