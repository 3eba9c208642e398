/*
 * Each tick looks for built buildings whose stored villager handle is not alive, spawns a villager
 * from the pool at the spawn point and stores its handle in the home's NPCController.
 * ChangeNPCActionSystem finds the villager through that handle. A villager whose entity is gone is
 * replaced by the same test.
 */
namespace Millhaven.Game;

/// <summary>Gives every built building its villager.</summary>
public sealed class SpawnNPCSystem : ZkECSSystem
{
    [ZkInject] private IZkPoolsService _pools = null!;

    private Filter _homes = null!;
    private ComponentPool<NPCController> _controllers = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _homes = world.With<NPCController>().With<UpgradableBuilding>();
        _controllers = world.Pool<NPCController>();
        _buildings = world.Pool<UpgradableBuilding>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var home in _homes)
        {
            ref var controller = ref _controllers.Get(home);
            if (!_buildings.Get(home).IsBuilt || controller.currentNPCPackedEntity.IsAlive(systems.World))
                continue;

            // The lookup needs the spawned object, so it comes second; if either step fails, the
            // old handle stays as it was.
            if (_pools.Spawn(controller.npcPrefab, At(controller.npcSpawnPoint), out var villager)
                && ZkEntityMappingService.GetEntityPacked(villager, systems.World, out var handle))
            {
                controller.currentNPCPackedEntity = handle;
            }
        }
    }

    private static ZkPrefabSpawnSettings At(Transform door) =>
        new() { Position = door.Position, Rotation = door.Rotation, Parent = door };
}
