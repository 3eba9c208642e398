namespace Millhaven.Content;

/// <summary>The levels of the backpack and of the walking speed, one to a line from level 0, the start.</summary>
public static class ParametersSheet
{
    /// <summary>Its value is the number of items that fit.</summary>
    private static readonly PlayerParameterData Backpack = new()
    {
        parameterName = "Backpack",
        parameterAnalyticsName = "backpack",
        tag = ZkTags.PlayerParameter__Backpack,
        upgradesData =
        [
            new() { price = 0, value = 20 },
            new() { price = 30, value = 35 },
            new() { price = 100, value = 55 },
            new() { price = 240, value = 80 },
            new() { price = 480, value = 110 },
            new() { price = 900, value = 150 },
        ],
    };

    /// <summary>Its value is in units a second.</summary>
    private static readonly PlayerParameterData Speed = new()
    {
        parameterName = "Speed",
        parameterAnalyticsName = "speed",
        tag = ZkTags.PlayerParameter__Speed,
        upgradesData =
        [
            new() { price = 0, value = 6 },
            new() { price = 50, value = 6.6f },
            new() { price = 130, value = 7.2f },
            new() { price = 280, value = 7.8f },
            new() { price = 500, value = 8.4f },
            new() { price = 850, value = 9 },
        ],
    };

    public static PlayerParametersDatabase Create() => new()
    {
        backPackResourceTags = [ZkTags.Resource__Wood, ZkTags.Resource__Rock, ZkTags.Resource__Crystal],
        playerParametersData = [Backpack, Speed],
    };
}
