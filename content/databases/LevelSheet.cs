namespace Millhaven.Content;

/// <summary>The level's stages, counted from the island's terraces.</summary>
public static class LevelSheet
{
    public static LevelDatabase Create() => new() { stageCount = Island.TerraceCount };
}
