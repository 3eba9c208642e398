/*
 * Covers the piles in which generators and houses store what they make: where an item lies, when a
 * pile fills and stops, and how the hero empties it. A building has to be paid for before its pile
 * receives anything. Goods move into the backpack as far as there is room, whereas coins turn into
 * money even when it is full. Several tests edit the live components after the ground is built, to
 * change a limit or a pace.
 */
using static Millhaven.Tests.Playground;

namespace Millhaven.Tests;

public sealed class PileTests
{
    private static List<PackedEntity> Pile(Playground play) => play.Get<ResourcesStack>("Pile").resourcesList;

    /// <summary>
    /// Positions count in item sizes, with rows running towards negative z. A shifted direction
    /// loses one place per layer, down to one, and moves in by half an item. With both shifted, 9
    /// items fill the bottom layer, 9 to 12 form a square of four, and 13 and 14 lie alone on the
    /// layers above. With columns alone shifted, layer one holds 2 by 3, so 14 is its last item and
    /// 15 starts the next.
    /// </summary>
    [Theory]
    [InlineData(false, false, 4, 1, 0, -1)]
    [InlineData(false, false, 9, 0, 1, 0)]
    [InlineData(true, true, 9, 0.5f, 1, -0.5f)]
    [InlineData(true, true, 12, 1.5f, 1, -1.5f)]
    [InlineData(true, true, 13, 1, 2, -1)]
    [InlineData(true, true, 14, 1, 3, -1)]
    [InlineData(true, false, 14, 1.5f, 1, -2)]
    [InlineData(true, false, 15, 1, 2, 0)]
    [InlineData(false, true, 14, 2, 1, -1.5f)]
    public void Items_are_laid_out_in_layers(bool shiftColumns, bool shiftRows, int index, float x, float y, float z)
    {
        var grid = new ResourcesStackSort { columns = 3, rows = 3, shiftColumns = shiftColumns, shiftRows = shiftRows };
        // The box takes half extents, hence size / 2, while the places are a full size apart.
        var size = new Vector3(2, 0.5f, 1);

        Assert.Equal(new Vector3(x, y, z) * size, grid.GetItemLocalPosition(index, new Box(Vector3.Zero, size / 2)));
    }

    [Fact]
    public void A_generator_fills_its_pile_and_gives_no_more_than_the_backpack_can_take()
    {
        using var play = new Playground(ground => ground.Generator(
            Lot(BuildingModels.Sawmill, "Sawmill"), Wood, new GeneratorLevel(new(Money: 1), 0.1f, PileSize: 12)));
        play.Run.Seconds(1);
        Assert.Empty(Pile(play));

        play.Carrying(Money, 1).Upgrade("Sawmill");
        play.Run.Seconds(4);
        var logs = play.Spawned<CraftResource>();
        Assert.Equal(12, logs.Select(log => log.Transform.Position).Distinct().Count());
        Assert.All(logs, log => Assert.True(play.Get<CraftResource>(log).stackResourceGraphic.Owner.IsActive));
        Assert.True(play["Full"].IsActive);

        // Index 1 is the level just bought. The slower pace keeps the generator from refilling the
        // pile within the next second, so 12 less the 3 taken leaves 9.
        play.Get<Generator>("Sawmill").upgradesData[1].craftTime = 5;
        play.Carrying(Rock, play.BackpackSize - 3).StandAt("Pile");
        play.Run.Seconds(1);
        Assert.Equal((3, 9), (play.Count(Wood), Pile(play).Count));
        Assert.Contains(play.Spawned<CraftResource>(), log => log.Transform.LocalPosition == Vector3.Zero);
        Assert.False(play["Full"].IsActive);

        // A pile that was full takes new items again once there is room.
        play.Run.Until(() => Pile(play).Count == 10);
    }

    [Fact]
    public void A_house_pays_in_batches_up_to_a_full_pile_and_coins_need_no_room()
    {
        using var play = new Playground(ground => ground.House(
            Lot(BuildingModels.Cottage, "House"), new HouseLevel(new(Wood: 1), Coins: 3, EverySeconds: 4)));
        // Five is no multiple of the batch of three, so the second batch has to be cut to two.
        play.Get<ResourcesStack>("Pile").maxResourcesCount = 5;

        play.Carrying(Wood, 1).StandAt("House", until: () => play.Has<IsBuildingEvent>("House"));
        Assert.Empty(Pile(play));
        play.Run.Seconds(4);
        Assert.Equal(3, Pile(play).Count);
        play.Run.Seconds(10);
        Assert.Equal(5, Pile(play).Count);

        // The wait ends with the first gain of money, and the value of all five coins must be in
        // by then.
        play.Carrying(Rock, play.BackpackSize).StandAt("Pile", until: () => play.Count(Money) > 0);
        Assert.Equal(5 * Templates.CoinValue, play.Count(Money));
    }

    /// <summary>
    /// On the camera's side the hero is drawn over the pallet's near edge well before his boots reach it, and a new
    /// player who stood so before a front corner waited in vain; beside the pallet, as far out, he is drawn clear of it.
    /// </summary>
    [Theory]
    [InlineData(0, -3.4f, true)]
    [InlineData(1.6f, -2.6f, true)]
    [InlineData(3.4f, 0, false)]
    [InlineData(0, 3.4f, false)]
    public void A_pile_gives_its_coins_wherever_the_hero_is_seen_touching_it(float right, float ahead, bool given)
    {
        using var play = new Playground(ground => ground.House(
            Lot(BuildingModels.Cottage, "House"), new HouseLevel(new(Wood: 1), Coins: 3, EverySeconds: 1)));
        play.Carrying(Wood, 1).StandAt("House", until: () => play.Has<IsBuildingEvent>("House"));
        // The coins must lie there before the hero is moved, or a case that expects no money would
        // prove nothing.
        play.Run.Until(() => Pile(play).Count == 3);

        // At 3.4 units the pile gives on the near side, towards negative z, but not beside it or
        // behind it.
        play.Hero.Transform.Position = play["Pile"].Transform.Position + new Vector3(right, 0, ahead);
        play.Run.Seconds(1);

        Assert.Equal(given, play.Count(Money) > 0);
    }
}
