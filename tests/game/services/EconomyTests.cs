/*
 * Checks the rules for resource counts, the backpack, energy and tool levels through the services
 * of a game with an empty level. Changes go in through the setters, and the results are read from
 * the change events, the getters or the committed store.
 */
namespace Millhaven.Tests;

public sealed class EconomyTests
{
    [Fact]
    public void A_count_announces_real_changes_only_and_never_wraps_round()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var (resources, rock) = (game.Resources, ZkTags.Resource__Rock);
        var totals = new List<int>();
        resources.OnCraftResourceCountChanged += (_, total) => totals.Add(total);

        resources.AddResource(rock, 0);
        Assert.False(resources.HasResource(rock));
        // The total goes from 0 to 3, to -2, to 8, and then stops at int.MaxValue, where plain
        // addition would wrap to a negative number. Adding 0 before that announces nothing and
        // creates no record.
        foreach (var amount in new[] { 3, -5, 10, int.MaxValue })
            resources.AddResource(rock, amount);
        resources.ResetResource(rock);

        Assert.Equal([3, -2, 8, int.MaxValue, 0], totals);
        // HasResource tells whether the resource has a record, not whether any is left: it holds
        // here at a count of 0.
        Assert.True(resources.HasResource(rock));
    }

    [Fact]
    public void Money_takes_no_room_in_the_backpack()
    {
        var store = TestGame.Saved(
            ("Resource_Resource/Money", 500), ("Resource_Resource/Wood", 12), ("Resource_Resource/Rock", 8));
        using var game = new TestGame(TestGame.EmptyLevel, store);

        // Wood and rock make 12 + 8 = 20; the 500 coins are left out.
        Assert.Equal(20, game.Player.GetCurrentBackpackItemsCount());
        Assert.False(game.Player.HasTagInBackpack(ZkTags.Resource__Money));
    }

    [Fact]
    public void Energy_only_rises()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var announced = new List<int>();
        game.Player.OnEnergyCountUpdated += announced.Add;

        // 7 is below the current total and the second 10 equals it, so neither is announced.
        foreach (var total in new[] { 10, 7, 10 })
            game.Player.SetCurrentEnergyCount(total);

        Assert.Equal([10], announced);
        Assert.Equal(10L, game.Store.Committed["EnergyCount"]);
    }

    [Fact]
    public void A_level_beyond_the_table_reads_its_end_and_an_unknown_tool_has_no_table()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var (player, axe, unknown) = (game.Player, ZkTags.CraftTool__Axe, ZkTags.Misc__Empty);
        var levels = player.GetCraftToolData(axe).UpgradesData;

        // Setting a level for a tag that is no tool is ignored without an error, while asking for
        // its number of levels throws.
        player.SetCraftToolLevel(unknown, 4);

        // Levels outside the table are held to its ends: 99 reads the last entry and -1 the first.
        Assert.Same(levels[^1], player.GetCraftToolUpgradeData(axe, 99));
        Assert.Same(levels[0], player.GetCraftToolUpgradeData(axe, -1));
        Assert.Equal(0, player.GetCraftToolLevel(unknown));
        Assert.Equal(
            "Can't find craft tool in database: Misc/Empty",
            Assert.ThrowsAny<Exception>(() => player.GetCraftToolLevelsCount(unknown)).Message);
    }
}
