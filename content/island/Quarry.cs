/*
 * Furnishes the second terrace in a single constructor call, which plants the groves, places and
 * prices the buildings, and keeps those such as the forge that Tasks points at. The power line
 * ties the steps together: poles are made once, and their tops are reused by the stonecutter, the
 * elevator and the stage above. Both terraces must exist beforehand, because the elevator and the
 * lookout reach for the upper one.
 */
using static Millhaven.Content.PointKinds;

namespace Millhaven.Content;

/// <summary>The second stage: a miners' camp among rocks and tough old trees.</summary>
public sealed class Quarry
{
    public Quarry(Terrace quarry, Terrace above)
    {
        quarry.SpawnPoint(new(27, 26));

        // The kinds are bracketed because a pair of number and offset follows them; groves without
        // such a pair can list their kinds bare.
        quarry.Grove(new(29, 53), count: 8, spacing: 3.9f, [Granite, Granite, Rock], (7, new(0, -0.6f)));
        quarry.Grove(new(-30, 26.5f), count: 7, spacing: 4.15f, Ironwood);
        quarry.Grove(new(3, 24.8f), count: 4, spacing: 4.15f, Ironwood);
        quarry.Grove(new(-37, 48), count: 3, spacing: 4.2f, Granite);
        quarry.Grove(new(17.5f, 55.5f), count: 3, spacing: 4.15f, [Ironwood], (1, new(-1.2f, -0.7f)));
        quarry.Point(Rock, new(-18.5f, 39.5f));
        quarry.Point(Rock, new(-7.9f, 38.5f));

        Market = quarry.Market(new(BuildingModels.QuarryMarket, At: new(34, 33), Yaw: 25)).WithVillager();

        Forge = quarry.Workshop(
            new(BuildingModels.Forge, At: new(23, 42), Yaw: -10),
            new Price(Rock: 70, Money: 100),
            unlocks: [ZkTags.CraftTool__Pickaxe, ZkTags.PlayerParameter__Speed]).WithVillager();

        Lodge = quarry.House(
            new(BuildingModels.Lodge, At: new(2.5f, 37.5f), Yaw: 10),
            new HouseLevel(new(Wood: 70, Rock: 70), Coins: 4, EverySeconds: 10),
            new HouseLevel(new(Wood: 90, Money: 200), Coins: 6, EverySeconds: 10),
            new HouseLevel(new(Rock: 120, Crystal: 10), Coins: 8, EverySeconds: 10)).WithVillager();

        quarry.House(
            new(BuildingModels.Inn, At: new(-13, 32), Yaw: -10),
            new HouseLevel(new(Wood: 70, Rock: 60), Coins: 5, EverySeconds: 10),
            new HouseLevel(new(Rock: 90, Money: 300), Coins: 7, EverySeconds: 10),
            new HouseLevel(new(Wood: 140, Crystal: 20), Coins: 10, EverySeconds: 10)).WithVillager();

        Mill = quarry.Mill(
            new(BuildingModels.QuarryMill, At: new(-12, 49), Yaw: 0),
            Meadow.Wheels,
            new MillLevel(new(Wood: 40, Rock: 30), WheelAt: new(-5, 53.7f)),
            new MillLevel(new(Crystal: 60, Money: 600), WheelAt: new(1.6f, 53.7f)));

        // The cables part at line[1], the pole at (-21, 49.5): one branch goes on to the
        // stonecutter, the other to the elevator.
        var line = quarry.Poles(new(-16.5f, 50.5f), new(-21, 49.5f));
        Stonecutter = quarry.Generator(
            new(BuildingModels.Stonecutter, At: new(-31, 40.5f), Yaw: -15),
            ZkTags.Resource__Rock,
            new GeneratorLevel(new(Wood: 70, Money: 200), EverySeconds: 2.2f, PileSize: 18),
            new GeneratorLevel(new(Wood: 90, Money: 300), EverySeconds: 1.5f, PileSize: 27),
            new GeneratorLevel(new(Crystal: 25, Money: 450), EverySeconds: 1, PileSize: 36))
            .NeedsEnergy(15, 25, 35).CabledOver([.. line, .. quarry.Poles(new Vector2(-27, 44.5f))]).WithVillager();

        // Begins at the fork, so the stretch from the mill is not strung twice, and must be set
        // before the elevator is cabled over it. Its last entry, the pole at (-24.6, 54.5), is
        // where a line further up can join.
        LineToTheSummit = [line[1], .. quarry.Poles(new Vector2(-24.6f, 54.5f))];
        Elevator = quarry
            .Elevator(above, "Summit Elevator", at: new(-29, 57), new Price(Wood: 60, Rock: 40, Money: 200))
            .NeedsEnergy(20).CabledOver(LineToTheSummit);

        // AirshipAt is static, so the lookout can be aimed before a Summit has been constructed.
        quarry.Lookout(at: new(36, 44), sight: above.At(Summit.AirshipAt));
    }

    /// <summary>The tops of the poles from the mill to the foot of the summit's cliff.</summary>
    public Vector3[] LineToTheSummit { get; }

    public Building Market { get; }

    public Building Forge { get; }

    public Building Lodge { get; }

    public Building Mill { get; }

    public Building Stonecutter { get; }

    public Building Elevator { get; }
}
