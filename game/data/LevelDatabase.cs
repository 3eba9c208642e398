namespace Millhaven.Game;

/// <summary>What the game needs to know of its level before the level is loaded: how many stages it has.</summary>
public sealed class LevelDatabase : ZkDatabase
{
    /// <summary>The stages, one to a terrace, that the saved stage index and progress count.</summary>
    public required int stageCount;

    public override string Title => "Level Database";

    public int StageCount => stageCount;
}
