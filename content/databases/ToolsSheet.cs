namespace Millhaven.Content;

/// <summary>The tools' levels, one to a line from level 0. The player starts with level 1 of each.</summary>
public static class ToolsSheet
{
    private static readonly CraftToolData Axe = new("Axe", "axe", ZkTags.CraftTool__Axe,
    [
        new(Price: 0, HitPower: 1),
        new(Price: 0, HitPower: 1),
        new(Price: 40, HitPower: 1.5f),
        new(Price: 120, HitPower: 2),
        new(Price: 280, HitPower: 3),
        new(Price: 550, HitPower: 4),
        new(Price: 1000, HitPower: 6),
    ]);

    private static readonly CraftToolData Pickaxe = new("Pickaxe", "pickaxe", ZkTags.CraftTool__Pickaxe,
    [
        new(Price: 0, HitPower: 1),
        new(Price: 0, HitPower: 1),
        new(Price: 60, HitPower: 1.5f),
        new(Price: 160, HitPower: 2),
        new(Price: 350, HitPower: 3),
        new(Price: 650, HitPower: 4),
        new(Price: 1200, HitPower: 6),
    ]);

    public static CraftToolsDatabase Create() => new() { craftToolsData = [Axe, Pickaxe] };
}
