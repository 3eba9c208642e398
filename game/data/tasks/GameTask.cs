namespace Millhaven.Game;

/// <summary>What all kinds of task share: an icon, a description and a reward.</summary>
public abstract class GameTask : IGameTask
{
    public Sprite? taskIcon;
    public string taskDescription = "";
    public GameTaskRewardData rewardData;

    public Sprite? GetTaskIcon() => taskIcon;

    public string GetTaskDescription() => taskDescription;

    public abstract string GetAnalyticsName();

    public virtual int GetTaskTargetValue() => 1;

    public virtual Transform? GetNavigationTarget() => null;

    public GameTaskRewardData GetRewardData() => rewardData;

    public virtual float GetArrowYOffset() => 0;

    public string GetTaskName() => $"{GetAnalyticsName()} | [{rewardData.rewardResourceTag};{rewardData.rewardValue}]";

    /// <summary>A tag's name without its group, in lower case.</summary>
    protected static string ShortName(ZkTag tag) => tag._Name[(tag._Name.LastIndexOf('/') + 1)..].ToLowerInvariant();

    protected static Transform? PlaceOf(SceneObject? target) => target.Exists() ? target.Transform : null;
}
