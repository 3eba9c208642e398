/*
 * Places the spawn point, the groves and the buildings of the lowest terrace, all in the
 * constructor, and keeps most of the buildings in read-only properties. Island runs it for every
 * build of the level and hands the result to the task chain. The scenery, though, is made only
 * once, around the clearings of the first build, so the places here must come out the same each
 * time.
 */
using static Millhaven.Content.PointKinds;

namespace Millhaven.Content;

/// <summary>The first stage: a village among woods, by the sea.</summary>
public sealed class Meadow
{
    public Meadow(Terrace meadow, Terrace above)
    {
        meadow.SpawnPoint(new(1, -13));

        // No oak stands between the grey rocks by the shore and the market's ring, where a hero who carries the
        // stone there to sell it would walk into one and stop to chop it.
        meadow.Grove(new(9, -21.6f), count: 7, spacing: 4.15f, Oak);
        meadow.Grove(new(-11, -20.5f), count: 9, spacing: 4.15f, Oak, Oak, Pine);
        meadow.Grove(new(36, 5), count: 8, spacing: 3.8f, Pine, Pine, Oak);
        meadow.Grove(new(-34.5f, 14), count: 5, spacing: 4.15f, Pine);
        meadow.Grove(new(-34, -14), count: 6, spacing: 3.8f, Rock);
        // These rocks lie on the spawn point's side of the river, so stone can be had without
        // crossing the bridge.
        meadow.Grove(new(23.2f, -20.5f), count: 5, spacing: 3.8f, Rock);

        Market = meadow.Market(new(BuildingModels.MeadowMarket, At: new(7, -5), Yaw: 10)).WithVillager();

        // The price of 25 wood fits in the level 0 backpack, which holds 30.
        Workshop = meadow.Workshop(
            new(BuildingModels.Workshop, At: new(18, -6), Yaw: 20),
            new Price(Wood: 25),
            unlocks: [ZkTags.CraftTool__Axe, ZkTags.PlayerParameter__Backpack]).WithVillager();

        Cottage = meadow.House(
            new(BuildingModels.Cottage, At: new(-7, -5), Yaw: -15),
            new HouseLevel(new(Wood: 10), Coins: 1, EverySeconds: 8),
            new HouseLevel(new(Wood: 30, Money: 40), Coins: 2, EverySeconds: 8),
            new HouseLevel(new(Wood: 60, Rock: 30), Coins: 3, EverySeconds: 8)).WithVillager();

        Farmhouse = meadow.House(
            new(BuildingModels.Farmhouse, At: new(-36, 2.5f), Yaw: -12),
            new HouseLevel(new(Wood: 30, Rock: 15), Coins: 2, EverySeconds: 10),
            new HouseLevel(new(Wood: 50, Money: 100), Coins: 3, EverySeconds: 10),
            new HouseLevel(new(Wood: 80, Rock: 50), Coins: 5, EverySeconds: 10)).WithVillager();

        // Coins over seconds give the income: 3 in 12 seconds make 15 a minute, and the next
        // levels make 24 and 36.
        meadow.House(
            new(BuildingModels.Bakery, At: new(32, -7), Yaw: 20),
            new HouseLevel(new(Wood: 40, Rock: 20), Coins: 3, EverySeconds: 12),
            new HouseLevel(new(Rock: 40, Money: 150), Coins: 4, EverySeconds: 10),
            new HouseLevel(new(Wood: 100, Rock: 60), Coins: 6, EverySeconds: 10)).WithVillager();

        // Each level has its own wheel place along the river's stretch at z 14.5, 6.6 units west
        // of the one before.
        Mill = meadow.Mill(
            new(BuildingModels.MeadowMill, At: new(4.5f, 9), Yaw: 0),
            Wheels,
            new MillLevel(new(Wood: 50, Rock: 30), WheelAt: new(-2.5f, 14.2f)),
            new MillLevel(new(Wood: 70, Money: 100), WheelAt: new(-9.1f, 14.2f)),
            new MillLevel(new(Wood: 90, Rock: 60), WheelAt: new(-15.7f, 14.2f))).WithVillager();

        // Made before the sawmill and the elevator because both cables use it: the elevator's
        // branches off at the second pole, line[1].
        var line = meadow.Poles(new(11, 11.2f), new(14.5f, 12.4f));
        Sawmill = meadow.Generator(
            new(BuildingModels.Sawmill, At: new(19, 9), Yaw: 12),
            ZkTags.Resource__Wood,
            new GeneratorLevel(new(Wood: 45, Money: 60), EverySeconds: 2.5f, PileSize: 18),
            new GeneratorLevel(new(Rock: 40, Money: 150), EverySeconds: 1.6f, PileSize: 27),
            new GeneratorLevel(new(Rock: 80, Money: 300), EverySeconds: 1, PileSize: 36))
            .NeedsEnergy(5, 10, 25).CabledOver(line).WithVillager();

        // Wood and rock both grow in the meadow's own groves, which matters because this elevator
        // leads up to the next terrace.
        Elevator = meadow.Elevator(above, "Quarry Elevator", at: new(27, 17), new Price(Wood: 45, Rock: 25))
            .NeedsEnergy(10).CabledOver([line[1], .. meadow.Poles(new(19, 15), new(23.2f, 16))]);

        meadow.Lookout(at: new(-16.5f, 0), sight: above.At(new(-6, 36)));
    }

    /// <summary>What every wheel on the island costs and gives.</summary>
    public static WheelLevel[] Wheels { get; } =
    [
        new(Price.Free, Energy: 5),
        new(new(Wood: 30, Rock: 40), Energy: 10),
        new(new(Rock: 60, Money: 300), Energy: 15),
    ];

    public Building Market { get; }

    public Building Workshop { get; }

    public Building Cottage { get; }

    public Building Farmhouse { get; }

    public Building Mill { get; }

    public Building Sawmill { get; }

    public Building Elevator { get; }
}
