namespace Millhaven.Desktop;

/// <summary>
/// A shape stored as each texel's distance from its edge, so that one small picture draws it sharply at any
/// size, and its outline too. 0.5 lies on the edge, 1 is <see cref="Spread"/> texels inside and 0 as far outside.
/// </summary>
internal sealed class DistanceField
{
    public const int Spread = 8;

    /// <summary>How many pixels of the original go to one texel, each way.</summary>
    public const int Reduction = 3;

    private const float HalfCovered = 127.5f;

    private readonly float[] _squaredDistances;

    /// <summary>Measures a shape that is given by how much of each pixel it covers.</summary>
    public DistanceField(ReadOnlySpan<byte> coverage, int width, int height)
    {
        Width = (width / Reduction) + 1 + (2 * Spread);
        Height = (height / Reduction) + 1 + (2 * Spread);
        _squaredDistances = new float[Width * Height];
        Array.Fill(_squaredDistances, Spread * Spread);

        var shape = new Shape(coverage, width, height);
        for (var y = -1; y < height; y++)
        {
            for (var x = -1; x < width; x++)
            {
                if (Crossing(shape[x, y], shape[x + 1, y]) is { } across)
                    MeasureFrom(x + across, y);
                if (Crossing(shape[x, y], shape[x, y + 1]) is { } down)
                    MeasureFrom(x, y + down);
            }
        }

        Texels = new byte[Width * Height];
        for (var i = 0; i < Texels.Length; i++)
        {
            var isInside = shape[ToPixel(i % Width), ToPixel(i / Width)] > HalfCovered;
            var share = MathF.Sqrt(_squaredDistances[i]) / Spread;
            Texels[i] = (byte)MathF.Round(HalfCovered * (1 + (isInside ? share : -share)));
        }
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Texels { get; }

    private static int ToPixel(int texel) => ((texel - Spread) * Reduction) + (Reduction / 2);

    private static float ToTexel(float pixel) => ((pixel - (Reduction / 2)) / Reduction) + Spread;

    /// <summary>How far from one pixel to the next the edge lies, if it runs between them.</summary>
    private static float? Crossing(int from, int to) =>
        from > HalfCovered == to > HalfCovered ? null : (HalfCovered - from) / (to - from);

    private void MeasureFrom(float pixelX, float pixelY)
    {
        var (edgeX, edgeY) = (ToTexel(pixelX), ToTexel(pixelY));
        var (left, right) = (Math.Max(0, (int)edgeX + 1 - Spread), Math.Min(Width - 1, (int)edgeX + Spread));
        var (top, bottom) = (Math.Max(0, (int)edgeY + 1 - Spread), Math.Min(Height - 1, (int)edgeY + Spread));
        for (var y = top; y <= bottom; y++)
        {
            for (var x = left; x <= right; x++)
            {
                ref var nearest = ref _squaredDistances[(y * Width) + x];
                nearest = float.MinNative(nearest, ((x - edgeX) * (x - edgeX)) + ((y - edgeY) * (y - edgeY)));
            }
        }
    }

    private readonly ref struct Shape(ReadOnlySpan<byte> coverage, int width, int height)
    {
        private readonly ReadOnlySpan<byte> _coverage = coverage;

        public int this[int x, int y] => (uint)x < width && (uint)y < height ? _coverage[(y * width) + x] : 0;
    }
}
