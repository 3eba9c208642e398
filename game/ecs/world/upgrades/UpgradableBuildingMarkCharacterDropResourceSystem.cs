/*
 * For each visited building whose interaction zone is not locked, Tick checks the upgrade rule and
 * then the energy rule. Too little energy is reported to the player service; otherwise
 * AskForPayment picks one resource and AskVisitorsFor puts an IsDropping request on the visitors.
 * The request names the building as its target, and this code adds requests without removing them.
 */
namespace Millhaven.Game;

/// <summary>Asks a building's visitors for the first unpaid resource they carry, or says what is lacking.</summary>
public sealed class UpgradableBuildingMarkCharacterDropResourceSystem : ZkECSSystem
{
    [ZkInject] private CraftResourcesService _resources = null!;
    [ZkInject] private PlayerService _player = null!;

    private World _world = null!;
    private Filter _visitedBuildings = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private ComponentPool<CanInteract> _visits = null!;
    private ComponentPool<IsDropping> _requests = null!;
    private UpgradeRule _upgrades = null!;
    private EnergyRule _energy = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _visitedBuildings = _world.With<UpgradableBuilding>().With<CanInteract>().Without<LockedInteractionZone>();
        _buildings = _world.Pool<UpgradableBuilding>();
        _visits = _world.Pool<CanInteract>();
        _requests = _world.Pool<IsDropping>();
        _upgrades = new UpgradeRule(_world);
        _energy = new EnergyRule(_world, _player);
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var building in _visitedBuildings)
        {
            if (!_upgrades.IsSettled(building) || !_upgrades.IsOpen(building))
                continue;

            if (_energy.AllowsNextLevel(building))
                AskForPayment(building);
            else
                _player.LowEnergyLevel();
        }
    }

    private void AskForPayment(int entity)
    {
        var building = _buildings.Get(entity);
        // Prices are tried in list order, and at most one resource is requested per call. With
        // wood and rock both due and only rock in stock, wood is reported as lacking and rock is
        // then asked for.
        foreach (var price in building.NextPrices)
        {
            if (building.StillDue(price) == 0)
                continue;

            if (_resources.GetResourceCount(price.resourceTag) > 0)
            {
                AskVisitorsFor(price.resourceTag, entity);
                return;
            }

            _resources.NotEnoughResource(price.resourceTag);
        }
    }

    private void AskVisitorsFor(ZkTag resource, int building)
    {
        var request = new IsDropping { resourceTag = resource, dropTargetPackedEntity = _world.Pack(building) };
        foreach (var member in _visits.Get(building).InteractingPackedEntity)
        {
            // A visitor whose handle no longer unpacks is passed over, and one that already has a
            // request keeps it, even if it is for another resource or building.
            if (member.Unpack(_world, out var visitor) && !_requests.Has(visitor))
                _requests.Add(visitor) = request;
        }
    }
}
