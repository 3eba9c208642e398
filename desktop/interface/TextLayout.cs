using System.Runtime.InteropServices;

namespace Millhaven.Desktop;

/// <summary>A stretch of a text that stands on one line, and its width in ems.</summary>
internal readonly record struct TextLine(int Start, int End, float Width);

/// <summary>Breaks a text into lines and finds the size at which they fit a rectangle.</summary>
/// <param name="advance">How far a letter, bold or not, moves the pen, in ems.</param>
internal sealed class TextLayout(Func<char, bool, float> advance)
{
    private const float ShrinkStep = 0.94f;
    private const int MostShrinkSteps = 24;

    private readonly List<TextLine> _lines = [];

    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>The height of an em, in the units of the rectangle.</summary>
    public float FontSize { get; private set; }

    /// <summary>The distance from the top of the first line's capitals to the last baseline, in ems.</summary>
    public float Height => InterFont.CapitalHeight + ((_lines.Count - 1) * InterFont.LineHeight);

    public void Fit(Label label, Vector2 room)
    {
        FontSize = label.FontSize;
        for (var step = 0; ; step++)
        {
            var width = Break(label, label.Wraps ? room.X / FontSize : float.MaxValue);
            var fitting = Math.Min(room.X / width, room.Y / (Height + 1 - InterFont.CapitalHeight));
            if (fitting >= FontSize)
                return;

            if (!label.Wraps || step == MostShrinkSteps)
            {
                FontSize = fitting;
                return;
            }

            // Smaller letters break at other words, so the size is found by trying.
            FontSize *= ShrinkStep;
        }
    }

    /// <summary>Breaks at new lines and, where a line would be too long, at spaces. Returns the widest.</summary>
    private float Break(Label label, float longest)
    {
        var text = label.Text;
        var widest = 0f;
        _lines.Clear();
        for (var start = 0; start <= text.Length; start = _lines[^1].End + 1)
        {
            _lines.Add(LineFrom(start, text, label.Bold, longest));
            widest = Math.Max(widest, _lines[^1].Width);
        }

        return widest;
    }

    private TextLine LineFrom(int start, string text, bool bold, float longest)
    {
        TextLine? upToSpace = null;
        var (end, width) = (start, 0f);
        for (; end < text.Length && text[end] != '\n'; end++)
        {
            if (text[end] == ' ')
                upToSpace = new TextLine(start, end, width);

            width += advance(text[end], bold);
            if (width > longest && upToSpace is { } line)
                return line;
        }

        return new TextLine(start, end, width);
    }
}
