namespace Millhaven.Game;

/// <summary>One level of a tool: the money that it costs, and the health that one hit takes.</summary>
public sealed class CraftToolUpgradeData
{
    public int price;
    public float hitPower;

    public int Price => price;

    public float HitPower => hitPower;
}

/// <summary>A tool and its levels, from level 0.</summary>
public sealed class CraftToolData
{
    public required string toolName;
    public required string toolAnalyticsName;
    public required ZkTag tag;
    public required CraftToolUpgradeData[] upgradesData;

    public string ToolName => toolName;

    public string ToolAnalyticsName => toolAnalyticsName;

    public ZkTag Tag => tag;

    public CraftToolUpgradeData[] UpgradesData => upgradesData;
}

/// <summary>The tools of the game.</summary>
public sealed class CraftToolsDatabase : ZkDatabase
{
    public CraftToolData[] craftToolsData = [];

    public override string Title => "Craft Tools Database";

    public CraftToolData[] CraftToolsData => craftToolsData;
}
