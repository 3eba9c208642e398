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
        Calls = [.. InjectableProperties.Select(SetterCall), .. InjectableMethods.Select(Call.Of)];
    }

    public Type Type { get; }

    public IReadOnlyList<FieldInfo> InjectableFields { get; }

    public IReadOnlyList<PropertyInfo> InjectableProperties { get; }

    public IReadOnlyList<MethodInfo> InjectableMethods { get; }

    /// <summary>What an injection calls after setting the fields: each property's setter, then each method.</summary>
    internal Call[] Calls { get; }

    public override string ToString() => Type.Name;

    /// <summary>
    /// The setter that assigns a marked property: its own, or else the one it inherits, since an
    /// override may declare only the getter of a property whose setter stays in a base class.
    /// </summary>
    public static MethodInfo? SetterOf(PropertyInfo property)
    {
        var slot = SlotOf(property);
        for (var level = property.DeclaringType; level is not null; level = level.BaseType)
        {
            foreach (var declared in level.GetProperties(BINDING_FLAGS | BindingFlags.DeclaredOnly))
            {
                if (declared.SetMethod is not null && SlotOf(declared) == slot)
                    return declared.SetMethod;
            }
        }

        return null;
    }

    private static Call SetterCall(PropertyInfo property) =>
        Call.Of(SetterOf(property) ?? throw new InvalidOperationException($"{property} has no setter."));

    // An override and the property that it overrides share the property that first declared them,
    // whichever of its accessors the override declares; that one is named by its module and token.
    private static (Module, int) SlotOf(PropertyInfo property)
    {
        var first = (property.GetMethod ?? property.SetMethod!).GetBaseDefinition();
        var declared = first.DeclaringType!.GetProperties(BINDING_FLAGS | BindingFlags.DeclaredOnly)
            .First(candidate => Declares(candidate, first));
        return (declared.Module, declared.MetadataToken);
    }

    private static bool Declares(PropertyInfo property, MethodInfo accessor) =>
        property.GetMethod?.HasSameMetadataDefinitionAs(accessor) == true
        || property.SetMethod?.HasSameMetadataDefinitionAs(accessor) == true;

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

    /// <summary>A marked setter or method, with the types of the dependencies that it takes.</summary>
    internal sealed record Call(MethodInfo Method, Type[] ParameterTypes)
    {
        public static Call Of(MethodInfo method) =>
            new(method, Array.ConvertAll(method.GetParameters(), parameter => parameter.ParameterType));
    }
}
