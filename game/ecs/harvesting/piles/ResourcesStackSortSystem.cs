/*
 * Recomputes the local positions of a pile's items from their indices in resourcesList on each
 * tick. Removing an entry from the list is therefore enough to close the gap: the items after it
 * get lower indices, and with them new places, on the next tick.
 */
namespace Millhaven.Game;

/// <summary>Lays a pile's items out on its grid, so that those behind move up when the front is taken.</summary>
public sealed class ResourcesStackSortSystem : ZkECSSystem
{
    private Filter _sortedPiles = null!;
    private ComponentPool<ResourcesStack> _piles = null!;
    private ComponentPool<ResourcesStackSort> _grids = null!;
    private ComponentPool<CraftResource> _items = null!;
    private ComponentPool<ResourceInStack> _stacked = null!;
    private ComponentPool<BoundsRef> _bounds = null!;
    private ComponentPool<TransformRef> _transforms = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _sortedPiles = world.With<ResourcesStack>().With<ResourcesStackSort>();
        _piles = world.Pool<ResourcesStack>();
        _grids = world.Pool<ResourcesStackSort>();
        _items = world.Pool<CraftResource>();
        _stacked = world.Pool<ResourceInStack>();
        _bounds = world.Pool<BoundsRef>();
        _transforms = world.Pool<TransformRef>();
    }

    protected override void Tick(SystemGroup systems)
    {
        var world = systems.World;
        foreach (var pile in _sortedPiles)
        {
            var items = _piles.Get(pile).resourcesList;
            // The front item supplies the bounds that size the grid's cells, so a pile without a
            // usable one is left as it is.
            if (items.Count == 0 || !items[0].Unpack(world, out var front) || !_items.Has(front))
                continue;

            var (grid, cell) = (_grids.Get(pile), _bounds.Get(front).instance);
            for (var i = 0; i < items.Count; i++)
            {
                // An entry that is skipped here still uses up its index: if index 2 is not moved,
                // the item at index 3 goes to place 3 all the same.
                if (items[i].Unpack(world, out var item) && _stacked.Has(item))
                    _transforms.Get(item).instance.LocalPosition = grid.GetItemLocalPosition(i, cell);
            }
        }
    }
}
