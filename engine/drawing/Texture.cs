namespace Millhaven.Engine;

/// <summary>A picture that is painted only when it is wanted, and is not kept.</summary>
public sealed class Texture(int width, int height, Func<Pixel[]> paint)
{
    private Lazy<Pixel[]>? _first = new(paint);

    public int Width => width;

    public int Height => height;

    /// <summary>Paints the pixels, in rows from the top, with colours not multiplied by their alpha.</summary>
    public Pixel[] Paint() => Interlocked.Exchange(ref _first, null)?.Value ?? paint();

    /// <summary>Does the work of the first <see cref="Paint"/> beforehand, on any thread.</summary>
    public void PaintAhead() => _ = _first?.Value;
}
