namespace Zorvik.Pools.Runtime;

/// <summary>A scene component that restores itself when its object returns to a pool.</summary>
public interface IZkPoolReset
{
    void Reset();
}

/// <summary>Marks a component type that an entity loses when its object returns to a pool.</summary>
public interface IZkPoolRemove;

/// <summary>Marks a component type whose authoring wrapper is a <see cref="ZkPoolResetComponent{T}"/>.</summary>
[AttributeUsage(AttributeTargets.Struct)]
public sealed class ZkGenerateAuthoringPoolResetAttribute : Attribute;

/// <summary>An authoring wrapper that gives the entity its authored value back on the return to a pool.</summary>
public abstract class ZkPoolResetComponent<T> : ZkComponent<T>, IZkPoolReset where T : struct
{
    public virtual void Reset()
    {
        if (PackedEntity.Unpack(World, out var entity))
            World!.Pool<T>().Ensure(entity) = Value;
    }
}
