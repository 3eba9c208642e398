/*
 * Scans the loaded assemblies for value types that implement the marker, and caches the result per
 * assembly, so that a repeated call reflects only over assemblies loaded since.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Zorvik.Pools.Runtime;

/// <summary>Finds the program's component types that are marked with <see cref="IZkPoolRemove"/>.</summary>
internal static class TransientComponents
{
    private static readonly Assembly Framework = typeof(IZkPoolRemove).Assembly;
    private static readonly ConcurrentDictionary<Assembly, Type[]> ByAssembly = new();

    public static HashSet<Type> FindAll() =>
        [.. AppDomain.CurrentDomain.GetAssemblies().SelectMany(assembly => ByAssembly.GetOrAdd(assembly, FindIn))];

    private static Type[] FindIn(Assembly assembly) => CanSeeTheMarker(assembly)
        ? [.. assembly.GetTypes().Where(type => type.IsValueType && type.IsAssignableTo(typeof(IZkPoolRemove)))]
        : [];

    /// <summary>
    /// An assembly that implements the marker must reference the framework, so the others are ruled
    /// out without listing their types.
    /// </summary>
    private static bool CanSeeTheMarker(Assembly assembly) =>
        assembly == Framework || assembly.GetReferencedAssemblies().Any(name => name.FullName == Framework.FullName);
}
