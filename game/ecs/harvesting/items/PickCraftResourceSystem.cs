/*
 * Handles each ready item that a character is in reach of. If the backpack has no room for the
 * item's first tag, Hop makes it jump on the spot; otherwise PickUp parents it to the carrier,
 * counts it on a label and flies it in. Arrive then adds it to the stock and despawns it.
 * CraftResourcePicked marks the flight, and both PickFromResourceStackSystem and
 * CleanResourceStackSystem read it.
 */
namespace Millhaven.Game;

/// <summary>Flies the items around a character into its backpack, or has them hop where there is no room.</summary>
public sealed class PickCraftResourceSystem : ZkECSSystem
{
    private const float FlightSeconds = 0.1f;
    private const float HopHeight = 0.5f;
    private const float HopSeconds = 0.6f;
    private const float VibrationGapSeconds = 0.5f;

    [ZkInject] private IZkPoolsService _pools = null!;
    [ZkInject] private IZkEventsService _events = null!;
    [ZkInject] private CraftResourcesService _resources = null!;
    [ZkInject] private PlayerService _player = null!;
    [ZkInject] private SaveService _save = null!;
    [ZkInject] private VibrationsService _vibrations = null!;
    [ZkInject] private AudioService _audio = null!;

    private World _world = null!;
    private Filter _itemsInReach = null!;
    private ComponentPool<CraftResource> _items = null!;
    private ComponentPool<CraftResourcePicked> _picked = null!;
    private ComponentPool<Destroy> _countdowns = null!;
    private ComponentPool<CanInteract> _visits = null!;
    private ComponentPool<TransformRef> _transforms = null!;
    private ComponentPool<TagRef> _tags = null!;
    private PickUpLabels _labels = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _itemsInReach = _world.With<CraftResource>().With<CraftResourceReady>().With<CanInteract>()
            .With<TransformRef>().With<SceneObjectRef>().With<TagRef>()
            .Without<CraftResourcePicked>().Without<ResourceInStack>()
            .Without<InventoryResourceDropStarted>().Without<InventoryResourceDropInProgress>();
        _items = _world.Pool<CraftResource>();
        _picked = _world.Pool<CraftResourcePicked>();
        _countdowns = _world.Pool<Destroy>();
        _visits = _world.Pool<CanInteract>();
        _transforms = _world.Pool<TransformRef>();
        _tags = _world.Pool<TagRef>();
        _labels = new PickUpLabels(_world, _pools);
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var item in _itemsInReach)
        {
            if (IsLimitReached(_tags.Get(item).tags[0]))
            {
                // One hop at a time: the flag stays set until EndHop, so an item in reach of a
                // full backpack hops again only after the last hop is over, and BackpackFull is
                // called once per hop and not on every tick.
                if (!_items.Get(item).limitJumpLaunched)
                    Hop(item);
            }
            else if (_visits.Get(item).TryGetFirstMember(_world, out var carrier))
            {
                PickUp(item, _transforms.Get(carrier).instance);
            }
        }
    }

    /// <summary>
    /// Asks only whether there is any room, not whether an item's whole value would fit.
    /// </summary>
    private bool IsLimitReached(ZkTag resource) => _player.RoomFor(resource) <= 0;

    private void Hop(int item)
    {
        ref var resource = ref _items.Get(item);
        var (body, handle) = (_transforms.Get(item).instance, _world.Pack(item));
        // The hop starts and ends at the item's own ground height. Taking the current height
        // instead would let an item caught in mid-air settle there.
        var ground = body.Position with { Y = _transforms.Get(item).InitialPosition.Y };

        resource.limitJumpTween?.Kill(complete: true);
        // Set after the Kill above, because completing an old hop may run EndHop, which clears the
        // flag.
        resource.limitJumpLaunched = true;
        body.Position = ground;
        resource.limitJumpTween = body.JumpTo(ground, HopHeight, jumps: 1, HopSeconds).Then(() => EndHop(handle));

        // The hop alone is easily missed among the swings, so the player is told why nothing is picked up.
        _player.BackpackFull();
    }

    private void EndHop(PackedEntity handle)
    {
        if (handle.Unpack(_world, out var item))
            _items.Get(item).limitJumpLaunched = false;
    }

    private void PickUp(int item, Transform carrier)
    {
        ref var resource = ref _items.Get(item);
        var (body, handle) = (_transforms.Get(item).instance, _world.Pack(item));

        // As a child of the carrier the item has its goal at local zero, so the flight still ends
        // at the carrier if that walks on meanwhile.
        body.SetParent(carrier);
        _labels.SpawnResourceLabel(item, carrier, _tags.Get(item).tags);
        _vibrations.PlayVibro(HapticPreset.Selection, VibrationGapSeconds);

        // Stopped without completing, so that the hop does not work against the flight to the
        // carrier.
        resource.limitJumpTween?.Kill();
        resource.moveTween?.Kill();
        resource.moveTween = body.LocalMoveTo(Vector3.Zero, FlightSeconds).Then(() => Arrive(handle));
        // Takes the item out of the filter, so it is not counted on the label or launched a second
        // time.
        _picked.Add(item);

        // The label has counted the item already, so its time must not run out on the way.
        _countdowns.Remove(item);
    }

    private void Arrive(PackedEntity handle)
    {
        if (!handle.Unpack(_world, out var item))
            return;

        foreach (var resource in _tags.Get(item).tags)
        {
            // Room is checked again for each tag, since other items may have filled the backpack
            // during the flight and Tick looked at the first tag only. An item that finds no room
            // is still despawned below, without being counted.
            if (!IsLimitReached(resource))
                Collect(resource, _items.Get(item).resourceValue);
        }

        _pools.Despawn(_transforms.Get(item).instance.Owner);
    }

    private void Collect(ZkTag resource, int amount)
    {
        // The count and the task's progress reach the store as one.
        using (_save.Together())
        {
            _resources.AddResource(resource, amount);
            _events.Broadcast(ZkEvents.GameTask__UpdateCollectResourceTask, resource, amount);
        }

        _audio.PlaySound(ZkTags.Sound__CollectResource);
    }
}
