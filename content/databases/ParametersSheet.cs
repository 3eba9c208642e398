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
            new() { price = 0, value = 30 },
            new() { price = 40, value = 50 },
            new() { price = 150, value = 80 },
            new() { price = 350, value = 120 },
            new() { price = 650, value = 170 },
            new() { price = 1100, value = 240 },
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
            new() { price = 0, value = 6.5f },
            new() { price = 60, value = 7.3f },
            new() { price = 160, value = 8.1f },
            new() { price = 340, value = 8.9f },
            new() { price = 600, value = 9.7f },
            new() { price = 1000, value = 10.5f },
        ],
    };

    public static PlayerParametersDatabase Create() => new()
    {
        backPackResourceTags = [ZkTags.Resource__Wood, ZkTags.Resource__Rock, ZkTags.Resource__Crystal],
        playerParametersData = [Backpack, Speed],
    };
}
