namespace Zorvik.Ecs.Runtime;

/// <summary>The earlier marker of authoring components.</summary>
[Obsolete("Use IZkComponent.")]
public interface IZkAuthoring : IZkEntitySetup;

/// <summary>Marks a component that a conversion into entities is to pass over.</summary>
public interface IZkConvertModeIgnore;

/// <summary>The earlier base of authoring components, which set their entity up by hand.</summary>
[Obsolete("Use ZkComponent<T>.")]
public abstract class ZkAuthoring : Component, IZkAuthoring
{
    public abstract void Setup(World world, PackedEntity packedEntity);
}

/// <summary>The earlier base of the authoring component of one type.</summary>
[Obsolete("Use ZkComponent<T>.")]
public abstract class ZkAuthoring<T> : ZkAuthoring where T : struct;

/// <summary>Counts two authoring components as equal when they are of the same class.</summary>
public sealed class ZkAuthoringsComparer : IEqualityComparer<IZkComponent>
{
    public bool Equals(IZkComponent? x, IZkComponent? y) => x?.GetType() == y?.GetType();

    public int GetHashCode(IZkComponent obj) => obj.GetType().GetHashCode();
}
