namespace Millhaven.Content;

/// <summary>
/// What stands beyond the hero's reach: the mountain behind the summit, and what lies in the water.
/// </summary>
public static class Backdrop
{
    private static readonly Area MountainExtent = new(-50, 88, 90, 66);

    private static readonly Vector2[] SeaRocks =
    [
        new(-5, -31), new(24, -31), new(37, -23), new(47, -10), new(47, 13), new(-45, -18), new(-49, 13), new(-17, -31),
        new(-44, 36), new(47, 36), new(43, 57), new(-44, 68), new(33, 76),
    ];

    private static readonly Vector3[] LilyPads =
    [
        new(-15.6f, 10, 88.4f), new(-17, 10, 87.2f), new(-16.2f, 10, 85.8f), new(9.6f, 5, 52.6f), new(-22.6f, 0, 12.6f),
        new(-25.2f, 0, 4), new(-25, 0, 2.6f), new(-22.4f, 0, -13),
    ];

    /// <summary>The steps of the mountain, from the lowest up.</summary>
    public static Crag[] Mountain { get; } =
    [
        Step(14, new(-43, 94), new(-33, 95), new(-24, 99), new(-14, 96), new(4, 99.5f), new(19, 95), new(30, 93)),
        Step(18.5f, new(-38, 101), new(-27, 104), new(-16, 101), new(-4, 105), new(8, 103), new(25, 100)),
    ];

    public static void Draw(Scenery scenery)
    {
        var random = new RandomSource(seed: 7);

        foreach (var at in SeaRocks)
        {
            var rock = scenery.At(at.AtHeight(-Cliffs.WaterDepth), random.Range(0f, 360f))
                .Scaled(random.Range(0.9f, 1.35f));
            rock.Cylinder(1.25f, 0.03f, Palette.Foam, sides: 9);
            Props.Boulder(rock, random);
        }

        foreach (var bank in LilyPads)
            Props.LilyPad(scenery.At(bank - new Vector3(0, Cliffs.WaterDepth - 0.03f, 0)), random);

        Props.Sailboat(scenery.At(new Vector3(1, -Cliffs.WaterDepth, -31), yaw: 70), random);
        Props.Sailboat(scenery.At(new Vector3(50, -Cliffs.WaterDepth, 24), yaw: -140), random);
    }

    /// <summary>A step whose front runs from west to east through some corners, and whose back is never seen.</summary>
    private static Crag Step(float height, params Vector2[] front)
    {
        Vector2[] back =
            [new(front[^1].X + 4, 108), new(front[^1].X, 150), new(front[0].X, 150), new(front[0].X - 4, 108)];
        return new Crag(height, Region.Within([.. front, .. back]).Ragged(0.6f, 4), MountainExtent);
    }
}
