/*
 * Compares each spawned item with its ResourceInStack component on every tick and switches the
 * look when the two differ. PileThrower adds that component on landing and
 * PickFromResourceStackSystem removes it on release, so neither has to deal with graphics.
 */
namespace Millhaven.Game;

/// <summary>Gives an item its stacked look in a pile, and its loose look anywhere else.</summary>
public sealed class UpdateCraftResourceGraphicSystem : ZkECSSystem
{
    private Filter _spawnedItems = null!;
    private ComponentPool<CraftResource> _items = null!;
    private ComponentPool<ResourceInStack> _stacked = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _spawnedItems = world.With<CraftResource>().With<Spawned>();
        _items = world.Pool<CraftResource>();
        _stacked = world.Pool<ResourceInStack>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var item in _spawnedItems)
        {
            ref var looks = ref _items.Get(item);
            if (_stacked.Has(item))
                Show(looks.stackResourceGraphic, insteadOf: looks.craftedResourceGraphic);
            else
                Show(looks.craftedResourceGraphic, insteadOf: looks.stackResourceGraphic);
        }
    }

    private static void Show(Transform look, Transform insteadOf)
    {
        // Skips the switch on the many ticks without a change. The other look is not checked here,
        // so an item must not start with both active, or both would stay visible.
        if (look.Owner.IsActive)
            return;

        look.Owner.SetActive(true);
        insteadOf.Owner.SetActive(false);
    }
}
