using System.Globalization;

namespace Millhaven.Engine;

/// <summary>The tweens that fade panels and images and roll numbers.</summary>
public static class UiTweens
{
    public static ValueTween FadeTo(this PanelGroup group, float alpha, float seconds) => new(group, seconds, () =>
    {
        var from = group.Alpha;
        return t => group.Alpha = float.Lerp(from, alpha, t);
    });

    public static ValueTween FadeTo(this Graphic graphic, float alpha, float seconds) => new(graphic, seconds, () =>
    {
        var from = graphic.Color.A;
        return t => graphic.Color = graphic.Color with { A = float.Lerp(from, alpha, t) };
    });

    /// <summary>Counts the label from one number to another, with the current culture's thousands separators.</summary>
    public static ValueTween RollNumber(this Label label, int from, int to, float seconds) => new(label, seconds, () =>
        t => label.Text = Math.Round(double.Lerp(from, to, t)).ToString("N0", CultureInfo.CurrentCulture));
}
