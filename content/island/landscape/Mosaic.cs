namespace Millhaven.Content;

/// <summary>An area of the map covered with uneven triangles, which can be cut to any region.</summary>
public sealed class Mosaic
{
    private readonly List<Vector2[]> _tiles = [];

    public Mosaic(Area area, float tileSize)
    {
        for (var y = 0; y * tileSize < area.Height; y++)
        {
            for (var x = 0; x * tileSize < area.Width; x++)
            {
                Vector2[] square = [Corner(x, y), Corner(x, y + 1), Corner(x + 1, y + 1), Corner(x + 1, y)];
                var first = (x + y) % 2;
                _tiles.Add([square[first], square[first + 1], square[first + 2]]);
                _tiles.Add([square[first + 2], square[(first + 3) % 4], square[first]]);
            }
        }

        Vector2 Corner(int x, int y) =>
            area.Min + (tileSize * new Vector2(x + (0.25f * Noise.Speckle(x, y)), y + (0.25f * Noise.Speckle(y, -x))));
    }

    /// <summary>The triangles, each clockwise.</summary>
    public IReadOnlyList<Vector2[]> Tiles => _tiles;

    /// <summary>Cuts a convex tile where a region's edge crosses it. Either part may be empty.</summary>
    public static (Vector2[] Inside, Vector2[] Outside) Cut(Vector2[] tile, Region region)
    {
        Span<float> distances = stackalloc float[tile.Length];
        var cornersInside = 0;
        for (var i = 0; i < tile.Length; i++)
            cornersInside += (distances[i] = region.Outside(tile[i])) < 0 ? 1 : 0;

        if (cornersInside == 0 || cornersInside == tile.Length)
            return cornersInside == 0 ? ([], tile) : (tile, []);

        List<Vector2> inside = [], outside = [];
        for (var i = 0; i < tile.Length; i++)
        {
            var next = (i + 1) % tile.Length;
            (distances[i] < 0 ? inside : outside).Add(tile[i]);
            if (distances[i] < 0 == distances[next] < 0)
                continue;

            // Measured from the inner corner, so that both tiles along an edge find the very same point.
            var (inner, outer) = distances[i] < 0 ? (i, next) : (next, i);
            var crossing =
                Vector2.Lerp(tile[inner], tile[outer], distances[inner] / (distances[inner] - distances[outer]));
            inside.Add(crossing);
            outside.Add(crossing);
        }

        return ([.. inside], [.. outside]);
    }

    /// <summary>
    /// The edges of a region that lies within the mosaic: clockwise around it, the other way round its
    /// holes.
    /// </summary>
    public List<Vector2[]> Outlines(Region region)
    {
        Dictionary<Vector2, Vector2> onward = [];
        foreach (var tile in _tiles)
        {
            var (inside, outside) = Cut(tile, region);
            for (var i = 0; i < inside.Length && outside.Length > 0; i++)
            {
                var (from, to) = (inside[i], inside[(i + 1) % inside.Length]);
                if (outside.Contains(from) && outside.Contains(to) && from != to)
                    onward[from] = to;
            }
        }

        List<Vector2[]> outlines = [];
        while (onward.Count > 0)
        {
            List<Vector2> loop = [];
            for (var corner = onward.Keys.First(); onward.Remove(corner, out var next); corner = next)
                loop.Add(corner);
            outlines.Add([.. loop]);
        }

        return outlines;
    }
}
