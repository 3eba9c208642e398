namespace Millhaven.Game;

/// <summary>Turns an animation clip's event into a marker on an entity, where a system finds it.</summary>
public class AnimationEventAuthoring<T> : Component, IZkComponent where T : struct
{
    public string eventName = typeof(T).Name;

    /// <summary>The object whose entity is marked, if not the relay's own.</summary>
    public SceneObject? _sendEventToObject;

    public World? World { get; private set; }

    public PackedEntity PackedEntity { get; private set; }

    public virtual void Setup(World world, PackedEntity packedEntity)
    {
        World = world;
        PackedEntity = packedEntity;
    }

    public void SendEvent(string value)
    {
        if (value != eventName || World is null)
            return;

        var isAlive = _sendEventToObject.Exists()
            ? ZkEntityMappingService.GetEntity(_sendEventToObject, World, out var entity)
            : PackedEntity.Unpack(World, out entity);
        if (isAlive)
            World.Pool<T>().Ensure(entity);
    }
}

/// <summary>Reports the moment at which a tool strikes.</summary>
public sealed class CraftHitAnimAuthoring : AnimationEventAuthoring<CraftHitEvent>;

/// <summary>Reports that a wheel's old model is down.</summary>
public sealed class DestroyWheelAnimAuthoring : AnimationEventAuthoring<DestroyWheelEvent>;

/// <summary>Reports that a building stands.</summary>
public sealed class IsBuildingAnimAuthoring : AnimationEventAuthoring<IsBuildingEvent>;

/// <summary>Reports that a resource point has grown back.</summary>
public sealed class RiseEndAnimAuthoring : AnimationEventAuthoring<RiseEndEvent>;
