/*
 * Works off the CanSpawnMoney batches that HouseMoneyGenerationSystem puts on houses, throwing one
 * coin onto the house's pile each time the batch's delay has passed. Tick keeps the time and the
 * count, TryThrowCoin finds the pile and throws, and Clink is handed to the thrower as its landing
 * callback. Removing the spent batch is what lets the house start saving for the next one.
 */
namespace Millhaven.Game;

/// <summary>Throws a house's batch onto its pile, coin by coin.</summary>
public sealed class SpawnMoneySystem : ZkECSSystem
{
    [ZkInject] private CraftResourcesService _resources = null!;
    [ZkInject] private IZkPoolsService _pools = null!;
    [ZkInject] private AudioService _audio = null!;

    private Filter _payingHouses = null!;
    private ComponentPool<House> _houses = null!;
    private ComponentPool<CanSpawnMoney> _batches = null!;
    private EntityAnimators _animators = null!;
    private PileThrower _thrower = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _payingHouses = world.With<House>().With<UpgradableBuilding>().With<CanSpawnMoney>();
        _houses = world.Pool<House>();
        _batches = world.Pool<CanSpawnMoney>();
        _animators = new EntityAnimators(world);
        _thrower = new PileThrower(world, _pools, new PileThrow(DelaySeconds: 0, GrowSeconds: 0.1f, Landed: Clink));
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var house in _payingHouses)
        {
            ref var batch = ref _batches.Get(house);
            batch.Timer += DeltaTime;
            // The time is tested first, so no throw is tried early. After a failed throw neither
            // timer nor count changes, so the same coin is tried again in the next frame.
            if (batch.Timer < batch.Delay || !TryThrowCoin(_houses.Get(house)))
                continue;

            _animators.Fire(house, AnimatorHashStrings.Throw_Money_t);
            batch.Timer = 0;
            // A batch of 3 counts 2, 1, 0 and is removed with the third coin. The removal comes
            // last because batch refers to the component in the pool.
            if (--batch.SpawnCount <= 0)
                _batches.Remove(house);
        }
    }

    private bool TryThrowCoin(in House house) =>
        _thrower.TryFindPile(house.moneyResourceStackObject, out var pile)
        && _thrower.TryThrow(_resources.GetPrefab(ZkTags.Resource__Money), house.moneyGenerationPos, pile);

    private void Clink(Transform place) =>
        _audio.PlaySound(ZkTags.Sound__HouseDropMoney, transformTarget: place, spatialBlend: 1);
}
