/*
 * Turns stacked items of a visited pile into ready ones, from the front of the list, up to the
 * room left in the backpack. The flight itself is left to PickCraftResourceSystem, which passes
 * over items that are still in a stack or not yet ready. Room counts as taken as soon as an item
 * is in flight, since the stock only grows on arrival.
 */
namespace Millhaven.Game;

/// <summary>Releases as many of a pile's items to its visitor as the backpack can take.</summary>
public sealed class PickFromResourceStackSystem : ZkECSSystem
{
    [ZkInject] private PlayerService _player = null!;

    private World _world = null!;
    private Filter _visitedPiles = null!;
    private Filter _flyingItems = null!;
    private ComponentPool<ResourcesStack> _piles = null!;
    private ComponentPool<CanInteract> _visits = null!;
    private ComponentPool<CraftResource> _items = null!;
    private ComponentPool<TagRef> _tags = null!;
    private ComponentPool<ResourceInStack> _stacked = null!;
    private ComponentPool<CraftResourceReady> _ready = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _visitedPiles = _world.With<ResourcesStack>().With<CanInteract>();
        _flyingItems = _world.With<CraftResource>().With<CraftResourcePicked>().With<TagRef>();
        _piles = _world.Pool<ResourcesStack>();
        _visits = _world.Pool<CanInteract>();
        _items = _world.Pool<CraftResource>();
        _tags = _world.Pool<TagRef>();
        _stacked = _world.Pool<ResourceInStack>();
        _ready = _world.Pool<CraftResourceReady>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var pile in _visitedPiles)
        {
            var items = _piles.Get(pile).resourcesList;
            if (items.Count == 0 || !items[0].Unpack(_world, out var front) || !_items.Has(front))
                continue;
            if (!_visits.Get(pile).TryGetFirstMember(_world, out _))
                continue;

            // The front item's tag stands for the whole pile. With room for 5 and a load of 2 in
            // flight, 3 items may go; a result of zero or less releases none.
            var room = _player.RoomFor(_tags.Get(front).tags[0]) - LoadInFlight();
            // The limit applies to positions in the list, not to releases. Items released earlier
            // but not yet picked up still fill the front places, so they use up room and are not
            // followed by extra ones.
            for (var i = 0; i < items.Count && i < room; i++)
                Release(items[i]);
        }
    }

    /// <summary>The room in the backpack that is spoken for by items on their way into it.</summary>
    private int LoadInFlight()
    {
        var load = 0;
        foreach (var item in _flyingItems)
        {
            if (_player.HasTagInBackpack(_tags.Get(item).tags[0]))
                load += _items.Get(item).resourceValue;
        }

        return load;
    }

    private void Release(PackedEntity handle)
    {
        // An item still on its way to the pile has no ResourceInStack until it lands, so it cannot
        // be released in mid-air.
        if (!handle.Unpack(_world, out var item) || !_stacked.Has(item) || _ready.Has(item))
            return;

        // Both changes are needed for a pick-up, and losing ResourceInStack also gives the item
        // its loose look.
        _stacked.Remove(item);
        _ready.Add(item);
    }
}
