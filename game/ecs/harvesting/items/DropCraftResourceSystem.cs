/*
 * Sends each newly crafted item on one jump to its jumpPosition and marks it CraftResourceReady on
 * landing, which PickCraftResourceSystem requires before it takes an item. CraftResourceDropped is
 * set at the start of the jump and keeps Tick from launching the item again while it is in the
 * air.
 */
namespace Millhaven.Game;

/// <summary>Makes a thrown item jump to the ground, where it can be picked up.</summary>
public sealed class DropCraftResourceSystem : ZkECSSystem
{
    private const float JumpHeight = 2;
    private const float JumpSeconds = 0.3f;

    private World _world = null!;
    private Filter _thrownItems = null!;
    private ComponentPool<CraftResource> _items = null!;
    private ComponentPool<TransformRef> _transforms = null!;
    private ComponentPool<CraftResourceDropped> _dropped = null!;
    private ComponentPool<CraftResourceReady> _ready = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _thrownItems = _world.With<CraftResource>().With<IsCrafted>().With<TransformRef>().With<Spawned>()
            .Without<CraftResourceDropped>().Without<CraftResourceReady>()
            .Without<InventoryResourceDropStarted>().Without<InventoryResourceDropInProgress>();
        _items = _world.Pool<CraftResource>();
        _transforms = _world.Pool<TransformRef>();
        _dropped = _world.Pool<CraftResourceDropped>();
        _ready = _world.Pool<CraftResourceReady>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var item in _thrownItems)
            Jump(item);
    }

    private void Jump(int item)
    {
        ref var resource = ref _items.Get(item);
        var (body, handle) = (_transforms.Get(item), _world.Pack(item));
        // Only X and Z come from the throw; the height is the item's InitialPosition, so it comes
        // down at that level however high it was thrown from.
        var ground = resource.jumpPosition with { Y = body.InitialPosition.Y };

        // The delivery and pick-up flights use moveTween as well, so the old one is stopped before
        // two tweens pull at the same position.
        resource.moveTween?.Kill();
        resource.moveTween = body.instance.JumpTo(ground, JumpHeight, jumps: 1, JumpSeconds).Then(() => Land(handle));
        _dropped.Add(item);
    }

    private void Land(PackedEntity handle)
    {
        if (handle.Unpack(_world, out var item))
            _ready.Ensure(item);
    }
}
