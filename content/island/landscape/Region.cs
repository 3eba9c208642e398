namespace Millhaven.Content;

/// <summary>
/// A part of the map, known by how far each place lies outside it; inside, that distance is negative.
/// </summary>
public sealed class Region(Func<Vector2, float> outside)
{
    /// <summary>The map reaches this far from the origin in every direction.</summary>
    private const int Reach = 160;

    public float Outside(Vector2 place) => outside(place);

    public bool Contains(Vector2 place) => outside(place) < 0;

    public static Region operator |(Region a, Region b) => new(place => Math.Min(a.Outside(place), b.Outside(place)));

    public static Region operator &(Region a, Region b) => new(place => Math.Max(a.Outside(place), b.Outside(place)));

    public static Region operator -(Region a, Region b) => new(place => Math.Max(a.Outside(place), -b.Outside(place)));

    public static Region Within(params Vector2[] corners)
    {
        var loop = corners.Rounded(closed: true);
        Vector2[] line = [.. loop, loop[0]];
        return Remembered(place => line.DistanceTo(place) * (loop.Encloses(place) ? -1 : 1));
    }

    public static Region Along(float width, params Vector2[][] lines) => Remembered(place =>
    {
        var nearest = float.MaxValue;
        foreach (var line in lines)
            nearest = Math.Min(nearest, line.DistanceTo(place));
        return nearest - (width / 2);
    });

    /// <summary>Blotches all over the map; the higher the threshold, from −1 to 1, the fewer.</summary>
    public static Region Patches(float size, float threshold, float shift = 0) =>
        new Region(place => (threshold - Noise.Swell(place + new Vector2(shift), size)) * size / 2).Ragged(0.5f, 2.3f);

    public Region Grown(float margin) => new(place => Outside(place) - margin);

    public Region Ragged(float depth, float wavelength) =>
        new(place => Outside(place) + (Noise.Swell(place, wavelength) * depth));

    /// <summary>Measures once at each whole-numbered place that is asked about, and blends between those.</summary>
    private static Region Remembered(Func<Vector2, float> measure)
    {
        var known = new Measurements(measure);
        return new Region(place =>
        {
            var (x, y) = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y));
            return float.Lerp(
                float.Lerp(known.At(x, y), known.At(x + 1, y), place.X - x),
                float.Lerp(known.At(x, y + 1), known.At(x + 1, y + 1), place.X - x),
                place.Y - y);
        });
    }

    /// <summary>
    /// The distances measured so far. They are kept in small tiles that are only made where the map is asked about,
    /// since most of it is open sea that nothing measures. Two threads may measure at once: they find the same.
    /// </summary>
    private sealed class Measurements(Func<Vector2, float> measure)
    {
        private const int TileSide = 16;
        private const int TilesAcross = (2 * Reach / TileSide) + 1;

        private readonly float[]?[] _tiles = new float[TilesAcross * TilesAcross][];

        public float At(int x, int y)
        {
            var (column, row) = (x + Reach, y + Reach);
            var tile = Tile((row / TileSide * TilesAcross) + (column / TileSide));
            ref var distance = ref tile[(row % TileSide * TileSide) + (column % TileSide)];
            return float.IsNaN(distance) ? distance = measure(new Vector2(x, y)) : distance;
        }

        private float[] Tile(int index)
        {
            if (Volatile.Read(ref _tiles[index]) is { } tile)
                return tile;

            var made = new float[TileSide * TileSide];
            Array.Fill(made, float.NaN);
            return Interlocked.CompareExchange(ref _tiles[index], made, null) ?? made;
        }
    }
}
