namespace Zorvik.Tags.Runtime;

/// <summary>Finds the tags of the database; what it does not hold is null.</summary>
public interface IZkTagsService : IZkService
{
    /// <summary>Finds a tag by its full name, such as "Resource/Money".</summary>
    ZkTag? GetZkTagByName(string name);

    ZkTag? GetZkTagByID(string id);

    ZkTagsGroup? GetZkTagsGroup(ZkTag? tag);
}

/// <inheritdoc cref="IZkTagsService"/>
public sealed class ZkTagsService : IZkTagsService
{
    private readonly OrderedDictionary<ZkTagsGroup, ZkTag[]> _tagsMap = [];

    private IEnumerable<ZkTag> AllTags => _tagsMap.Values.SelectMany(tags => tags);

    public ZkTag? GetZkTagByName(string name) => AllTags.FirstOrDefault(tag => tag._Name == name);

    public ZkTag? GetZkTagByID(string id) => AllTags.FirstOrDefault(tag => tag._Id == id);

    public ZkTagsGroup? GetZkTagsGroup(ZkTag? tag) => _tagsMap.FirstOrDefault(group => group.Value.HasTag(tag)).Key;

    [ZkInject]
    private void Init(ZkTagsDatabase database)
    {
        foreach (var group in database.Groups)
        {
            _tagsMap[new ZkTagsGroup(group._Id, group._Name)] =
                [.. group.Tags.Select(tag => new ZkTag(tag._Id, group.PathTo(tag)))];
        }
    }
}
