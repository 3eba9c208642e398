/*
 * Describes the second terrace as data, which Landscape turns into ground and floors and Dressing
 * into props. Gravel serves both the covers and the growths, so that grass and pebbles agree with
 * the colour beneath them. Shape and Gravel must stay above Land, whose initializer reads them, as
 * static initializers run from top to bottom.
 */
namespace Millhaven.Content;

/// <summary>The lie of the quarry: dry autumn grass, worn through to gravel.</summary>
public static class QuarryLand
{
    /// <summary>
    /// Runs on to y = 66, beneath the summit, whose edge begins near y = 60. Landscape ends the
    /// walkable ground at the foot of that cliff, (10 - 5) * 0.17 + 0.2 = 1.05 units before the
    /// edge.
    /// </summary>
    private static readonly Region Shape = Region.Within(
        new(-36, 66), new(26, 66), new(37, 60), new(38, 52), new(43, 45), new(40, 38), new(43, 29), new(38, 21),
        new(32, 20.6f), new(22, 20.6f), new(16, 20.3f), new(10, 20.3f), new(4, 19), new(-4, 21), new(-12, 19),
        new(-20, 21.5f), new(-28, 19.5f), new(-38, 22), new(-39, 32), new(-37, 38), new(-40, 48), new(-38, 58))
        .Ragged(0.4f, 4);

    private static readonly Region Gravel = Region.Patches(size: 9, threshold: 0.25f, shift: 11);

    /// <summary>
    /// The first trail has to meet the bridge, whose floor reaches 5 units either way from
    /// BridgeAt, from x = 8 to 18. Growths are strewn in list order from one seeded random source,
    /// so editing an entry also moves the later ones; bulky props come first because later ones
    /// keep clear of them. AreaEach sets the tries, not the yield: 91 * 55 / 45 gives about 111
    /// tries for the first boulders, and those that land off the rim or too close to something are
    /// dropped.
    /// </summary>
    public static Land Land { get; } = new()
    {
        Height = 5,
        Extent = new Area(-44, 15, 91, 55),
        Shape = Shape,
        Ground = Color.Hex(0xC2C456),
        PathColor = Color.Hex(0xEBD3A4),
        BridgeAt = new(13, 30),
        Paths = Land.Trails(
            [new(27, 22), new(27, 27), new(24, 30), new(17, 30), new(8, 30), new(0, 30.5f), new(-5, 26), new(-13, 25)],
            [new(-13, 25), new(-21, 27), new(-22, 36), new(-22, 45), new(-25, 51), new(-29, 52), new(-29, 55)],
            [new(27, 26), new(32, 29)],
            [new(24, 30), new(25, 34), new(29.5f, 38), new(30, 43)],
            [new(-2, 29), new(-4.5f, 36), new(-4.5f, 44), new(-4.5f, 49), new(2, 49)],
            [new(-4.5f, 44), new(-12, 44.3f), new(-22, 43)],
            [new(-22, 33), new(-30, 34)]),
        Covers =
        [
            new(Gravel, Color.Hex(0xCFAB78)),
            new(Region.Patches(size: 5, threshold: 0.3f, shift: 90), Color.Hex(0x9FBA4E)),
        ],
        Fences =
        [
            [new(17.5f, 21.3f), new(21, 21.2f), new(24.4f, 21.2f)],
            [new(29.6f, 21.2f), new(33, 21.2f), new(38.4f, 22.8f)],
        ],
        Ornaments =
        [
            new(Props.MineCart, new(6.5f, 46), Yaw: -30, Bulk: 0.9f),
            new(Props.Tent, new(19, 25.8f), Yaw: 130, Bulk: 1.4f),
            new(Props.Campfire, new(22.5f, 24.8f), Bulk: 0.6f),
            new(Props.LampPost, new(17.8f, 32.5f), Bulk: 0.2f),
            new(Props.LampPost, new(-7.6f, 41.6f), Bulk: 0.2f),
            new(Props.Signpost, new(29.6f, 24.5f), Bulk: 0.2f),
            new(Props.Barrel, new(31.8f, 42.4f), Bulk: 0.5f),
            // Well behind the market's corner: nearer, it would shut the nook beside the bench into a trap.
            new(Props.Crate, new(38.4f, 35.7f), Yaw: 20, Bulk: 0.6f),
        ],
        Growths =
        [
            new(Props.Boulder, AreaEach: 45) { Where = Shape - Shape.Grown(-3), Bulk = 0.7f },
            new(Props.Boulder, AreaEach: 90) { Bulk = 0.7f },
            new(Props.Bush, AreaEach: 24) { Where = Shape - Gravel, Bulk = 0.5f },
            new(Props.Pumpkin, AreaEach: 110) { Where = Shape - Gravel },
            new(Props.GrassTuft, AreaEach: 2.6f) { Where = Shape - Gravel },
            new(Props.Flowers, AreaEach: 6) { Where = Region.Patches(size: 5, threshold: 0.2f, shift: 33) - Gravel },
            new(Props.Mushrooms, AreaEach: 70),
            new(Props.Pebbles, AreaEach: 30),
            new(Props.Pebbles, AreaEach: 7) { Where = Gravel },
        ],
    };
}
