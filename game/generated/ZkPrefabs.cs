/*
 * Names each prefab by an id and a path. In the field names a slash becomes two underscores and a
 * space becomes one, so Craft Resource/Money is Craft_Resource__Money.
 */
namespace Zorvik.Generated;

/// <summary>The object templates that are spawned from pools.</summary>
public static class ZkPrefabs
{
    public static readonly ZkPrefab Craft_Resource__Money =
        new("84790349-cbe4-42e8-baff-8d332368ab6e", "Craft Resource/Money");

    public static readonly ZkPrefab Craft_Resource__Wood =
        new("90a32470-7534-4795-a1d6-5d059b6e3c1f", "Craft Resource/Wood");

    public static readonly ZkPrefab Craft_Resource__Rock =
        new("81773ba7-1ded-4303-859f-5309ba04242e", "Craft Resource/Rock");

    public static readonly ZkPrefab Craft_Resource__Crystal =
        new("108d5005-5fce-4d40-a094-8ada7dc7d0e3", "Craft Resource/Crystal");

    public static readonly ZkPrefab Other__Resource_Label =
        new("b6e9b72e-ce6f-4fe3-9398-346ff62919d9", "Other/Resource Label");

    /// <summary>
    /// ZkTags has a Character/NPC too, with a different id and type, so neither can stand in for
    /// the other.
    /// </summary>
    public static readonly ZkPrefab Character__NPC =
        new("e321c7a0-5a28-4a97-adfd-7d0cdaaab8fe", "Character/NPC");
}
