/*
 * Counts up a timer on each house and, when the delay of the house's current level is reached,
 * gives the house a CanSpawnMoney batch no larger than the free room on its pile. Tick picks the
 * level and finds the pile; OrderBatch sizes the batch and sets the timer back. The filter leaves
 * out a house that still holds a batch, so its timer stands still until SpawnMoneySystem has
 * thrown the last coin and removed the component.
 */
namespace Millhaven.Game;

/// <summary>Orders a batch of coins from a standing house each time its delay has passed.</summary>
public sealed class HouseMoneyGenerationSystem : ZkECSSystem
{
    private const float SecondsBetweenCoins = 0.2f;
    private const float RetryShareOfDelay = 0.5f;

    private World _world = null!;
    private Filter _savingHouses = null!;
    private ComponentPool<House> _houses = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private ComponentPool<ResourcesStack> _piles = null!;
    private ComponentPool<CanSpawnMoney> _batches = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _savingHouses = _world.With<House>().With<UpgradableBuilding>().With<IsBuildingEvent>()
            .Without<CanSpawnMoney>();
        _houses = _world.Pool<House>();
        _buildings = _world.Pool<UpgradableBuilding>();
        _piles = _world.Pool<ResourcesStack>();
        _batches = _world.Pool<CanSpawnMoney>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _savingHouses)
        {
            ref var house = ref _houses.Get(entity);
            var level = house.upgradesData[_buildings.Get(entity).currentLevel];
            // Without this check a delay of zero would count as already reached, and a new batch
            // would be ordered as soon as the last one was gone.
            if (level.moneyGenerationDelay <= 0)
                continue;

            // When the pile cannot be found the timer keeps its full value, so the search is
            // repeated each frame until it succeeds.
            if (house.currentMoneyGenerationTimer < level.moneyGenerationDelay)
                house.currentMoneyGenerationTimer += DeltaTime;
            else if (_world.TryGetEntity(house.moneyResourceStackObject, out var pile) && _piles.Has(pile))
                OrderBatch(entity, level, _piles.Get(pile));
        }
    }

    private void OrderBatch(int house, HouseUpgradeData level, in ResourcesStack pile)
    {
        ref var timer = ref _houses.Get(house).currentMoneyGenerationTimer;
        // With a value of 5 and a pile holding 18 of 20, 2 coins are ordered. A full pile gives 0
        // and an overfull one a negative number; both take the else branch.
        var coins = Math.Min(level.moneyGenerationValue, pile.maxResourcesCount - pile.resourcesList.Count);
        if (coins > 0)
        {
            _batches.Add(house) = new CanSpawnMoney { SpawnCount = coins, Delay = SecondsBetweenCoins };
            timer = 0;
        }
        else
        {
            // A full pile is checked again after half the delay: with a delay of 10 the timer
            // restarts at 5.
            timer = level.moneyGenerationDelay * RetryShareOfDelay;
        }
    }
}
