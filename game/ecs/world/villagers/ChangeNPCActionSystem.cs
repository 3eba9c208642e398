/*
 * Each built home with a live villager is checked every tick, and the villager gets a new action
 * once its actionActive flag is down. NPCActionSystem plays that action and lowers the flag again,
 * which brings on the next one.
 */
namespace Millhaven.Game;

/// <summary>Hands an idle villager the next action of its round.</summary>
public sealed class ChangeNPCActionSystem : ZkECSSystem
{
    private Filter _homes = null!;
    private ComponentPool<NPCController> _controllers = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private ComponentPool<NPC> _villagers = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _homes = world.With<NPCController>().With<UpgradableBuilding>();
        _controllers = world.Pool<NPCController>();
        _buildings = world.Pool<UpgradableBuilding>();
        _villagers = world.Pool<NPC>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var home in _homes)
        {
            ref var controller = ref _controllers.Get(home);
            if (!_buildings.Get(home).IsBuilt)
                continue;
            if (!controller.currentNPCPackedEntity.Unpack(systems.World, out var entity))
                continue;

            ref var villager = ref _villagers.Get(entity);
            if (villager.actionActive)
                continue;

            // The index moves on before it is read, so 0 leads to action 1, and with three actions
            // 2 wraps round to 0. The list needs at least one action, since a remainder by zero
            // throws.
            controller.currentActionIndex = (controller.currentActionIndex + 1) % controller.npcActionsData.Length;
            villager.currentActionData = controller.npcActionsData[controller.currentActionIndex];
            villager.actionActive = true;
        }
    }
}
