/*
 * Fixes the texts under which values are stored, so a changed text makes SaveService.Load find
 * nothing and give the default, while the old value stays unread in the store.
 */
namespace Millhaven.Game;

/// <summary>Every key of the preference store. Players' saves depend on them.</summary>
public static class SaveKeys
{
    public const string Level = "Level";
    public const string UpgradableBuildings = "UpgradableBuildings";
    public const string Settings = "Settings";
    public const string EnergyCount = "EnergyCount";
    public const string FirstLaunch = "FirstLaunch";
    public const string LevelCount = "Level_Count";
    public const string LevelLoop = "Level_Loop";
    public const string LevelProgress = "Level_Progress";
    public const string GameTime = "Game_Time";
    public const string LevelTime = "Level_Time";
    public const string CurrentTaskIndex = "CurrentTaskIndex";
    public const string CurrentTaskProgress = "CurrentTaskProgress";
    public const string AirshipResourcePointHealth = "AirshipResourcePointHealth";

    /// <summary>
    /// The prefix keeps the kinds apart, so one tag can have a value in each. The tag's text form
    /// is part of the key and must stay stable too.
    /// </summary>
    public static string Resource(ZkTag tag) => $"Resource_{tag}";

    public static string CraftTool(ZkTag tag) => $"CraftTool_{tag}";

    public static string PlayerParameter(ZkTag tag) => $"PlayerParameter_{tag}";
}
