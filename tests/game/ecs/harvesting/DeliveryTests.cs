/*
 * Follows wood from the hero's backpack into a house that is not built yet. The amounts are read
 * from the change event of the resource count, which moves when a delivery lands and not when it
 * sets off. While one is under way the hero bears IsDropping, so tests wait for that marker, then
 * alter or destroy the house in mid-flight and wait until the marker is gone.
 */
using static Millhaven.Tests.Playground;

namespace Millhaven.Tests;

public sealed class DeliveryTests
{
    /// <summary>
    /// Turns the reported counts into amounts paid. Call it after Carrying, as the starting stock
    /// is read once, here; the returned list goes on growing while the play runs.
    /// </summary>
    private static List<int> RecordPayments(Playground play)
    {
        List<int> payments = [];
        var stock = play.Count(Wood);
        play.Game.Resources.OnCraftResourceCountChanged += (_, count) =>
        {
            payments.Add(stock - count);
            stock = count;
        };
        return payments;
    }

    /// <summary>
    /// The last payment is cut to what is left. In the first case 4 to 128 add up to 252, and 98
    /// completes the price of 350; in the second 1 + 2 + 4 is 7, and 5 empties the backpack of 12.
    /// </summary>
    [Theory]
    [InlineData(350, 1000, new[] { 4, 8, 16, 32, 64, 128, 98 })]
    [InlineData(100, 12, new[] { 1, 2, 4, 5 })]
    public void Each_whole_payment_doubles_the_next(int price, int carried, int[] expected)
    {
        using var play = new Playground(ground => House(ground, new Price(Wood: price))).Carrying(Wood, carried);
        var payments = RecordPayments(play);

        play.StandAt("House");
        play.Run.Seconds(4);

        Assert.Equal(expected, payments);
        Assert.Empty(play.Spawned<CraftResource>());
    }

    [Fact]
    public void Walking_off_cancels_the_payment_in_flight_and_the_next_visit_starts_small()
    {
        using var play = new Playground(ground => House(ground, new Price(Wood: 100))).Carrying(Wood, 100);
        var payments = RecordPayments(play);

        play.StandAt("House", until: () => payments.Count == 3);
        // Two frames after the third payment the fourth, of 8, is in the air as the one spawned
        // item. Leaving cancels it, and the next visit pays 1.
        play.Run.Frames(2);
        Assert.Single(play.Spawned<CraftResource>());
        play.Leave();
        play.StandAt("House", until: () => payments.Count == 4);

        Assert.Equal([1, 2, 4, 1], payments);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(0, 15)]
    public void A_landing_moves_nothing_when_nothing_is_due_any_more(int level, int delivered)
    {
        using var play = new Playground(ground => House(ground, new Price(Wood: 10, Rock: 1))).Carrying(Wood, 10);
        play.StandAt("House", until: () => play.Has<IsDropping>(play.Hero));

        // The house changes before the landing: either it has reached level 1, or it holds 15 of
        // the 10 wood it asks for. The landing must leave both the backpack and the delivered
        // count alone.
        play.Get<UpgradableBuilding>("House").currentLevel = level;
        play.Get<UpgradableBuilding>("House").currentResourceCounts[Wood] = delivered;
        play.Run.Until(() => !play.Has<IsDropping>(play.Hero));

        Assert.Equal((10, delivered), (play.Count(Wood), play.Delivered("House", Wood)));
    }

    [Fact]
    public void A_building_that_vanishes_under_a_delivery_costs_nothing_and_frees_the_hero()
    {
        using var play = new Playground(ground => House(ground, new Price(Wood: 10))).Carrying(Wood, 10);
        play.StandAt("House", until: () => play.Has<IsDropping>(play.Hero));

        // The marker sits on the hero and not on the house, so it has to be removed although the
        // target no longer exists.
        play["House"].Destroy();
        play.Run.Until(() => !play.Has<IsDropping>(play.Hero));

        Assert.Equal(10, play.Count(Wood));
    }
}
