/*
 * Holds the tag records by group and turns them into id and name pairs for generation.
 * ZkTagsService reads the same groups to build its tags.
 */
namespace Zorvik.Tags.Runtime;

/// <summary>The game's tags, in groups.</summary>
public sealed class ZkTagsDatabase : ZkDatabase
{
    public ZkTagsGroupContainer[] _groups = [];

    public override string Title => "Tags";

    public ZkTagsGroupContainer[] Groups => _groups;

    /// <summary>
    /// A tag is listed under its path, a group under its bare name: "Resource/Money" for the tag,
    /// "Resource" for its group.
    /// </summary>
    protected override void Generate(out ZkGenerationData[] generationData) => generationData =
    [
        ZkGenerationData.Of<ZkTag>(
            "ZkTags", _groups.SelectMany(group => group.Tags, (group, tag) => (tag._Id, group.PathTo(tag)))),
        ZkGenerationData.Of<ZkTagsGroup>("ZkTagsGroups", _groups.Select(group => (group._Id, group._Name))),
    ];
}

/// <summary>The record of a group of tags.</summary>
public sealed class ZkTagsGroupContainer : ZkTypeContainer
{
    public ZkTagContainer[] _tags = [];

    public ZkTagContainer[] Tags => _tags;
}

/// <summary>The record of a tag.</summary>
public sealed class ZkTagContainer : ZkTypeContainer;
