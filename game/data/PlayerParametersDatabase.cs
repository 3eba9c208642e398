namespace Millhaven.Game;

/// <summary>One level of a parameter: the money that it costs, and the capacity or speed that it gives.</summary>
public sealed record PlayerParameterUpgradeData(int Price, float Value);

/// <summary>A parameter of the player and its levels, from level 0.</summary>
public sealed record PlayerParameterData(
    string ParameterName, string ParameterAnalyticsName, ZkTag Tag, PlayerParameterUpgradeData[] UpgradesData);

/// <summary>The player's parameters, and the resources that take up room in the backpack.</summary>
public sealed class PlayerParametersDatabase : ZkDatabase
{
    public ZkTag[] backPackResourceTags = [];
    public PlayerParameterData[] playerParametersData = [];

    public override string Title => "Player Parameters";

    public ZkTag[] BackpackResourceTags => backPackResourceTags;

    public PlayerParameterData[] PlayerParametersData => playerParametersData;
}
