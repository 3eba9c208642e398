namespace Millhaven.Game;

/// <summary>A resource: the template of one item of it, its icon, and the money that one unit sells for.</summary>
public sealed class CraftResourceData
{
    public required string resourceName;
    public required ZkTag tag;
    public required ZkPrefab prefab;
    public Sprite? icon;
    public int price;

    public string ResourceName => resourceName;

    public ZkTag Tag => tag;

    public ZkPrefab Prefab => prefab;

    public Sprite? Icon => icon;

    public int Price => price;
}

/// <summary>The resources of the game.</summary>
public sealed class CraftResourcesDatabase : ZkDatabase
{
    public CraftResourceData[] craftResourcesData = [];

    public override string Title => "Craft Resources Database";

    public CraftResourceData[] CraftResourceData => craftResourcesData;
}
