namespace Zorvik.Core.Runtime;

public static partial class ZkExtensions
{
    /// <summary>Adds what a set lacks of another, without allocating an enumerator, and returns it.</summary>
    public static HashSet<T> AddRange<T>(this HashSet<T> set, HashSet<T> range)
    {
        foreach (var element in range)
            set.Add(element);
        return set;
    }
}
