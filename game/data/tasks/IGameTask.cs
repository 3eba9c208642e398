namespace Millhaven.Game;

/// <summary>What finishing a task pays.</summary>
public struct GameTaskRewardData
{
    public ZkTag rewardResourceTag;
    public int rewardValue;
}

/// <summary>One task of the chain that leads the player through the level.</summary>
public interface IGameTask
{
    Sprite? GetTaskIcon();

    string GetTaskDescription();

    /// <summary>The stage name that analytics are told when the task becomes current.</summary>
    string GetAnalyticsName();

    /// <summary>The progress at which the task is complete.</summary>
    int GetTaskTargetValue();

    /// <summary>What the navigation arrow points at, if anything.</summary>
    Transform? GetNavigationTarget();

    GameTaskRewardData GetRewardData();

    /// <summary>The arrow's height above its target.</summary>
    float GetArrowYOffset();

    /// <summary>A one-line label for developers.</summary>
    string GetTaskName();
}
