namespace Millhaven.Game;

/// <summary>A resource: the template of one item of it, its icon, and the money that one unit sells for.</summary>
public sealed record CraftResourceData(string ResourceName, ZkTag Tag, ZkPrefab Prefab, Sprite? Icon, int Price);

/// <summary>The resources of the game.</summary>
public sealed class CraftResourcesDatabase : ZkDatabase
{
    public CraftResourceData[] craftResourcesData = [];

    public override string Title => "Craft Resources Database";

    public CraftResourceData[] CraftResourceData => craftResourcesData;
}
