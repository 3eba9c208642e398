namespace Millhaven.Game;

/// <summary>The ways from a scene object, a template or a zone to a living entity.</summary>
public static class EntityLookup
{
    public static bool TryGetEntity(this World world, SceneObject? sceneObject, out int entity)
    {
        entity = 0;
        return sceneObject is not null && ZkEntityMappingService.GetEntity(sceneObject, world, out entity);
    }

    /// <summary>
    /// Takes an upright copy of a template out of its pool, and gives its entity. A copy without an
    /// entity is of no use to a system, and goes straight back, so that a caller who tries again
    /// every frame does not empty the pool.
    /// </summary>
    public static bool TrySpawn(
        this IZkPoolsService pools, World world, ZkPrefab? template, Vector3 position, out int entity)
    {
        entity = 0;
        var settings = new ZkPrefabSpawnSettings { Position = position, Rotation = Quaternion.Identity };
        if (template is null || !pools.Spawn(template, settings, out var spawned))
            return false;

        if (world.TryGetEntity(spawned, out entity))
            return true;

        pools.Despawn(spawned);
        return false;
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
