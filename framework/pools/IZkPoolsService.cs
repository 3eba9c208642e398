using System.Diagnostics.CodeAnalysis;

namespace Zorvik.Pools.Runtime;

/// <summary>Where a spawned object goes. What is left out of the pose stays as the object last had it.</summary>
/// <param name="Position">A position in the world.</param>
/// <param name="Rotation">A rotation in the world.</param>
/// <param name="Parent">The object's parent; a destroyed one counts as none.</param>
public record struct ZkPrefabSpawnSettings(
    Vector3? Position = null, Quaternion? Rotation = null, Transform? Parent = null);

/// <summary>Lends out copies of object templates and takes them back, so that play need not create any.</summary>
public interface IZkPoolsService : IZkService
{
    /// <summary>Told of every request to spawn: the object, posed and active, and whether there is one.</summary>
    Action<SceneObject?, bool> OnPoolSpawn { get; set; }

    Action<SceneObject> OnPoolDespawn { get; set; }

    bool IsInitialized { get; }

    /// <summary>Hands out an instance; false if the template has no pool.</summary>
    bool Spawn(ZkPrefab? prefab, ZkPrefabSpawnSettings settings, [NotNullWhen(true)] out SceneObject? instance);

    /// <summary>Hands out an instance by a component of its root, which is null if it has no such component.</summary>
    bool Spawn<T>(ZkPrefab? prefab, ZkPrefabSpawnSettings settings, out T? component) where T : class;

    /// <summary>Takes an instance back; false if it is inactive, destroyed or not from a pool.</summary>
    bool Despawn(SceneObject instance);

    void DespawnAll();
}
