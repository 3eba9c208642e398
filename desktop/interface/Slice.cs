namespace Millhaven.Desktop;

/// <summary>A piece of a stretched sprite: where it lies, and which part of the texture it shows.</summary>
internal readonly record struct Slice(Area Quad, Area Uv)
{
    public const int Most = 9;

    /// <summary>Cuts a sprite so that its border keeps its size, up to the filled share. Returns the count.</summary>
    public static int Cut(Sprite sprite, Area area, float fill, Span<Slice> slices)
    {
        var border = BorderUnits(sprite, area);
        var borderU = (float)sprite.Border / sprite.Texture.Width;
        var borderV = (float)sprite.Border / sprite.Texture.Height;
        ReadOnlySpan<float> xs = [area.X, area.X + border, area.Max.X - border, area.Max.X];
        ReadOnlySpan<float> ys = [area.Y, area.Y + border, area.Max.Y - border, area.Max.Y];
        ReadOnlySpan<float> us = [0, borderU, 1 - borderU, 1];
        ReadOnlySpan<float> vs = [1, 1 - borderV, borderV, 0];

        var count = 0;
        for (var column = 0; column < 3; column++)
        {
            var width = Math.Min(xs[column + 1], area.X + (area.Width * fill)) - xs[column];
            if (width <= 0)
                continue;

            var uWidth = (us[column + 1] - us[column]) * width / (xs[column + 1] - xs[column]);
            for (var row = 0; row < 3; row++)
            {
                if (ys[row + 1] > ys[row])
                {
                    slices[count++] = new Slice(
                        new Area(xs[column], ys[row], width, ys[row + 1] - ys[row]),
                        new Area(us[column], vs[row], uWidth, vs[row + 1] - vs[row]));
                }
            }
        }

        return count;
    }

    /// <summary>How densely the texture lies on the rectangle: in the corners, or where it is stretched most.</summary>
    public static float TexelsPerUnit(Sprite sprite, Area area) => sprite.Border > 0
        ? sprite.Border / BorderUnits(sprite, area)
        : Math.Min(sprite.Texture.Width / area.Width, sprite.Texture.Height / area.Height);

    // Where the borders would overlap they shrink alike on both axes, so that round corners stay round.
    private static float BorderUnits(Sprite sprite, Area area) =>
        Math.Min(sprite.Border / sprite.PixelsPerUnit, Math.Min(area.Width, area.Height) / 2);
}
