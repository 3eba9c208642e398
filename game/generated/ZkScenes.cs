namespace Zorvik.Generated;

/// <summary>The scenes that the scenes service loads.</summary>
public static class ZkScenes
{
    public static readonly ZkScene Levels__Level_1 =
        new("12234aa9-20c3-42ce-8c8a-ef41572a5756", "Levels/Level 1");
}
