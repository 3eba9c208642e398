/*
 * Draws one step of the mountain, with snow and pines on top and bank and rock around it, and
 * returns the outline along which Landscape lets the sea break at the lowest step.
 */
namespace Millhaven.Content;

/// <summary>A snowy step of the mountain, with pines on it, which nobody can climb.</summary>
public sealed record Crag(float Height, Region Shape, Area Extent)
{
    public static readonly Color Snow = Color.Hex(0xDFE8F5);

    private const float TileSize = 2;

    /// <summary>Draws the step and returns its edge.</summary>
    public Vector2[] Draw(Scenery scenery, Crag? above, RandomSource random)
    {
        var mosaic = new Mosaic(Extent, TileSize);
        // The snow runs one unit in under the step above, so that no gap shows at its foot.
        var bare = above is null ? Shape : Shape - above.Shape.Grown(-1);
        foreach (var tile in mosaic.Tiles)
        {
            var facet = Snow.Shade(1 + (0.02f * Noise.Speckle(tile[0] + tile[1] + tile[2])));
            scenery.Tile(Mosaic.Cut(tile, bare).Inside, Height, _ => facet);

            var middle = (tile[0] + tile[1] + tile[2]) / 3;
            // On the top step the distance is null, which passes "is not < 1.5f". The dice are
            // rolled last and only for tiles that fit, so changing a limit also shifts the later
            // pines.
            if (bare.Outside(middle) < -1.2f && above?.Shape.Outside(middle) is not < 1.5f && random.Chance(0.13f))
                Props.SnowyPine(scenery.At(middle.AtHeight(Height)).Scaled(random.Range(0.6f, 1f)), random);
        }

        // Takes the outline with the most corners as the outer edge and drops the others.
        var edge = mosaic.Outlines(Shape).MaxBy(outline => outline.Length)!;
        Cliffs.Bank(scenery, edge, Height, _ => Snow);
        Cliffs.Face(scenery, edge.Thinned(1.7f), Height);
        return edge.Thinned(1.7f);
    }
}
