/*
 * Describes the lowest terrace as one Land value, from which Island takes the height, outline and
 * paths for the terrace before it passes the whole to the landscape. Static initialisers run from
 * top to bottom, so Shape must come before Beach, Beach before Lawn, and all the regions before
 * Land. Places share their coordinates with Meadow's buildings and Island's river, so moving one
 * may mean moving the others.
 */
namespace Millhaven.Content;

/// <summary>The lie of the meadow: grass down to a sandy shore, with a farm beyond the river.</summary>
public static class MeadowLand
{
    /// <summary>
    /// The corners span -47 to 45 in x and -30 to 26 in z, which leaves 4 units on each side within
    /// Extent. A corner moved outwards uses up that margin.
    /// </summary>
    private static readonly Region Shape = Region.Within(
        new(-38, 26), new(38, 26), new(43, 16), new(41, 9), new(45, 1), new(41, -7), new(42, -15), new(33, -19),
        new(30, -26), new(20, -26), new(14, -30), new(5, -28), new(0, -24), new(-6, -28), new(-15, -28), new(-22, -23),
        new(-31, -23), new(-40, -21), new(-42, -11), new(-47, -4), new(-47, 5), new(-42, 11), new(-43, 19))
        .Ragged(0.7f, 4);

    /// <summary>
    /// A band from 2.4 units inside the shoreline to 3 outside it. The outer part overlaps the
    /// edge, so that roughening the band does not bare grass along the water.
    /// </summary>
    private static readonly Region Beach = (Shape.Grown(3) - Shape.Grown(-2.4f)).Ragged(1.1f, 7);
    private static readonly Region Lawn = Shape - Beach;
    /// <summary>
    /// Distance minus radius is negative within 3 units of the centre. The farthest crop, at (-42,
    /// -7.8), is about 2.26 away, so the rows all stand on the earth.
    /// </summary>
    private static readonly Region Field = new(place => Vector2.Distance(place, new(-40.4f, -6.2f)) - 3);

    /// <summary>
    /// The bridge stands on the river's point (-24, -6), where the first trail crosses, so the
    /// three must move together. Trails join by sharing a point, as at (1, -12) and (17, 3). The
    /// first Bush growth keeps to the lawn within 5 units of the shore; the beach takes the first
    /// 2.4, which leaves a strip about 2.6 wide.
    /// </summary>
    public static Land Land { get; } = new()
    {
        Height = 0,
        Extent = new Area(-51, -34, 100, 64),
        Shape = Shape,
        Ground = Palette.Grass,
        PathColor = Color.Hex(0xE9CB8E),
        BridgeAt = new(-24, -6),
        Paths = Land.Trails(
            [new(-35, -2), new(-34, -6), new(-29, -6), new(-18, -6), new(-14, -11), new(-5, -13), new(1, -12)],
            [new(1, -12), new(6, -10.5f), new(14, -11), new(22, -13.5f), new(30, -12)],
            [new(0.5f, -12), new(1, -5), new(0, 1), new(3, 4), new(10, 3.5f), new(17, 3)],
            [new(17, 3), new(22, 0.5f), new(27, 2), new(27, 8), new(27, 15)],
            [new(0.5f, 0), new(-2, 8.5f), new(-8, 9.3f), new(-16, 9.3f)]),
        Covers =
        [
            new(Field, Palette.Earth),
            new(Beach, Palette.Sand),
            new(Region.Patches(size: 7, threshold: 0.3f), Color.Hex(0x7FC24E)),
            new(Region.Patches(size: 5, threshold: 0.45f, shift: 40), Color.Hex(0x9CD459)),
        ],
        Fences =
        [
            [new(-13, 4.5f), new(-9, 5), new(-5, 4)],
            [new(-41.2f, -10), new(-38, -10)],
            [new(10, 1.2f), new(14, 1)],
        ],
        Ornaments =
        [
            new(Props.Well, new(-3.5f, 1), Bulk: 1.1f),
            new(Props.Signpost, new(-2.2f, -15), Yaw: 10, Bulk: 0.2f),
            new(Props.LampPost, new(-19.4f, -3.4f), Bulk: 0.2f),
            new(Props.LampPost, new(2.1f, -2.5f), Bulk: 0.2f),
            new(Props.LampPost, new(29.5f, 11), Bulk: 0.2f),
            new(Props.Bench, new(-0.5f, -19.5f), Yaw: 180, Bulk: 0.7f),
            new(Props.Sheep, new(-10, 2.6f), Yaw: 130, Bulk: 0.6f),
            new(Props.Sheep, new(-7.4f, 1.6f), Yaw: 240, Bulk: 0.6f),
            new(Props.Scarecrow, new(-43.4f, -6.2f), Yaw: 170, Bulk: 0.3f),
            new(Props.HayBale, new(-29.2f, 7.6f), Yaw: 30, Bulk: 0.8f),
            new(Props.Barrel, new(9, 7.6f), Bulk: 0.5f),
            new(Props.Crate, new(31, 17), Yaw: 15, Bulk: 0.6f),
            new(Props.Rowboat, new(31.6f, -21.1f), Yaw: 130, Bulk: 1),
            new(Props.Reeds, new(-21.1f, 4)),
            new(Props.Reeds, new(-21.1f, 2.6f), Yaw: 100),
            new(Props.Reeds, new(-27, -1), Yaw: 40),
            new(Props.Reeds, new(-20.5f, -12), Yaw: 200),
            new(Props.Reeds, new(-26.6f, -11.5f)),
            new(Props.Reeds, new(-5.6f, 17.4f)),
            new(Props.Reeds, new(-12.6f, 17.4f), Yaw: 70),
            .. Row(Props.Wheat, z: -4.7f),
            .. Row(Props.Wheat, z: -5.3f),
            .. Row(Props.Cabbage, z: -6.5f),
            .. Row(Props.Pumpkin, z: -7.8f),
        ],
        Growths =
        [
            new(Props.Bush, AreaEach: 16) { Where = Lawn - Field - Shape.Grown(-5), Bulk = 0.5f },
            new(Props.Bush, AreaEach: 70) { Where = Lawn - Field, Bulk = 0.5f },
            new(Props.FallenLog, AreaEach: 500) { Where = Lawn - Field, Bulk = 0.7f },
            new(Props.GrassTuft, AreaEach: 3.2f) { Where = Lawn - Field },
            new(Props.Flowers, AreaEach: 5)
            {
                Where = (Lawn - Field) & Region.Patches(size: 6, threshold: 0.15f, shift: 70),
            },
            new(Props.Mushrooms, AreaEach: 130) { Where = Lawn },
            new(Props.Pebbles, AreaEach: 22) { Where = Beach },
        ],
    };

    /// <summary>
    /// Four plants at x -42, -40.95, -39.9 and -38.85, turned to 0, 80, 160 and 240 so that
    /// neighbours do not face the same way.
    /// </summary>
    private static IEnumerable<Ornament> Row(Action<MeshBuilder, RandomSource> crop, float z) =>
        Enumerable.Range(0, 4)
            .Select(plant => new Ornament(crop, new Vector2(-42 + (plant * 1.05f), z), Yaw: plant * 80));
}
