namespace Millhaven.Content;

/// <summary>What stands beyond the hero's reach: the mountains behind the summit, and rocks and boats in the sea.</summary>
public static class Backdrop
{
    private static readonly (Vector2 At, float Radius, float Height)[] Peaks =
    [
        (new(-33, 105), 11, 18), (new(-18, 109), 14, 25), (new(-2, 108), 12, 21), (new(13, 109), 14, 24), (new(28, 103), 10, 16),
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
            Cliffs.Peak(scenery.At(at.AtHeight(-1)), radius, height);

        foreach (var at in SeaRocks)
        {
            var rock = scenery.At(at.AtHeight(-Cliffs.WaterDepth), random.Range(0f, 360f)).Scaled(random.Range(1f, 1.7f));
            rock.Cylinder(1.25f, 0.03f, Palette.Foam, sides: 9);
            Props.Boulder(rock, random);
        }

        Props.Sailboat(scenery.At(new Vector3(1, -Cliffs.WaterDepth, -31), yaw: 70), random);
        Props.Sailboat(scenery.At(new Vector3(50, -Cliffs.WaterDepth, 24), yaw: -140), random);
    }
}
