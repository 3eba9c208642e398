namespace Millhaven.Content;

/// <summary>
/// What stands beyond the hero's reach: the mountains behind the summit, and rocks and boats in the sea.
/// </summary>
public static class Backdrop
{
    private static readonly (Vector2 At, float Radius, float Height)[] Peaks =
    [
        (new(-32, 104), 13, 19), (new(-19, 107), 16, 25), (new(-3, 106), 15, 22), (new(12, 107), 16, 25),
        (new(26, 102), 12, 17), (new(-26, 101), 9, 16), (new(-10, 101.5f), 9, 17), (new(4, 102), 9, 16),
        (new(19, 101), 9, 17), (new(-41, 97), 8, 11), (new(33, 95), 7, 9),
    ];

    private static readonly Vector2[] SeaRocks =
    [
        new(-3, -30), new(22, -30), new(37, -23), new(47, -10), new(47, 13), new(-45, -18), new(-49, 13), new(-17, -31),
        new(-44, 36), new(47, 36), new(43, 57), new(-44, 68), new(33, 76),
    ];

    public static void Draw(Scenery scenery)
    {
        var random = new RandomSource(seed: 7);
        foreach (var (at, radius, height) in Peaks)
            Cliffs.Peak(scenery.At(at.AtHeight(-Cliffs.WaterDepth)), radius, height);

        foreach (var at in SeaRocks)
        {
            var rock = scenery.At(at.AtHeight(-Cliffs.WaterDepth), random.Range(0f, 360f))
                .Scaled(random.Range(1f, 1.7f));
            rock.Cylinder(1.25f, 0.03f, Palette.Foam, sides: 9);
            Props.Boulder(rock, random);
        }

        Props.Sailboat(scenery.At(new Vector3(1, -Cliffs.WaterDepth, -31), yaw: 70), random);
        Props.Sailboat(scenery.At(new Vector3(50, -Cliffs.WaterDepth, 24), yaw: -140), random);
    }
}
