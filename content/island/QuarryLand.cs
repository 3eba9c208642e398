namespace Millhaven.Content;

/// <summary>The lie of the quarry: dry autumn grass, worn through to gravel.</summary>
public static class QuarryLand
{
    private static readonly Region Shape = Region.Within(
        new(-36, 66), new(26, 66), new(37, 60), new(38, 52), new(43, 45), new(40, 38), new(43, 29), new(38, 21),
        new(32, 20.6f), new(22, 20.6f), new(16, 20.3f), new(10, 20.3f), new(4, 19), new(-4, 21), new(-12, 19),
        new(-20, 21.5f), new(-28, 19.5f), new(-38, 22), new(-39, 32), new(-37, 38), new(-40, 48), new(-38, 58)).Ragged(0.4f, 4);

    private static readonly Region Gravel = Region.Patches(size: 9, threshold: 0.25f, shift: 11);

    public static Land Land { get; } = new()
    {
        Height = 5,
        Extent = new Area(-44, 15, 91, 55),
        Shape = Shape,
        Ground = Color.Hex(0xBDC55E),
        PathColor = Color.Hex(0xF0D6A0),
        BridgeAt = new(13, 34),
        Paths = Land.Trails(
            [new(27, 22), new(27, 28), new(23, 34), new(17, 34), new(8, 34), new(-2, 33), new(-12, 32.5f), new(-20, 36), new(-21, 44), new(-24, 50), new(-29, 52.5f)],
            [new(27, 27), new(32, 29)],
            [new(23, 34), new(29, 38), new(30, 46)],
            [new(-3, 33), new(-4, 41), new(-4, 48), new(1, 49)],
            [new(-4, 44), new(-12, 44.3f), new(-21, 43)]),
        Covers =
        [
            new(Gravel, Color.Hex(0xD9B67F)),
            new(Region.Patches(size: 5, threshold: 0.3f, shift: 90), Color.Hex(0xA9BD58)),
        ],
        Fences =
        [
            [new(17.5f, 22.2f), new(21, 22), new(24.4f, 22)],
            [new(29.6f, 22), new(33, 22), new(36.5f, 23)],
        ],
        Ornaments =
        [
            new(Props.MineCart, new(33, 48), Yaw: 50, Bulk: 0.9f),
            new(Props.MineCart, new(-34.5f, 50), Yaw: -30, Bulk: 0.9f),
            new(Props.Tent, new(20, 29), Yaw: 160, Bulk: 1.4f),
            new(Props.Campfire, new(22.5f, 26), Bulk: 0.6f),
            new(Props.LampPost, new(17.8f, 36.3f), Bulk: 0.2f),
            new(Props.LampPost, new(-6, 35.6f), Bulk: 0.2f),
            new(Props.Signpost, new(29.6f, 24.5f), Bulk: 0.2f),
            new(Props.Barrel, new(27.2f, 43), Bulk: 0.5f),
            new(Props.Crate, new(38.5f, 34), Yaw: 20, Bulk: 0.6f),
            new(Props.Crate, new(-33, 56.5f), Yaw: 10, Bulk: 0.6f),
        ],
        Growths =
        [
            new(Props.Boulder, AreaEach: 45) { Where = Shape - Shape.Grown(-3), Bulk = 0.7f },
            new(Props.Bush, AreaEach: 60) { Where = Shape - Gravel, Bulk = 0.5f },
            new(Props.Pumpkin, AreaEach: 110) { Where = Shape - Gravel },
            new(Props.GrassTuft, AreaEach: 3.5f) { Where = Shape - Gravel },
            new(Props.Flowers, AreaEach: 30) { Where = Shape - Gravel },
            new(Props.Mushrooms, AreaEach: 70),
            new(Props.Pebbles, AreaEach: 7) { Where = Gravel },
        ],
    };
}
