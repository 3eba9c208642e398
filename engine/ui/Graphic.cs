using System.Globalization;
using System.Text;

namespace Millhaven.Engine;

/// <summary>Something drawn in the rectangle of its object, over its parents and its earlier siblings.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether a press in the rectangle stops here, even where the graphic is clear.</summary>
    public bool CatchesPointer { get; init; }

    public UiRect Rect => (UiRect)Transform;
}

/// <summary>A picture for the interface.</summary>
/// <param name="Texture">The pixels.</param>
/// <param name="Border">The pixels along each edge that keep their size when the picture is stretched.</param>
/// <param name="PixelsPerUnit">How many pixels of the border go to one unit of the canvas.</param>
public sealed record Sprite(Texture Texture, int Border = 0, float PixelsPerUnit = 1);

/// <summary>Shows a sprite, tinted, or without one a plain rectangle.</summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    /// <summary>The share of the image that shows, from its left edge.</summary>
    public float Fill { get; set => field = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1); } = 1;
}

public enum TextAlignment
{
    Center,
    Left,
    Right,
}

/// <summary>Shows a text midway up its rectangle, and makes the letters smaller where they would not fit.</summary>
public sealed class Label : Graphic
{
    private string _text = "";
    private (int Number, string? Format)? _shown;

    public string Text
    {
        get => _text;
        set => (_text, _shown) = (value, null);
    }

    /// <summary>The height of the type, in units of the canvas.</summary>
    public float FontSize { get; init; } = 24;

    public bool Bold { get; init; } = true;

    public TextAlignment Alignment { get; init; }

    /// <summary>Whether a long text breaks into lines before it shrinks.</summary>
    public bool Wraps { get; init; }

    /// <summary>The colour of a rim around the letters, which keeps them legible over the world.</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>Shows a number, as {0} of a format if one is given. Showing the same again allocates nothing.</summary>
    public void ShowNumber(int number, string? format = null)
    {
        if (_shown == (number, format))
            return;

        _text = string.Format(CultureInfo.InvariantCulture, format ?? "{0}", number);
        _shown = (number, format);
    }

    /// <summary>Shows a number as {0} of a format. A text that reads as the one shown allocates nothing.</summary>
    public void ShowNumber(float number, CompositeFormat format)
    {
        Span<char> text = stackalloc char[128];
        if (!text.TryWrite(CultureInfo.InvariantCulture, format, out var length, number))
            Text = string.Format(CultureInfo.InvariantCulture, format, number);
        else if (!text[..length].SequenceEqual(_text))
            Text = new string(text[..length]);
    }
}
