namespace Millhaven.Tests;

/// <summary>Everything that a player has earned, as the running game holds it and not as it is stored.</summary>
public sealed class Ledger
{
    /// <summary>What the hero carries and pays with.</summary>
    public static IReadOnlyList<ZkTag> Resources { get; } = [ZkTags.Resource__Money, .. Eyes.Goods];

    private static readonly ZkTag[] Upgrades =
    [
        ZkTags.CraftTool__Axe, ZkTags.CraftTool__Pickaxe,
        ZkTags.PlayerParameter__Backpack, ZkTags.PlayerParameter__Speed,
    ];

    private readonly SortedDictionary<string, float> _ofThisLoop = [];
    private readonly SortedDictionary<string, float> _forGood = [];

    public Ledger(Eyes eyes)
    {
        Loop = eyes.Loop;
        _ofThisLoop["task"] = eyes.Chain.currentTaskIndex;
        _ofThisLoop["task's progress"] = eyes.Chain.currentTaskProgress;
        _ofThisLoop["stage"] = eyes.Stage;
        _forGood["energy"] = eyes.Player.GetCurrentEnergyCount();
        _forGood["rubble"] = eyes.Read<CraftResourcePoint>(eyes.All<AirshipResourcePoint>()[0]).currentHP;
        foreach (var upgrade in Upgrades)
            _forGood[$"{upgrade}"] = eyes.LevelOf(upgrade);
        foreach (var resource in Resources)
        {
            var column = resource == ZkTags.Resource__Crystal ? _forGood : _ofThisLoop;
            column[$"{resource}"] = Worth[resource] = Carried[resource] = eyes.Count(resource);
        }

        foreach (var site in eyes.All<UpgradableBuilding>())
            Enter(site, eyes);
    }

    public int Loop { get; }

    /// <summary>Of each resource, what is carried and what has gone into buildings.</summary>
    public Dictionary<ZkTag, int> Worth { get; } = [];

    /// <summary>Of each resource, what the hero carries.</summary>
    public Dictionary<ZkTag, int> Carried { get; } = [];

    /// <summary>Whether something is paid for that the game is about to hand over.</summary>
    public bool IsOwedSomething { get; private set; }

    public IEnumerable<string> Lines => Print(_ofThisLoop).Concat(Print(_forGood)).Append($"loop {Loop}");

    /// <summary>The lines but those of what the hero carries.</summary>
    public IEnumerable<string> LinesBesidesCarried =>
        Lines.Where(line => !Resources.Any(resource => line.StartsWith($"{resource} ", StringComparison.Ordinal)));

    /// <summary>The lines with which the next loop must begin, given those with which a new game does.</summary>
    public IEnumerable<string> LinesOfNextLoop(Ledger newGame) =>
        Print(newGame._ofThisLoop).Concat(Print(_forGood)).Append($"loop {Loop + 1}");

    // Noughts are left out, since a building that is still hidden has no entry at all.
    private static IEnumerable<string> Print(SortedDictionary<string, float> column) =>
        column.Where(entry => entry.Value != 0).Select(entry => $"{entry.Key} {entry.Value}");

    private void Enter(SceneObject site, Eyes eyes)
    {
        var building = eyes.Read<UpgradableBuilding>(site);
        _ofThisLoop[$"{site} level"] = building.currentLevel;
        foreach (var (resource, count) in building.currentResourceCounts)
        {
            _ofThisLoop[$"{site} {resource}"] = count;
            Worth[resource] += count;
        }

        foreach (var price in Enumerable.Range(1, building.currentLevel).SelectMany(level => building.PricesOf(level)))
            Worth[price.resourceTag] += price.price;

        var isPaid = building.NextPrices is [_, ..] prices
            && prices.All(price => building.currentResourceCounts.GetValueOrDefault(price.resourceTag) >= price.price);
        var opensStage = building.IsBuilt
            && eyes.Has<UpdateLevel>(site)
            && eyes.Read<UpdateLevel>(site).level > eyes.Stage;
        IsOwedSomething |= isPaid || opensStage;
    }
}
