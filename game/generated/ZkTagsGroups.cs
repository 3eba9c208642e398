/*
 * Gives an id to each group of tags. A group's name is the first part of its tags' paths, so
 * Resource covers Resource/Wood, and a group renamed here would no longer match the paths in
 * ZkTags.
 */
namespace Zorvik.Generated;

/// <summary>The groups that the tags fall into.</summary>
public static class ZkTagsGroups
{
    public static readonly ZkTagsGroup Player =
        new("1babc645-f5a1-4f03-a812-d445e5f6b72b", "Player");

    public static readonly ZkTagsGroup Resource =
        new("2210f7fa-ea42-43bf-8b35-79b0893c1e49", "Resource");

    public static readonly ZkTagsGroup CraftTool =
        new("57461422-3483-4e85-b070-b9ea3d422858", "CraftTool");

    public static readonly ZkTagsGroup Station =
        new("5faa7bef-2ec7-4ee9-9c39-5dd2ecd54c2e", "Station");

    public static readonly ZkTagsGroup Misc =
        new("1abfeb39-38bb-4f38-aed5-b26c02f0b089", "Misc");

    /// <summary>
    /// Backpack and Speed fall here, while the tag Player/Player belongs to the Player group.
    /// </summary>
    public static readonly ZkTagsGroup PlayerParameter =
        new("0bbb99bc-8900-4c50-b2e9-59e6365803f0", "PlayerParameter");

    public static readonly ZkTagsGroup Sound =
        new("5f73fb3b-2222-4066-8e6a-7e1a792f4545", "Sound");

    public static readonly ZkTagsGroup Character =
        new("1d2d6234-0a65-480f-870d-fcfc83111da2", "Character");
}
