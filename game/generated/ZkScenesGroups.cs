namespace Zorvik.Generated;

/// <summary>The groups that the scenes fall into.</summary>
public static class ZkScenesGroups
{
    public static readonly ZkScenesGroup Levels =
        new("dee93806-7906-4bc2-9bd1-a8fb2848266d", "Levels");
}
