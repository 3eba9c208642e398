namespace Millhaven.Content;

/// <summary>The resources, and the money that one unit of each sells for.</summary>
public static class ResourcesSheet
{
    public static CraftResourcesDatabase Create() => new()
    {
        craftResourcesData =
        [
            new("Money", ZkTags.Resource__Money, ZkPrefabs.Craft_Resource__Money, Icons.Money, Price: 1),
            new("Wood", ZkTags.Resource__Wood, ZkPrefabs.Craft_Resource__Wood, Icons.Wood, Price: 2),
            new("Rock", ZkTags.Resource__Rock, ZkPrefabs.Craft_Resource__Rock, Icons.Rock, Price: 4),
            new("Crystal", ZkTags.Resource__Crystal, ZkPrefabs.Craft_Resource__Crystal, Icons.Crystal, Price: 10),
        ],
    };
}
