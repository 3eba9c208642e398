namespace Zorvik.Ecs.Runtime;

/// <summary>Leads from a scene object to its entity.</summary>
public static class ZkEntityMappingService
{
    private static Dictionary<int, PackedEntity> PackedEntities =>
        GameEngine.Current.Shared<RunState>()._packedEntities;

    public static void AddMapping(SceneObject sceneObject, PackedEntity packedEntity) =>
        PackedEntities[sceneObject.InstanceId] = packedEntity;

    public static void AddMapping(SceneObject sceneObject, World world, int entity) =>
        AddMapping(sceneObject, world.Pack(entity));

    public static void RemoveMapping(SceneObject sceneObject) => PackedEntities.Remove(sceneObject.InstanceId);

    /// <summary>Whether the object has an entity that is alive in the world.</summary>
    public static bool GetEntity(SceneObject? sceneObject, World? world, out int entity)
    {
        GetEntityPacked(sceneObject, world, out var packedEntity);
        return packedEntity.Unpack(world, out entity);
    }

    /// <summary>Whether the object has an entry. Its entity may have died since, which the caller must test.</summary>
    public static bool GetEntityPacked(SceneObject? sceneObject, World? world, out PackedEntity packedEntity)
    {
        packedEntity = default;
        return sceneObject is not null && PackedEntities.TryGetValue(sceneObject.InstanceId, out packedEntity);
    }

    public static void Clean() => PackedEntities.Clear();

    private sealed class RunState
    {
        public readonly Dictionary<int, PackedEntity> _packedEntities = [];
    }
}
