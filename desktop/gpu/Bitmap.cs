namespace Millhaven.Desktop;

/// <summary>
/// Pixels, in rows from the top, whose colours are multiplied by their alpha. Otherwise the colours of clear
/// pixels would bleed into the edges as a fringe wherever pixels are averaged.
/// </summary>
internal sealed record Bitmap(int Width, int Height, Pixel[] Pixels)
{
    public static Bitmap Paint(Texture texture) => new(
        texture.Width,
        texture.Height,
        Array.ConvertAll(texture.Paint(), static pixel =>
            new Pixel(Dim(pixel.R, pixel.A), Dim(pixel.G, pixel.A), Dim(pixel.B, pixel.A), pixel.A)));

    public Bitmap Halved()
    {
        var (width, height) = (Width / 2, Height / 2);
        var pixels = new Pixel[width * height];
        for (var i = 0; i < pixels.Length; i++)
        {
            // An odd row or column is dropped from the middle, which keeps the picture's edges in place.
            var x = (int)MathF.Round((float)(i % width) * Width / width);
            var y = (int)MathF.Round((float)(i / width) * Height / height);
            var mean = (At(x, y) + At(x + 1, y) + At(x, y + 1) + At(x + 1, y + 1) + new Vector4(2)) / 4;
            pixels[i] = new Pixel((byte)mean.X, (byte)mean.Y, (byte)mean.Z, (byte)mean.W);
        }

        return new Bitmap(width, height, pixels);
    }

    private static byte Dim(byte channel, byte alpha) => (byte)(channel * alpha / byte.MaxValue);

    private Vector4 At(int x, int y)
    {
        var pixel = Pixels[(y * Width) + x];
        return new Vector4(pixel.R, pixel.G, pixel.B, pixel.A);
    }
}
