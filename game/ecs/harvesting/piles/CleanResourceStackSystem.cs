/*
 * Goes through the list of every pile on each tick and removes items that are no longer spawned or
 * carry CraftResourcePicked. PileThrower takes the length of that list as the next slot, so
 * entries left behind would push new items further out.
 */
namespace Millhaven.Game;

/// <summary>Strikes the items that have been picked up or pooled off a pile's list.</summary>
public sealed class CleanResourceStackSystem : ZkECSSystem
{
    private Filter _allPiles = null!;
    private ComponentPool<ResourcesStack> _piles = null!;
    private ComponentPool<Spawned> _spawned = null!;
    private ComponentPool<CraftResourcePicked> _picked = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _allPiles = world.With<ResourcesStack>();
        _piles = world.Pool<ResourcesStack>();
        _spawned = world.Pool<Spawned>();
        _picked = world.Pool<CraftResourcePicked>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var pile in _allPiles)
        {
            var items = _piles.Get(pile).resourcesList;
            // Runs backwards, because RemoveAt shifts the later entries down and a forward loop
            // would skip the one after each removal.
            for (var i = items.Count - 1; i >= 0; i--)
            {
                if (items[i].Unpack(systems.World, out var item) && (!_spawned.Has(item) || _picked.Has(item)))
                    items.RemoveAt(i);
            }
        }
    }
}
