/*
 * Turns the placed images and labels into coloured quads in one shared batch. Prepare fills the
 * batch in the order of its span, which is also the painting order, and Draw sends it to OpenGL
 * and empties it; a second Prepare before Draw would add to the first. An image becomes one quad
 * or up to nine slices, a label one quad per letter, and a second one beneath it if outlined.
 */
namespace Millhaven.Desktop;

/// <summary>Draws the images and labels of the canvases over the world.</summary>
internal sealed class InterfaceRenderer
{
    private const float OutlineEms = 0.09f;

    private readonly GpuCache<Texture, GpuSprite> _sprites = new(texture => new GpuSprite(Bitmap.Paint(texture)));
    private readonly QuadBatch _batch = new();
    private readonly GlyphAtlas _glyphs = new();
    /// <summary>
    /// Measures with the advances of the same glyphs that AddLetters draws, so line widths agree
    /// with where the pen goes.
    /// </summary>
    private readonly TextLayout _layout;

    public InterfaceRenderer() => _layout = new TextLayout((letter, bold) => _glyphs[letter, bold].Advance);

    public int BufferCount => _sprites.Count;

    /// <summary>
    /// Lays out the graphics' quads. This only keeps the processor busy, so it may come while OpenGL is still drawing
    /// the world that they go over.
    /// </summary>
    public void Prepare(ReadOnlySpan<PlacedGraphic> graphics, Vector2 screen)
    {
        // Maps pixels to −1 to 1: on a screen 1920 wide, x = 0 gives −1, 960 gives 0 and 1920
        // gives 1.
        var screenToClip = Matrix3x2.CreateScale(new Vector2(2) / screen) with { Translation = -Vector2.One };
        foreach (var placed in graphics)
        {
            var color = placed.Graphic.Color with { A = placed.Graphic.Color.A * placed.Alpha };
            // The root of the area's scale, so a stretch of 2 by 8 counts as 4. Zero means a
            // flattened graphic, skipped below before anything divides by it.
            var pixelsPerUnit = MathF.Sqrt(Math.Abs(placed.ToScreen.GetDeterminant()));
            if (color.A <= 0 || pixelsPerUnit == 0)
                continue;

            if (placed.Graphic is Image image)
                AddImage(image, color, placed.ToScreen * screenToClip, pixelsPerUnit);
            else if (placed.Graphic is Label { Text.Length: > 0 } label)
                AddLabel(label, color, placed.ToScreen * screenToClip, pixelsPerUnit);
        }
    }

    /// <summary>Draws what was prepared over the target in use.</summary>
    public void Draw() => _batch.Flush();

    private void AddImage(Image image, Color color, in Matrix3x2 toClip, float pixelsPerUnit)
    {
        var area = image.Rect.Area;
        if (image.Sprite is not { } sprite)
        {
            var filled = area with { Width = area.Width * image.Fill };
            _batch.Add(new Brush(_batch.Plain, null, color), filled, default, toClip);
            return;
        }

        // Texels per unit over pixels per unit gives texels per screen pixel: 4 over 2 is 2.
        var texture = _sprites[sprite.Texture].For(Slice.TexelsPerUnit(sprite, area) / pixelsPerUnit);
        var brush = new Brush(_batch.Pictured, texture, color);
        Span<Slice> slices = stackalloc Slice[Slice.Most];
        foreach (var slice in slices[..Slice.Cut(sprite, area, image.Fill, slices)])
            _batch.Add(brush, slice.Quad, slice.Uv, toClip);
    }

    private void AddLabel(Label label, Color color, in Matrix3x2 toClip, float pixelsPerUnit)
    {
        var area = label.Rect.Area;
        _layout.Fit(label, area.Size);
        // Written as a negation so that NaN is turned away too, as when a text of bare line breaks
        // meets a rectangle without width (0 / 0).
        if (!(_layout.FontSize > 0))
            return;

        // All the outlines go first, so that none covers a neighbouring letter.
        var pixelsPerEm = _layout.FontSize * pixelsPerUnit;
        if (label.Outline.A > 0)
        {
            // Squaring makes the outline fade faster than the letters: at an alpha of 0.5 an
            // opaque outline is down to 0.25.
            var outline = label.Outline with { A = label.Outline.A * color.A * color.A };
            AddLetters(label, area, Lettering(outline, pixelsPerEm, OutlineEms), toClip);
        }

        AddLetters(label, area, Lettering(color, pixelsPerEm, 0), toClip);
    }

    /// <summary>A brush that fades over one pixel, at some distance outside the letters' edges.</summary>
    private Brush Lettering(Color color, float pixelsPerEm, float outsetEms)
    {
        var steepness = GlyphAtlas.EmsAcrossField * pixelsPerEm;
        var edge = 0.5f - (outsetEms / GlyphAtlas.EmsAcrossField);
        // Puts half coverage exactly on the edge. The cap at 0 keeps a field value of 0
        // transparent: with tiny letters, a steepness of 0.8 and an edge of 0.5 would give 0.1 and
        // tint the whole quad.
        var offset = Math.Min(0, 0.5f - (edge * steepness));
        return new Brush(_batch.Lettered, _glyphs.Texture, color, new Vector2(steepness, offset));
    }

    private void AddLetters(Label label, Area area, in Brush brush, in Matrix3x2 toClip)
    {
        var em = _layout.FontSize;
        var indent = label.Alignment switch
        {
            TextAlignment.Left => 0,
            TextAlignment.Right => 1,
            _ => 0.5f,
        };

        // Y grows upward. The block from the first capitals' top to the last baseline is centred,
        // and the first baseline lies one capital height below that top.
        var baseline = area.Center.Y + (((_layout.Height / 2) - InterFont.CapitalHeight) * em);
        foreach (var line in _layout.Lines)
        {
            var pen = new Vector2(area.X + ((area.Width - (line.Width * em)) * indent), baseline);
            for (var i = line.Start; i < line.End; i++)
            {
                var glyph = _glyphs[label.Text[i], label.Bold];
                _batch.Add(brush, new Area(pen + (glyph.Quad.Min * em), glyph.Quad.Size * em), glyph.Uv, toClip);
                pen.X += glyph.Advance * em;
            }

            baseline -= InterFont.LineHeight * em;
        }
    }
}
