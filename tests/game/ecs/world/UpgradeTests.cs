/*
 * Looks closely at one building being paid for: when its zone takes goods, what its price panel
 * shows and how far its model has grown. The first three tests let a hero stand at a house and
 * compare wood, level and the rows read by PricesShown. The last calls the stage calculation
 * directly with a building made by hand, since it needs neither a level nor any running time.
 */
using static Millhaven.Tests.Playground;

namespace Millhaven.Tests;

public sealed class UpgradeTests
{
    /// <summary>
    /// Reads the rows as the player sees them: hidden rows are left out, and a row whose check mark
    /// has replaced its number becomes "paid".
    /// </summary>
    private static string[] PricesShown(Playground play) =>
    [
        .. play.Get<InteractionZoneGraphic>("House").resourceCounters
            .Where(row => row.resourceCounterContainer.Owner.IsActiveInHierarchy)
            .Select(row => row.markIcon.Owner.IsActive && !row.counter.Owner.IsActive ? "paid" : row.counter.Text),
    ];

    [Fact]
    public void After_an_upgrade_the_zone_takes_nothing_until_the_hero_has_stepped_out()
    {
        using var play = new Playground(ground => House(ground, new(Wood: 5), new(Wood: 7))).Carrying(Wood, 20);
        var models = play.Get<UpgradableBuilding>("House").upgradesData.Select(level => level.buildingObject).ToArray();

        play.StandAt("House", until: () => play.Has<IsBuildingEvent>("House"));
        play.Run.Seconds(2);
        // Of 20 wood, 5 were taken. He still stands there with enough for the next price of 7, yet
        // none of it goes.
        Assert.Equal((1, 15), (play.LevelOf("House"), play.Count(Wood)));
        Assert.Same(models[1], Assert.Single(models, model => model.IsActive));

        // A step within the ring, and a stand, are no visit of their own.
        play.Steer(Vector2.UnitX);
        // Short enough to stay in the ring, which the CanInteract check below confirms.
        play.Run.Seconds(0.1f);
        play.Steer(Vector2.Zero);
        play.Run.Seconds(2);
        Assert.Equal((1, 15), (play.LevelOf("House"), play.Count(Wood)));
        Assert.True(play.Has<CanInteract>("House"), "The hero left the ring.");

        play.Leave();
        play.Upgrade("House");
        play.StandAt("House");
        play.Run.Seconds(1);
        Assert.Equal((2, 8), (play.LevelOf("House"), play.Count(Wood)));
        // At the top level there is no next price, so no row is left to show.
        Assert.Empty(PricesShown(play));
    }

    [Fact]
    public void The_panel_follows_the_payments_and_a_missing_resource_does_not_hold_up_the_others()
    {
        using var play = new Playground(ground => House(ground, new(Wood: 8, Rock: 4), new(Money: 9)));
        var panel = play.Get<InteractionZoneGraphic>("House");
        HashSet<ZkTag> missing = [];
        // A set, because the signal may come many times while he stands there.
        play.Game.Resources.OnCraftResourceNotEnough += resource => missing.Add(resource);
        Assert.Equal(["8", "4"], PricesShown(play));

        play.Carrying(Rock, 9).StandAt("House", until: () => play.Count(Rock) == 5);
        play.Carrying(Wood, 2).Run.Seconds(2);
        Assert.Equal([Wood], missing);
        Assert.Equal(["6", "paid"], PricesShown(play));
        // 2 of 8 wood fill a quarter, 4 of 4 rock fill the bar, and the unused third stays empty.
        Assert.Equal([0.25, 1, 0], panel.resourceProgressBarImage.Select(bar => Math.Round(bar.Fill, 3)));

        play.Carrying(Wood, 6).Upgrade("House");
        Assert.Equal(["9"], PricesShown(play));
        Assert.All(panel.resourceProgressBarImage, bar => Assert.Equal(0, bar.Fill));
        // Row 2 has changed from unused to money, and its icon has to follow.
        Assert.Same(Icons.Money, panel.resourceCounters[2].resourceIcon.Sprite);
    }

    [Fact]
    public void A_surplus_and_a_price_of_nothing_show_as_paid_and_the_surplus_counts_toward_the_next_level()
    {
        using var play = new Playground(ground => House(ground, new(Wood: 5, Rock: 1, Money: 1), new(Wood: 10)));
        var building = play.Get<UpgradableBuilding>("House");
        building.upgradesData[1].upgradePricesData[1].price = 0;
        // 8 delivered against a price of 5 leaves a surplus of 3.
        building.currentResourceCounts[Wood] = 8;
        play.Run.Seconds(1);
        Assert.Equal(["paid", "paid", "1"], PricesShown(play));
        // A price of 0 has to give a full bar and not the result of a division by zero.
        Assert.Equal(1, play.Get<InteractionZoneGraphic>("House").resourceProgressBarImage[1].Fill, 0.001);

        play.Carrying(Money, 1).Upgrade("House");
        // The surplus of 3 is taken off the next price of 10.
        Assert.Equal(["7"], PricesShown(play));
    }

    /// <summary>
    /// Without custom steps, the paid share of the whole price is spread over all steps: 50 of 400
    /// over 4 steps is 0.5. With them, each level has its own number and partial steps are rounded
    /// down: 7 of 10 over 2 steps is 1.4 and counts as 1. At level 1, the 2 steps of the finished
    /// level come first, and 5 of 10 adds 1, making 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { 100, 300 }, 4, null, 0, 50, 0.5f)]
    [InlineData(new[] { 100, 300 }, 4, null, 1, 0, 1)]
    [InlineData(new[] { 135 }, 7, null, 0, 135, 7)]
    [InlineData(new[] { 0 }, 7, null, 0, 0, 7)]
    [InlineData(new[] { 10, 10 }, 4, new[] { 0, 2, 2 }, 0, 7, 1)]
    [InlineData(new[] { 10, 10 }, 4, new[] { 0, 2, 2 }, 1, 5, 3)]
    [InlineData(new[] { 10, 10 }, 7, new[] { 0, 7, 0 }, 0, 9, 6)]
    [InlineData(new[] { 2, 10 }, 7, new[] { 0, 7, 0 }, 0, 2, 7)]
    public void The_build_stage_follows_the_payments_and_is_complete_only_with_the_last(
        int[] prices, int steps, int[]? stepsByLevel, int level, int delivered, float expected)
    {
        var levels = prices.Select(wood => new BuildingUpgradeData { upgradePricesData = new Price(wood).ToData() });
        // The empty first entry stands for the unbuilt state, so that entry n holds the price of
        // level n.
        var building = new UpgradableBuilding
        {
            upgradesData = [default, .. levels],
            currentLevel = level,
            currentResourceCounts = new() { [Wood] = delivered },
        };
        var animation = new BuildingAnimation { stepsCount = steps, customStepsCount = stepsByLevel };

        // Compared without tolerance: a full payment such as 135 of 135 must give exactly 7.
        Assert.Equal(expected, BuildingAnimationSystem.GetBuildingStage(building, animation));
    }
}
