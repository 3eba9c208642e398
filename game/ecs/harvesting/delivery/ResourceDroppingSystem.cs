/*
 * Carries out the second half of a delivery. Tick launches each waiting item at the target named
 * in its character's IsDropping request, and the end of the flight calls Land, which pays the
 * building, closes the request and gives the item back to its pool. The item itself holds no
 * amount: TakeStep works that out at landing from the price, the stock and the visit's step. That
 * step lives in the zone's CanInteract, so it carries over from one landing to the next.
 */
namespace Millhaven.Game;

/// <summary>Flies a delivered item into its building and, as it lands, moves the payment out of the stock.</summary>
public sealed class ResourceDroppingSystem : ZkECSSystem
{
    private const float JumpHeight = 2;
    private const float FlightSeconds = 0.2f;
    /// <summary>
    /// A float, so that the division in TakeStep keeps its fraction for the rounding up.
    /// </summary>
    private const float FirstStepsPerPrice = 100;
    private const int UnlistedPrice = 1;

    [ZkInject] private IZkPoolsService _pools = null!;
    [ZkInject] private CraftResourcesService _resources = null!;
    [ZkInject] private SaveService _save = null!;
    [ZkInject] private SaveControllerService _progress = null!;
    [ZkInject] private AudioService _audio = null!;

    private World _world = null!;
    private Filter _waitingItems = null!;
    private ComponentPool<CraftResource> _items = null!;
    private ComponentPool<InventoryResourceDropStarted> _deliveries = null!;
    private ComponentPool<InventoryResourceDropInProgress> _flying = null!;
    private ComponentPool<IsDropping> _requests = null!;
    private ComponentPool<TransformRef> _transforms = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private ComponentPool<CanInteract> _visits = null!;
    private ComponentPool<NeedSave> _unsaved = null!;
    private BuildingRecords _records = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _waitingItems = _world.With<CraftResource>().With<Spawned>()
            .With<InventoryResourceDropStarted>().Without<InventoryResourceDropInProgress>();
        _items = _world.Pool<CraftResource>();
        _deliveries = _world.Pool<InventoryResourceDropStarted>();
        _flying = _world.Pool<InventoryResourceDropInProgress>();
        _requests = _world.Pool<IsDropping>();
        _transforms = _world.Pool<TransformRef>();
        _buildings = _world.Pool<UpgradableBuilding>();
        _visits = _world.Pool<CanInteract>();
        _unsaved = _world.Pool<NeedSave>();
        _records = new BuildingRecords(_world, _progress);
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var item in _waitingItems)
        {
            if (TryGetDeliverer(item, out var character) && TryGetTarget(character, out var target))
                Launch(item, _transforms.Get(target).instance.Position);
        }
    }

    private bool TryGetDeliverer(int item, out int character) =>
        _deliveries.Get(item).characterPackedEntity.Unpack(_world, out character) && _requests.Has(character);

    private bool TryGetTarget(int character, out int target) =>
        _requests.Get(character).dropTargetPackedEntity.Unpack(_world, out target);

    private void Launch(int item, Vector3 target)
    {
        ref var resource = ref _items.Get(item);
        var (body, handle) = (_transforms.Get(item).instance, _world.Pack(item));

        resource.moveTween?.Kill();
        resource.moveTween = body.JumpTo(target, JumpHeight, jumps: 1, FlightSeconds).Then(() => Land(handle));
        // Takes the item out of the filter of waiting items; otherwise each tick would start its
        // flight afresh and it would not land.
        _flying.Add(item);
    }

    private void Land(PackedEntity handle)
    {
        // The entity may have gone during the flight, hence the packed handle. One that lives but
        // has lost its delivery component is no longer part of this delivery and is left alone.
        if (!handle.Unpack(_world, out var item) || !_deliveries.Has(item))
            return;

        if (TryGetDeliverer(item, out var character))
        {
            if (TryGetTarget(character, out var building) && _buildings.Has(building))
                Pay(building, _requests.Get(character).resourceTag);
            // Comes after Pay, which needs the tag from the request. It goes even if nothing was
            // paid, since a request with resourceSpawned set would never get another item.
            _requests.Remove(character);
        }

        _pools.Despawn(_transforms.Get(item).instance.Owner);
    }

    private void Pay(int entity, ZkTag resource)
    {
        var building = _buildings.Get(entity);
        var isWanted = _visits.Has(entity) && !building.IsAtTopLevel;
        // An item that lands after the visitor has left, or on a building at its top level, pays
        // 0. Testing for the visit first also keeps Get from asking for a component that is not
        // there.
        var amount = isWanted ? TakeStep(ref _visits.Get(entity).InteractionValue, building, resource) : 0;

        // What leaves the stock is in the building's record in the same commit, or a crash would swallow it.
        using (_save.Together())
        {
            _resources.AddResource(resource, -amount);
            building.currentResourceCounts[resource] = building.GetCurrentResourceCount(resource) + amount;
            // Write is given only the entity, so the new count has to be in place before it runs.
            _records.Write(entity);
        }

        _audio.PlaySound(ZkTags.Sound__DropResource);
        _unsaved.Ensure(entity);
    }

    /// <summary>The amount of one landing. A whole step doubles the next, so a large price takes few flights.</summary>
    private int TakeStep(ref int step, in UpgradableBuilding building, ZkTag resource)
    {
        var price = building.NextPriceIn(resource) ?? UnlistedPrice;
        // Gives the first landing about a hundredth of the price, rounded up: a price of 250
        // starts at 3. Later landings keep the larger, doubled step, so with enough stock they
        // bring 3, 6, 12, 24, 48 and 96, which makes 189, and the seventh is cut to the 61 still
        // due.
        step = Math.Max(step, (int)MathF.Ceiling(price / FirstStepsPerPrice));

        var stock = Math.Max(0, _resources.GetResourceCount(resource));
        var amount = Math.Min(step, Math.Min(stock, building.StillDue(resource, price)));
        // A landing cut short by the stock or the sum due leaves the step as it was: with a step
        // of 6 and a stock of 5, 5 are paid and the step stays 6.
        if (amount == step)
            step *= 2;
        return amount;
    }
}
