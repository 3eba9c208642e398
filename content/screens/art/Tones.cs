namespace Millhaven.Content;

/// <summary>A colour as it looks in the light and in the shade of a painted picture.</summary>
public static class Tones
{
    public static Color Lit(this Color color) => color.Mix(Color.White, 0.42f);

    /// <summary>Darker and a little warmer, since plain darkening turns yellows muddy.</summary>
    public static Color Shaded(this Color color) => color * new Color(0.86f, 0.75f, 0.78f);

    public static Color Faded(this Color color, float alpha) => color with { A = alpha };
}
