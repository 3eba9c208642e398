/*
 * Describes the top terrace as data for Landscape and Dressing, in the same coordinates that
 * Summit uses for its buildings. Snow decides both the colour of the ground and where grass and
 * flowers may grow. Shape, Snow and Land each build on the ones before, so they must keep this
 * order for their static initializers.
 */
namespace Millhaven.Content;

/// <summary>The lie of the summit: mountain turf under drifts of snow.</summary>
public static class SummitLand
{
    private static readonly Region Shape = Region.Within(
        new(-36, 102), new(-6, 102), new(24, 101), new(28, 86), new(25, 79), new(28, 70),
        new(22, 60), new(12, 59), new(4, 61), new(-4, 59), new(-12, 60.3f), new(-18, 60.3f), new(-24, 60.6f),
        new(-33, 60.6f), new(-39, 62), new(-38, 70), new(-41, 78), new(-38, 88)).Ragged(0.4f, 4);

    /// <summary>
    /// Joins scattered patches to a ragged band along the edge, from 2 units outside Shape to 1.6
    /// inside it, so that the rim is snowy even where no patch falls.
    /// </summary>
    private static readonly Region Snow =
        Region.Patches(size: 8, threshold: 0.2f, shift: 23) | (Shape.Grown(2) - Shape.Grown(-1.6f)).Ragged(1, 5);

    /// <summary>
    /// The first cover that matches wins: Snow hides all of the grown region behind it but a fringe
    /// of 0.7 units, and with the two swapped the snow's own colour would vanish. The bridge's
    /// floor spans x = -25 to -15, just the stretch that the first trail crosses at y = 71. Shrubs
    /// keep to the outer 4.5 units, yet their Bulk holds them 0.9 units plus 2.4 hero radii inside
    /// the open ground, so a much narrower band would grow none.
    /// </summary>
    public static Land Land { get; } = new()
    {
        Height = 10,
        Extent = new Area(-45, 55, 77, 51),
        Shape = Shape,
        Ground = Color.Hex(0x78C48E),
        PathColor = Color.Hex(0xD2BFAE),
        BridgeAt = new(-20, 71),
        Paths = Land.Trails(
            [new(-29, 62), new(-29, 69), new(-25, 71), new(-15, 71), new(-6, 72), new(2, 73), new(9, 73), new(15, 74)],
            [new(-29, 68), new(-30, 74)],
            [new(0, 73), new(3, 78), new(3, 83)]),
        Covers =
        [
            new(Snow, Crag.Snow),
            new(Snow.Grown(0.7f), Color.Hex(0xAAD8BF)),
        ],
        Fences =
        [
            [new(-36.6f, 61.9f), new(-31.6f, 61.1f)],
        ],
        Ornaments =
        [
            new(Props.LampPost, new(-15.2f, 73.4f), Bulk: 0.2f),
            new(Props.LampPost, new(-2.6f, 77.5f), Bulk: 0.2f),
            new(Props.LampPost, new(8.6f, 77), Bulk: 0.2f),
            // Back from the pond by more than the hero's width: nearer, each would shut a pocket against the water.
            new(Props.Boulder, new(-19.2f, 92.4f), Bulk: 0.7f),
            new(Props.Boulder, new(-16.6f, 93.1f), Yaw: 90, Bulk: 0.7f),
            new(Props.Boulder, new(-13.9f, 92.5f), Yaw: 200, Bulk: 0.7f),
            new(Props.Signpost, new(-26.4f, 66), Bulk: 0.2f),
            new(Props.Tent, new(-34.5f, 68), Yaw: 150, Bulk: 1.4f),
            // Clear of the granite by more than the hero's width, and close enough together to be one thing.
            new(Props.Crate, new(9.6f, 92.4f), Yaw: 20, Bulk: 0.6f),
            new(Props.Barrel, new(10.55f, 91.75f), Bulk: 0.5f),
        ],
        Growths =
        [
            new(Props.SnowyShrub, AreaEach: 5) { Where = Shape - Shape.Grown(-4.5f), Bulk = 0.5f },
            new(Props.Boulder, AreaEach: 150) { Bulk = 0.7f },
            new(Props.ShardCluster, AreaEach: 22),
            new(Props.GrassTuft, AreaEach: 3) { Where = Shape - Snow },
            new(Props.Flowers, AreaEach: 25) { Where = Shape - Snow },
            new(Props.Pebbles, AreaEach: 25),
        ],
    };
}
