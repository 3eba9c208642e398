namespace Millhaven.Content;

/// <summary>The levels of the backpack and of the walking speed, one to a line from level 0, the start.</summary>
public static class ParametersSheet
{
    /// <summary>Its value is the number of items that fit.</summary>
    private static readonly PlayerParameterData Backpack = new("Backpack", "backpack", ZkTags.PlayerParameter__Backpack,
    [
        new(Price: 0, Value: 20),
        new(Price: 30, Value: 35),
        new(Price: 100, Value: 55),
        new(Price: 240, Value: 80),
        new(Price: 480, Value: 110),
        new(Price: 900, Value: 150),
    ]);

    /// <summary>Its value is in units a second.</summary>
    private static readonly PlayerParameterData Speed = new("Speed", "speed", ZkTags.PlayerParameter__Speed,
    [
        new(Price: 0, Value: 6),
        new(Price: 50, Value: 6.6f),
        new(Price: 130, Value: 7.2f),
        new(Price: 280, Value: 7.8f),
        new(Price: 500, Value: 8.4f),
        new(Price: 850, Value: 9),
    ]);

    public static PlayerParametersDatabase Create() => new()
    {
        backPackResourceTags = [ZkTags.Resource__Wood, ZkTags.Resource__Rock, ZkTags.Resource__Crystal],
        playerParametersData = [Backpack, Speed],
    };
}
