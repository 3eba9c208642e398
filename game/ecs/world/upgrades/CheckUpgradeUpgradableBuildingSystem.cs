/*
 * Each tick this takes the buildings with no CanBeUpgraded request and tests the two rules built
 * in Setup, then the resources delivered so far. When they all agree, Tick deducts the prices and
 * adds a request for one level. The filter leaves out buildings that hold a request, so none is
 * charged again while its request is pending.
 */
namespace Millhaven.Game;

/// <summary>Spends a building's deliveries on its next level as soon as they cover the price.</summary>
public sealed class CheckUpgradeUpgradableBuildingSystem : ZkECSSystem
{
    [ZkInject] private PlayerService _player = null!;

    private Filter _restingBuildings = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private ComponentPool<CanBeUpgraded> _requests = null!;
    private UpgradeRule _upgrades = null!;
    private EnergyRule _energy = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _restingBuildings = world.With<UpgradableBuilding>().Without<CanBeUpgraded>();
        _buildings = world.Pool<UpgradableBuilding>();
        _requests = world.Pool<CanBeUpgraded>();
        _upgrades = new UpgradeRule(world);
        _energy = new EnergyRule(world, _player);
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _restingBuildings)
        {
            var building = _buildings.Get(entity);
            var canRise = _upgrades.IsSettled(entity) && _upgrades.IsOpen(entity) && _energy.AllowsNextLevel(entity);
            if (!canRise || !IsNextLevelPaid(building))
                continue;

            // Only the price is deducted, so a surplus stays for later: 12 delivered against a
            // price of 10 leaves 2.
            foreach (var price in building.NextPrices)
                building.currentResourceCounts[price.resourceTag] -= price.price;
            _requests.Add(entity).levelsCount = 1;
        }
    }

    /// <summary>
    /// The first resource still due settles the answer; an empty price list counts as paid.
    /// </summary>
    private static bool IsNextLevelPaid(in UpgradableBuilding building)
    {
        foreach (var price in building.NextPrices)
        {
            if (building.StillDue(price) > 0)
                return false;
        }

        return true;
    }
}
