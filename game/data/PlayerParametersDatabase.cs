namespace Millhaven.Game;

/// <summary>One level of a parameter: the money that it costs, and the capacity or speed that it gives.</summary>
public sealed class PlayerParameterUpgradeData
{
    public int price;
    public float value;

    public int Price => price;

    public float Value => value;
}

/// <summary>A parameter of the player and its levels, from level 0.</summary>
public sealed class PlayerParameterData
{
    public required string parameterName;
    public required string parameterAnalyticsName;
    public required ZkTag tag;
    public required PlayerParameterUpgradeData[] upgradesData;

    public string ParameterName => parameterName;

    public string ParameterAnalyticsName => parameterAnalyticsName;

    public ZkTag Tag => tag;

    public PlayerParameterUpgradeData[] UpgradesData => upgradesData;
}

/// <summary>The player's parameters, and the resources that take up room in the backpack.</summary>
public sealed class PlayerParametersDatabase : ZkDatabase
{
    public ZkTag[] backPackResourceTags = [];
    public PlayerParameterData[] playerParametersData = [];

    public override string Title => "Player Parameters";

    public ZkTag[] BackpackResourceTags => backPackResourceTags;

    public PlayerParameterData[] PlayerParametersData => playerParametersData;
}
