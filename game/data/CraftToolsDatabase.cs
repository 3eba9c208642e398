namespace Millhaven.Game;

/// <summary>One level of a tool: the money that it costs, and the health that one hit takes.</summary>
public sealed record CraftToolUpgradeData(int Price, float HitPower);

/// <summary>A tool and its levels, from level 0.</summary>
public sealed record CraftToolData(
    string ToolName, string ToolAnalyticsName, ZkTag Tag, CraftToolUpgradeData[] UpgradesData);

/// <summary>The tools of the game.</summary>
public sealed class CraftToolsDatabase : ZkDatabase
{
    public CraftToolData[] craftToolsData = [];

    public override string Title => "Craft Tools Database";

    public CraftToolData[] CraftToolsData => craftToolsData;
}
