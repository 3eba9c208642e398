/*
 * Checks how text is fitted and how stretched sprites are cut, on numbers small enough to work out
 * by hand.
 */
using Millhaven.Desktop;

namespace Millhaven.Tests;

public sealed class LayoutTests
{
    [Theory]
    [InlineData("one two", false, 100, 40, "one two", 10)]
    [InlineData("one two", false, 35, 40, "one two", 5)]
    [InlineData("one two", false, 100, 4, "one two", 4)]
    [InlineData("one two six", true, 75, 40, "one two|six", 10)]
    [InlineData("one\n\ntwo", false, 100, 40, "one||two", 10)]
    [InlineData("one two six", true, 66, 8, "one two six", 6)]
    [InlineData("an unbreakable", true, 55, 40, "an|unbreakable", 5)]
    public void A_text_wraps_and_shrinks_to_its_room(
        string text, bool wraps, float width, float height, string lines, float largestSize)
    {
        // Each character is as wide as the font size, so seven characters in a width of 35 get
        // size 5. In 66 by 8, one line of eleven at size 6 beats two lines, which the height would
        // hold to 4.
        var layout = new TextLayout((_, _) => 1);
        layout.Fit(new Label { Text = text, Wraps = wraps, FontSize = 10 }, new Vector2(width, height));

        Assert.Equal(lines, string.Join('|', layout.Lines.ToArray().Select(line => text[line.Start..line.End])));
        // The size found may fall 7% short of the largest that fits.
        Assert.InRange(layout.FontSize, 0.93f * largestSize, 1.001f * largestSize);
    }

    [Theory]
    [InlineData(200, 100, 1, 10, 9)]
    [InlineData(200, 12, 1, 6, 3 * 2)]
    [InlineData(200, 100, 0.5f, 10, 2 * 3)]
    public void A_stretched_sprite_keeps_square_corners_and_ends_where_its_fill_does(
        float width, float height, float fill, float corner, int count)
    {
        // A border of 20 pixels at 2 per unit makes corners of 10, and 20 of 80 pixels is 0.25 of
        // the texture. A height of 12 squeezes the corners to 6 and leaves no middle row; half a
        // fill drops the right column.
        var sprite = new Sprite(new Texture(80, 80, () => []), Border: 20, PixelsPerUnit: 2);
        var slices = new Slice[Slice.Most];
        slices = slices[..Slice.Cut(sprite, new Area(0, 0, width, height), fill, slices)];

        Assert.Equal(count, slices.Length);
        Assert.Equal(new Slice(new Area(0, 0, corner, corner), new Area(0, 1, 0.25f, -0.25f)), slices[0]);
        Assert.Equal(width * fill * height, slices.Sum(slice => slice.Quad.Width * slice.Quad.Height));
        Assert.Equal(fill, slices[^1].Uv.Max.X);
    }
}
