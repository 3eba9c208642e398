using System.Reflection;

namespace Zorvik.Core.Runtime;

/// <summary>The marked members of a class: its own first, then those of each base class, each taken once.</summary>
public sealed class ZkInjectableTypeInfo
{
    public const BindingFlags BINDING_FLAGS = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public ZkInjectableTypeInfo(Type type)
    {
        Type = type;
        InjectableFields = [.. Marked<FieldInfo>()];
        InjectableProperties = [.. Marked<PropertyInfo>().DistinctBy(SlotOf)];
        InjectableMethods = [.. Marked<MethodInfo>().DistinctBy(method => method.GetBaseDefinition())];
    }

    public Type Type { get; }

    public IReadOnlyList<FieldInfo> InjectableFields { get; }

    public IReadOnlyList<PropertyInfo> InjectableProperties { get; }

    public IReadOnlyList<MethodInfo> InjectableMethods { get; }

    public override string ToString() => Type.Name;

    // An override and the member that it overrides share their first definition.
    private static MethodInfo SlotOf(PropertyInfo property) =>
        (property.SetMethod ?? property.GetMethod!).GetBaseDefinition();

    private IEnumerable<T> Marked<T>() where T : MemberInfo => Lineage()
        .SelectMany(level => level.GetMembers(BINDING_FLAGS | BindingFlags.DeclaredOnly)
            .OfType<T>()
            .OrderBy(member => member.MetadataToken))
        .Where(member => Attribute.IsDefined(member, typeof(ZkInjectAttribute), inherit: true));

    private IEnumerable<Type> Lineage()
    {
        for (var level = Type; level is not null; level = level.BaseType)
            yield return level;
    }
}
