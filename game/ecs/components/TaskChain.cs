namespace Millhaven.Game;

/// <summary>The level's tasks, and the player's place among them.</summary>
[ZkGenerateAuthoring]
public struct GameTasksContainer
{
    public IGameTask[] gameTasks;

    /// <summary>Equals the number of tasks once the chain is finished.</summary>
    public int currentTaskIndex;

    public int currentTaskProgress;
}

/// <summary>The arrow that hovers over the current task's target.</summary>
[ZkGenerateAuthoring]
public struct NavigationArrow
{
    public Transform graphic;
    public Transform? currentTarget;
    public float yOffset;
}

/// <summary>A number by which a task could name its target.</summary>
[ZkGenerateAuthoring]
public struct TaskTargetID
{
    public int id;
}
