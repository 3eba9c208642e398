/*
 * Furnishes the top terrace in one constructor call and keeps the market, crystal works and
 * airship for Tasks to point at. Power comes in over the line handed to the constructor, whose
 * last pole starts the cable to the crystal works. That cable's last pole in turn starts the one
 * to the airship, so the order of these steps matters.
 */
using static Millhaven.Content.PointKinds;

namespace Millhaven.Content;

/// <summary>The last stage: crystals in the snow, and the airship under its rubble.</summary>
public sealed class Summit
{
    /// <summary>
    /// Quarry aims its lookout here, and the trail in SummitLand ends six units short of it, at (3,
    /// 83); move them together.
    /// </summary>
    public static readonly Vector2 AirshipAt = new(3, 89);

    public Summit(Terrace summit, Vector3[] lineFromTheMill)
    {
        summit.SpawnPoint(new(-29, 66));

        summit.Grove(new(-8, 63), count: 5, spacing: 3.8f, [Crystal], (0, new(0, 0.3f)));
        summit.Grove(new(11, 64.5f), count: 6, spacing: 3.8f, Crystal);
        summit.Grove(new(-29, 88), count: 7, spacing: 4.15f, Ironwood, Pine);
        summit.Grove(new(19, 88.5f), count: 5, spacing: 3.8f, Granite);
        summit.Grove(new(-8, 93), count: 2, spacing: 4.2f, Granite);

        Market = summit.Market(new(BuildingModels.SummitMarket, At: new(-31, 78), Yaw: -15)).WithVillager();

        summit.House(
            new(BuildingModels.Observatory, At: new(17, 79), Yaw: 20),
            new HouseLevel(new(Rock: 80, Crystal: 20), Coins: 8, EverySeconds: 10),
            new HouseLevel(new(Crystal: 40, Money: 400), Coins: 11, EverySeconds: 10),
            new HouseLevel(new(Crystal: 70, Money: 800), Coins: 14, EverySeconds: 10)).WithVillager();

        // Takes only the last point of the incoming line, where the new poles join on; an empty
        // array would throw here.
        Vector3[] line = [lineFromTheMill[^1], .. summit.Poles(new(-24.5f, 63.4f), new(-24, 75), new(-16.2f, 80))];
        CrystalWorks = summit.Generator(
            new(BuildingModels.CrystalWorks, At: new(-10, 79), Yaw: -12),
            ZkTags.Resource__Crystal,
            new GeneratorLevel(new(Rock: 100, Money: 600), EverySeconds: 4, PileSize: 18),
            new GeneratorLevel(new(Crystal: 30, Money: 500), EverySeconds: 2.8f, PileSize: 27),
            new GeneratorLevel(new(Crystal: 60, Money: 900), EverySeconds: 1.8f, PileSize: 36))
            .NeedsEnergy(20, 30, 45).CabledOver(line).WithVillager();

        // Prices and energy pair up by stage. Tasks counts on three of them: it has the hull
        // built, then asks for levels 2 and 3.
        Airship = summit
            .Airship(AirshipAt, Rubble, [new(Wood: 110), new(Rock: 110), new(Crystal: 100)], energy: [20, 20, 25])
            .CabledOver([line[^1], .. summit.Poles(new(-11, 85), new(-5, 90))]);
    }

    public Building Market { get; }

    public Building CrystalWorks { get; }

    public Building Airship { get; }
}
