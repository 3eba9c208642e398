/*
 * Holds each tool's price and hit power by level, where the level is the position in the list.
 * Inserting or removing a line therefore renumbers the levels after it.
 */
namespace Millhaven.Content;

/// <summary>The tools' levels, one to a line from level 0. The player starts with level 1 of each.</summary>
public static class ToolsSheet
{
    /// <summary>
    /// Level 3, for instance, is the fourth line, with price 120 and power 2. All the levels
    /// together cost 1990.
    /// </summary>
    private static readonly CraftToolData Axe = new()
    {
        toolName = "Axe",
        toolAnalyticsName = "axe",
        tag = ZkTags.CraftTool__Axe,
        upgradesData =
        [
            new() { price = 0, hitPower = 1 },
            new() { price = 0, hitPower = 1 },
            new() { price = 40, hitPower = 1.5f },
            new() { price = 120, hitPower = 2 },
            new() { price = 280, hitPower = 3 },
            new() { price = 550, hitPower = 4 },
            new() { price = 1000, hitPower = 6 },
        ],
    };

    /// <summary>
    /// Hits as hard as the axe at each level but costs more from level 2 on, 2420 in all.
    /// </summary>
    private static readonly CraftToolData Pickaxe = new()
    {
        toolName = "Pickaxe",
        toolAnalyticsName = "pickaxe",
        tag = ZkTags.CraftTool__Pickaxe,
        upgradesData =
        [
            new() { price = 0, hitPower = 1 },
            new() { price = 0, hitPower = 1 },
            new() { price = 60, hitPower = 1.5f },
            new() { price = 160, hitPower = 2 },
            new() { price = 350, hitPower = 3 },
            new() { price = 650, hitPower = 4 },
            new() { price = 1200, hitPower = 6 },
        ],
    };

    public static CraftToolsDatabase Create() => new() { craftToolsData = [Axe, Pickaxe] };
}
