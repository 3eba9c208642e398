namespace Millhaven.Content;

/// <summary>The sides of the land: its lip of turf, and the layers of rock below.</summary>
public static class Cliffs
{
    /// <summary>How far the water of a terrace lies below its ground.</summary>
    public const float WaterDepth = 0.6f;

    /// <summary>How far a cliff's foot stands out for each unit of its height.</summary>
    public const float Slope = 0.17f;

    private const float LayerHeight = 1.25f;

    private static readonly Color[] Layers =
    [
        Color.Hex(0xB9825A), Color.Hex(0xD9A572), Color.Hex(0xC48C5E), Color.Hex(0xE2B580), Color.Hex(0xC79464),
        Color.Hex(0xA9A0A6), Color.Hex(0xC4BCBC), Color.Hex(0x9C97A8), Color.Hex(0xBAB6C2), Color.Hex(0xA5A3B6),
    ];

    /// <summary>The bank from the ground's edge down to the water's level.</summary>
    public static void Bank(Scenery scenery, Vector2[] edge, float height, Func<Vector2, Color> turf)
    {
        var top = Ring(edge, height, _ => 0);
        var lip = Ring(edge, height - 0.24f, _ => 0.16f);
        var foot = Ring(edge, height - WaterDepth - 0.1f, _ => 0.26f);
        Band(scenery, top, lip, place => turf(place).Shade(0.9f));
        Band(scenery, lip, foot, _ => Palette.Earth);
    }

    /// <summary>The layered rock from below the bank down into the sea.</summary>
    public static void Face(Scenery scenery, Vector2[] edge, float height)
    {
        var above = Ring(edge, height - WaterDepth - 0.05f, _ => -1);
        for (var top = height - WaterDepth - 0.05f; top > -WaterDepth; top -= LayerHeight)
        {
            var layer = (int)((top + 1) / LayerHeight);
            var color = Layers[layer < Layers.Length ? layer : Layers.Length - 1 - (layer % 4)];
            var standOut = (height - top) * Slope;

            var brow = Ring(edge, top, place => standOut + 0.2f + (0.28f * Noise.Speckle(place, layer)));
            var chin =
                Ring(edge, top - LayerHeight, place => standOut + 0.1f + (0.2f * Noise.Speckle(place, layer + 20)));
            for (var i = 0; i < chin.Length; i++)
            {
                chin[i].Y += 0.3f * Noise.Swell(edge[i] + new Vector2(layer * 17), 5);
                brow[i].Y = above[i].Y - 0.08f;
            }

            Band(scenery, above, brow, _ => color.Shade(1.05f));
            Band(scenery, brow, chin, place => color.Shade(1 + (0.04f * Noise.Speckle(place))));
            above = chin;
        }
    }

    private static Vector3[] Ring(Vector2[] edge, float height, Func<Vector2, float> standOut) =>
        [.. edge.Select((corner, i) => (corner + (edge.LeftAt(i) * standOut(corner))).AtHeight(height))];

    private static void Band(Scenery scenery, Vector3[] upper, Vector3[] lower, Func<Vector2, Color> color)
    {
        for (int i = 0, before = upper.Length - 1; i < upper.Length; before = i++)
        {
            var place = upper[i].InPlan();
            scenery.Near(place).Face(color(place), upper[before], lower[before], lower[i], upper[i]);
        }
    }
}
