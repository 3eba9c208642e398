using Raylib = Raylib_cs.Raylib;

namespace Millhaven.Desktop;

/// <summary>A letter of the atlas.</summary>
/// <param name="Advance">How far it moves the pen, in ems.</param>
/// <param name="Quad">Where its picture lies, in ems from the pen on the baseline.</param>
/// <param name="Uv">Where that picture lies in the atlas.</param>
internal readonly record struct Glyph(float Advance, Area Quad, Area Uv);

/// <summary>The letters that have been shown so far, each stored once as a distance field for all sizes.</summary>
internal sealed unsafe class GlyphAtlas
{
    /// <summary>The distance, in ems, between a stored 0 and a stored 1.</summary>
    public const float EmsAcrossField = 2 * DistanceField.Spread / TexelsPerEm;

    private const int Size = 1024;
    private const int RasterLinePixels = 192;
    private const float RasterPixelsPerEm = RasterLinePixels / InterFont.LineHeight;
    private const float TexelsPerEm = RasterPixelsPerEm / DistanceField.Reduction;

    private readonly byte[] _regular = InterFont.Read("Medium");
    private readonly byte[] _bold = InterFont.Read("Bold");
    private readonly Dictionary<(char Letter, bool Bold), Glyph> _glyphs = [];
    private (int X, int Y, int Height) _shelf;

    public GlyphAtlas() => Texture.Write(new Texels(0, 0, Size, Size), new byte[Size * Size]);

    public GpuTexture Texture { get; } = new(Size, Size, Gl.R8);

    public Glyph this[char letter, bool bold]
    {
        get
        {
            if (!_glyphs.TryGetValue((letter, bold), out var glyph))
                _glyphs[(letter, bold)] = glyph = Rasterise(letter, bold ? _bold : _regular);
            return glyph;
        }
    }

    private Glyph Rasterise(int letter, byte[] font)
    {
        Raylib_cs.GlyphInfo* raster;
        fixed (byte* file = font)
            raster = Raylib.LoadFontData(file, font.Length, RasterLinePixels, &letter, 1, Raylib_cs.FontType.Default);

        var glyph = new Glyph(raster->AdvanceX / RasterPixelsPerEm, default, default);
        var image = raster->Image;
        if (image.Data is not null && !char.IsWhiteSpace((char)letter))
        {
            var coverage = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height);
            var field = new DistanceField(coverage, image.Width, image.Height);
            var left = (raster->OffsetX / RasterPixelsPerEm) - (DistanceField.Spread / TexelsPerEm);
            var top = InterFont.Ascent - (raster->OffsetY / RasterPixelsPerEm) + (DistanceField.Spread / TexelsPerEm);
            var size = new Vector2(field.Width, field.Height) / TexelsPerEm;
            glyph = glyph with { Quad = new Area(new Vector2(left, top - size.Y), size), Uv = Store(field) };
        }

        Raylib.UnloadFontData(raster, 1);
        return glyph;
    }

    /// <summary>Finds room for a field. Should the atlas ever be full, further letters stay blank.</summary>
    private Area Store(DistanceField field)
    {
        if (_shelf.X + field.Width > Size)
            _shelf = (0, _shelf.Y + _shelf.Height, 0);
        if (_shelf.Y + field.Height > Size)
            return default;

        var (x, y, _) = _shelf;
        Texture.Write(new Texels(x, y, field.Width, field.Height), field.Texels);
        _shelf = (x + field.Width, y, Math.Max(_shelf.Height, field.Height));
        return new Area(new Vector2(x, y + field.Height) / Size, new Vector2(field.Width, -field.Height) / Size);
    }
}
