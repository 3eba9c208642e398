namespace Zorvik.Core.Runtime;

public static partial class ZkExtensions
{
    /// <summary>A multiple of the step between two bounds, the upper of which is left out.</summary>
    public static float GetRandomFloatWithStep(int min, int max, float step) =>
        step * GameEngine.Current.Random.Range((int)(min / step), (int)(max / step));

    /// <summary>Rearranges a list in one random cycle, so that no element keeps its place.</summary>
    public static IList<T> Shuffle<T>(this IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = GameEngine.Current.Random.Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }

        return list;
    }
}
