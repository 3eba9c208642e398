namespace Millhaven.Game;

/// <summary>The ways from a scene object, a template or a zone to a living entity.</summary>
public static class EntityLookup
{
    public static bool TryGetEntity(this World world, SceneObject? sceneObject, out int entity)
    {
        entity = 0;
        return sceneObject is not null && ZkEntityMappingService.GetEntity(sceneObject, world, out entity);
    }

    /// <summary>Takes an upright copy of a template out of its pool, and gives its entity.</summary>
    public static bool TrySpawn(
        this IZkPoolsService pools, World world, ZkPrefab? template, Vector3 position, out int entity)
    {
        entity = 0;
        var settings = new ZkPrefabSpawnSettings { Position = position, Rotation = Quaternion.Identity };
        return template is not null
            && pools.Spawn(template, settings, out var spawned)
            && world.TryGetEntity(spawned, out entity);
    }

    public static bool TryGetFirstMember(this in CanInteract zone, World world, out int member)
    {
        foreach (var handle in zone.InteractingPackedEntity)
        {
            if (handle.Unpack(world, out member))
                return true;
        }

        member = 0;
        return false;
    }
}
