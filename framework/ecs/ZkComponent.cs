namespace Zorvik.Ecs.Runtime;

/// <summary>A scene component that authors one component of its object's entity.</summary>
public interface IZkComponent : IZkEntitySetup;

/// <summary>A component type that prepares its authored value just before that is copied into the entity.</summary>
public interface IEcsInit<T> where T : struct
{
    void Init(ref T c);
}

/// <summary>Marks a component type that has an authoring wrapper, named for it with a leading underscore.</summary>
[AttributeUsage(AttributeTargets.Struct)]
public sealed class ZkGenerateAuthoringAttribute : Attribute;

/// <summary>Copies an authored value into the entity of its object, which needs a <see cref="ZkEntity"/>.</summary>
public abstract class ZkComponent<T> : Component, IZkComponent where T : struct
{
    private T _value;

    /// <summary>The authored value. Writing it does not touch the entity.</summary>
    public T Value
    {
        get => _value;
        set => _value = value;
    }

    public PackedEntity PackedEntity { get; private set; }

    public World? World { get; private set; }

    public virtual void Setup(World world, PackedEntity packedEntity)
    {
        World = world;
        PackedEntity = packedEntity;
        if (!packedEntity.Unpack(world, out var entity))
            return;

        (_value as IEcsInit<T>)?.Init(ref _value);
        world.Pool<T>().Add(entity) = _value;
    }
}
