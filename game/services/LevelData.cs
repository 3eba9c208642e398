namespace Millhaven.Game;

/// <summary>The level that something of the player's, named by a tag, has reached.</summary>
public abstract class LevelData(ZkTag tag, int level)
{
    public ZkTag Tag => tag;

    public int Level { get; set; } = level;
}

/// <summary>A tool's level.</summary>
public sealed class CraftToolLevelData(ZkTag tag, int level) : LevelData(tag, level);

/// <summary>A player parameter's level.</summary>
public sealed class PlayerParameterLevelData(ZkTag tag, int level) : LevelData(tag, level);
