namespace Millhaven.Game;

/// <summary>How an item gets from its producer onto a pile.</summary>
/// <param name="DelaySeconds">How long the item stays unseen, while the producer winds up.</param>
/// <param name="GrowSeconds">How long it takes to grow to its size.</param>
/// <param name="Landed">What else happens when it lands, given the place it was thrown from.</param>
public sealed record PileThrow(float DelaySeconds, float GrowSeconds, Action<Transform>? Landed = null);

/// <summary>Throws new items into the next free slot of a pile.</summary>
public sealed class PileThrower(World world, IZkPoolsService pools, PileThrow style)
{
    private const float JumpHeight = 5;
    private const float JumpSeconds = 0.1f;

    private readonly ComponentPool<ResourcesStack> _piles = world.Pool<ResourcesStack>();
    private readonly ComponentPool<ResourcesStackSort> _grids = world.Pool<ResourcesStackSort>();
    private readonly ComponentPool<CraftResource> _items = world.Pool<CraftResource>();
    private readonly ComponentPool<TransformRef> _transforms = world.Pool<TransformRef>();
    private readonly ComponentPool<BoundsRef> _bounds = world.Pool<BoundsRef>();
    private readonly ComponentPool<ResourceInStack> _stacked = world.Pool<ResourceInStack>();

    public bool TryFindPile(SceneObject? pileObject, out int pile) =>
        world.TryGetEntity(pileObject, out pile) && _piles.Has(pile) && _grids.Has(pile);

    public bool TryThrow(ZkPrefab? template, Transform from, int pile)
    {
        if (!pools.TrySpawn(world, template, from.Position, out var item))
            return false;

        // Only a resource can lie on a pile; anything else goes back rather than being lost to its pool.
        if (!_items.Has(item))
        {
            pools.Despawn(_transforms.Get(item).instance.Owner);
            return false;
        }

        ref var stack = ref _piles.Get(pile);
        var slot = _grids.Get(pile).GetItemLocalPosition(stack.resourcesList.Count, _bounds.Get(item).instance);
        stack.resourcesList.Add(world.Pack(item));

        // Should the item ever have to hop, its ground is the pile's and not the chimney it came from.
        ref var body = ref _transforms.Get(item);
        body.InitialPosition = stack.resourcesParent.Position;
        body.instance.SetParent(stack.resourcesParent);
        Fly(world.Pack(item), body.instance, from, slot);
        return true;
    }

    private void Fly(PackedEntity item, Transform body, Transform from, Vector3 slot)
    {
        body.LocalScale = Vector3.Zero;
        body.Rotation = GameEngine.Current.Random.Rotation();
        body.ScaleTo(1, style.GrowSeconds).After(style.DelaySeconds);
        body.LocalRotateTo(Vector3.Zero, JumpSeconds).After(style.DelaySeconds);
        body.LocalJumpTo(slot, JumpHeight, jumps: 1, JumpSeconds).After(style.DelaySeconds)
            .Then(() => Land(item, from));
    }

    private void Land(PackedEntity handle, Transform from)
    {
        if (!handle.Unpack(world, out var item))
            return;

        style.Landed?.Invoke(from);
        _stacked.Ensure(item);
    }
}
