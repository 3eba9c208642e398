namespace Millhaven.Content;

/// <summary>A picture in the making, onto which shapes are laid with smooth edges.</summary>
public sealed class Painting
{
    private const float IconUnits = 100;
    private const float IconPixelsPerUnit = 1.6f;
    private const float OutlineUnits = 4;

    private readonly int _width;
    private readonly int _height;
    private readonly float _pixelsPerUnit;
    private Pixel[]? _pixels;

    private Painting(int width, int height, float pixelsPerUnit) =>
        (_width, _height, _pixelsPerUnit) = (width, height, pixelsPerUnit);

    /// <summary>A sprite of a size in units, which is painted when it is first drawn.</summary>
    /// <param name="width">Units across.</param>
    /// <param name="height">Units down.</param>
    /// <param name="pixelsPerUnit">How finely it is painted.</param>
    /// <param name="paint">Lays the shapes, from the back to the front.</param>
    /// <param name="border">The units along each edge that keep their size when the sprite is stretched.</param>
    public static Sprite Sprite(float width, float height, float pixelsPerUnit, Action<Painting> paint, int border = 0)
    {
        var (across, down) = ((int)MathF.Round(width * pixelsPerUnit), (int)MathF.Round(height * pixelsPerUnit));
        var texture = new Texture(across, down, () =>
        {
            var painting = new Painting(across, down, pixelsPerUnit);
            paint(painting);
            return painting._pixels ?? new Pixel[across * down];
        });
        return new Sprite(texture, (int)(border * pixelsPerUnit), pixelsPerUnit);
    }

    /// <summary>A sprite of 100 by 100 units.</summary>
    public static Sprite Icon(Action<Painting> paint) => Sprite(IconUnits, IconUnits, IconPixelsPerUnit, paint);

    /// <summary>Lays a shape, with its edge blurred over some units if they are given.</summary>
    public void Fill(Shape shape, Color color, float blur = 0)
    {
        var pixels = _pixels ??= Blank(color);
        var halfEdge = Math.Max(0.6f, blur * _pixelsPerUnit / 2);
        Parallel.For(0, _height, y =>
        {
            for (int x = 0, run; x < _width; x += run)
            {
                // No edge is nearer than the distance says, so that many pixels are all in or all out.
                var distance = shape.DistanceTo(new Vector2(x + 0.5f, y + 0.5f) / _pixelsPerUnit) * _pixelsPerUnit;
                run = Math.Clamp((int)(Math.Abs(distance) - halfEdge), 1, _width - x);
                var cover = Ease.InOut.At(Math.Clamp(0.5f - (distance / halfEdge / 2), 0, 1));
                if (cover > 0)
                    Lay(pixels.AsSpan((y * _width) + x, run), color with { A = color.A * cover });
            }
        });
    }

    /// <summary>Lays a shape with a rim of ink around it.</summary>
    public void Outlined(Shape shape, Color color, float rim = OutlineUnits)
    {
        Fill(shape.Grown(rim), Palette.Ink);
        Fill(shape, color);
    }

    /// <summary>Lays an outlined shape that bulges: lit along its top, and shaded along its underside.</summary>
    public void Solid(Shape shape, Color color, float depth = 6, float rim = OutlineUnits)
    {
        Outlined(shape, color, rim);
        Fill(shape - shape.Moved(0, depth / 2), color.Lit());
        Fill(shape - shape.Moved(-depth / 4, -depth), color.Shaded());
    }

    private static void Lay(Span<Pixel> run, Color color)
    {
        if (color.A >= 1)
        {
            run.Fill(color.ToPixel());
            return;
        }

        foreach (ref var pixel in run)
        {
            var below = new Color(pixel.R / 255f, pixel.G / 255f, pixel.B / 255f, pixel.A / 255f);
            var alpha = float.Lerp(below.A, 1, color.A);
            pixel = (below.Mix(color, color.A / alpha) with { A = alpha }).ToPixel();
        }
    }

    /// <summary>Clear pixels of the hindmost colour, since they tinge the edges when the picture is scaled.</summary>
    private Pixel[] Blank(Color hindmost)
    {
        var pixels = new Pixel[_width * _height];
        Array.Fill(pixels, (hindmost with { A = 0 }).ToPixel());
        return pixels;
    }
}
