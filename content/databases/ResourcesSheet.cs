/*
 * Ties each resource's tag to its prefab, icon and price. The four prefabs are also rows in
 * PoolsSheet, so keep the two tables in step.
 */
namespace Millhaven.Content;

/// <summary>The resources, and the money that one unit of each sells for.</summary>
public static class ResourcesSheet
{
    public static CraftResourcesDatabase Create() => new()
    {
        craftResourcesData =
        [
            Resource(ZkTags.Resource__Money, ZkPrefabs.Craft_Resource__Money, Icons.Money, price: 1),
            Resource(ZkTags.Resource__Wood, ZkPrefabs.Craft_Resource__Wood, Icons.Wood, price: 2),
            Resource(ZkTags.Resource__Rock, ZkPrefabs.Craft_Resource__Rock, Icons.Rock, price: 3),
            Resource(ZkTags.Resource__Crystal, ZkPrefabs.Craft_Resource__Crystal, Icons.Crystal, price: 8),
        ],
    };

    /// <summary>
    /// The name is the tag's full one, group included, whereas IdentifierRecords.For strips the
    /// group.
    /// </summary>
    private static CraftResourceData Resource(ZkTag tag, ZkPrefab item, Sprite icon, int price) =>
        new() { resourceName = tag._Name, tag = tag, prefab = item, icon = icon, price = price };
}
