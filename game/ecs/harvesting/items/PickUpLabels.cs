/*
 * Finds or spawns the label for a picked item's first tag, adds the item's value and restarts the
 * label's wait. ResourceLabelSystem runs that wait down and shows the count, so pick-ups in quick
 * succession add up on one label.
 */
namespace Millhaven.Game;

/// <summary>Keeps one floating label for each resource that is being picked up, stacked above the carrier.</summary>
public sealed class PickUpLabels(World world, IZkPoolsService pools)
{
    private const float LowestHeight = 5;
    private const float Spacing = 2;

    /// <summary>
    /// A label gets its Destroy when it begins to fade, so from then on it takes no more items and
    /// the next pick-up spawns a new one.
    /// </summary>
    private readonly Filter _countingLabels = world.With<ResourceLabel>().With<Spawned>().Without<Destroy>();
    private readonly ComponentPool<ResourceLabel> _labels = world.Pool<ResourceLabel>();
    private readonly ComponentPool<SpawnResourceLabel> _templates = world.Pool<SpawnResourceLabel>();
    private readonly ComponentPool<CraftResource> _items = world.Pool<CraftResource>();

    /// <summary>Adds a picked item to the label of its resource, which is spawned if there is none.</summary>
    public void SpawnResourceLabel(int item, Transform carrier, ZkTag[] tags)
    {
        // An item without a label template is picked up silently.
        if (!_templates.Has(item))
            return;

        var entity = FindResourceLabel(tags[0]);
        if (entity < 0 && !TrySpawn(_templates.Get(item).prefab, carrier, tags[0], out entity))
            return;

        ref var label = ref _labels.Get(entity);
        label.resourceCount += _items.Get(item).resourceValue;
        label.timer = label.waitTimer;
    }

    private int FindResourceLabel(ZkTag resource)
    {
        foreach (var entity in _countingLabels)
        {
            if (_labels.Get(entity).resourceTag == resource)
                return entity;
        }

        return -1;
    }

    private bool TrySpawn(ZkPrefab template, Transform carrier, ZkTag resource, out int entity)
    {
        // The count is taken before the spawn, so the first label is at height 5, a second at 7
        // and a third at 9.
        var height = LowestHeight + (Spacing * _countingLabels.Count);
        if (!pools.TrySpawn(world, template, carrier.Position + (Vector3.UnitY * height), out entity))
            return false;

        ref var label = ref _labels.Get(entity);
        label.resourceTag = resource;
        // A label from the pool may still hold the sum of its last use, and the caller adds to
        // this value.
        label.resourceCount = 0;
        label.targetTransform = carrier;
        label.yOffset = height;
        return true;
    }
}
