namespace Millhaven.Engine;

/// <summary>A picture that is painted only when something draws it.</summary>
public sealed class Texture(int width, int height, Func<Pixel[]> paint)
{
    public int Width => width;

    public int Height => height;

    /// <summary>Paints the pixels, in rows from the top, with colours not multiplied by their alpha.</summary>
    public Pixel[] Paint() => paint();
}
