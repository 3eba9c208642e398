/*
 * Gives resources, tools, sounds and other things of the game a tag by which code can refer to
 * them. Each tag pairs an id with a path whose first part is the name of a group in ZkTagsGroups,
 * and the field name is that path with two underscores for the slash. The upgrade systems, for
 * example, use the tag of a price to find the delivered count and the stock of that resource.
 */
namespace Zorvik.Generated;

/// <summary>The game's tags. Saved progress holds their ids and their names, so neither may ever change.</summary>
public static class ZkTags
{
    public static readonly ZkTag Player__Player =
        new("185b570c-2a4d-423c-a690-a3ef3486b6f1", "Player/Player");

    /// <summary>
    /// Each of the four resource tags has a prefab of the same name in ZkPrefabs, but under another
    /// id, so the two cannot be matched by id.
    /// </summary>
    public static readonly ZkTag Resource__Money =
        new("49cd97ae-7d35-491c-ab80-9ff97cead065", "Resource/Money");

    public static readonly ZkTag Resource__Wood =
        new("828d4258-af7b-4820-adbe-62999a1b28d2", "Resource/Wood");

    public static readonly ZkTag Resource__Rock =
        new("7c7a0858-ddb7-46a2-b485-e957adeac1cc", "Resource/Rock");

    public static readonly ZkTag Resource__Crystal =
        new("86fe2fb8-d024-4a76-b4e1-b59c8d327761", "Resource/Crystal");

    /// <summary>
    /// The event GameTask/UpdateUpgradeCraftToolTask carries a tool's tag with its new level, so
    /// its listeners can tell axe from pickaxe by the tag.
    /// </summary>
    public static readonly ZkTag CraftTool__Axe =
        new("1b7704ff-1f11-4c50-82c3-aa691a687923", "CraftTool/Axe");

    public static readonly ZkTag CraftTool__Pickaxe =
        new("254a4696-2951-4fef-8dfc-524878421ff5", "CraftTool/Pickaxe");

    public static readonly ZkTag Station__Watermill =
        new("4902aae8-82c5-4306-aa35-906b9c50af44", "Station/Watermill");

    public static readonly ZkTag Misc__Empty =
        new("739f89ac-2bc2-4628-87a0-7481e6abd18b", "Misc/Empty");

    public static readonly ZkTag PlayerParameter__Backpack =
        new("a3fea2fe-924f-4ee6-a453-924b4def22fa", "PlayerParameter/Backpack");

    public static readonly ZkTag PlayerParameter__Speed =
        new("99100ae6-e16f-4dc9-bed4-eb834c8d3a68", "PlayerParameter/Speed");

    public static readonly ZkTag Sound__Music =
        new("79219a4b-07d4-4866-a544-8f50b3c684c1", "Sound/Music");

    public static readonly ZkTag Sound__ButtonClick =
        new("c2daf204-871a-49af-87b5-ab0b1de79e26", "Sound/ButtonClick");

    public static readonly ZkTag Sound__CollectResource =
        new("416f7f87-da85-4914-8b5a-47d538aac2d5", "Sound/CollectResource");

    public static readonly ZkTag Sound__HouseDropMoney =
        new("e1af209f-5253-475f-8acd-c60db18c216b", "Sound/HouseDropMoney");

    /// <summary>
    /// Hits have a sound tag for wood and one for rock; crystal has none here.
    /// </summary>
    public static readonly ZkTag Sound__HitWood =
        new("0c33fd97-044f-48cd-bf37-d4fcdc942e8b", "Sound/HitWood");

    public static readonly ZkTag Sound__HitRock =
        new("e42528c9-1e50-476a-b81c-1dcac57382f2", "Sound/HitRock");

    public static readonly ZkTag Sound__Upgrade =
        new("4427d655-e769-4294-b33a-29f0579d6f8b", "Sound/Upgrade");

    public static readonly ZkTag Sound__Water =
        new("4f682575-a68a-4fe5-bc34-88b7797d8abd", "Sound/Water");

    public static readonly ZkTag Sound__Build =
        new("0928e6df-02c9-48cf-a45d-b0086f0fe16d", "Sound/Build");

    public static readonly ZkTag Sound__DropResource =
        new("0191e706-0781-41f0-b1a2-8e787fc744ad", "Sound/DropResource");

    public static readonly ZkTag Character__NPC =
        new("5f2f03b7-5b3f-46f9-bf2a-5b23ffd40126", "Character/NPC");
}
