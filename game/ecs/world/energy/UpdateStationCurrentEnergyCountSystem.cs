/*
 * Works out each loaded station's energy from the current levels of its wheels, stores it in the
 * Station, and gives the sum to the player service. All is counted anew each tick, so nothing has
 * to be adjusted when a wheel rises.
 */
namespace Millhaven.Game;

/// <summary>Adds up the energy of every built station's wheels, and reports the total.</summary>
public sealed class UpdateStationCurrentEnergyCountSystem : ZkECSSystem
{
    [ZkInject] private PlayerService _player = null!;

    private World _world = null!;
    private Filter _restoredStations = null!;
    private ComponentPool<Station> _stations = null!;
    private ComponentPool<StationWheel> _wheels = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private ComponentPool<IsLoaded> _loaded = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _restoredStations = _world.With<Station>().With<UpgradableBuilding>().With<IsLoaded>();
        _stations = _world.Pool<Station>();
        _wheels = _world.Pool<StationWheel>();
        _buildings = _world.Pool<UpgradableBuilding>();
        _loaded = _world.Pool<IsLoaded>();
    }

    protected override void Tick(SystemGroup systems)
    {
        var total = 0;
        foreach (var entity in _restoredStations)
        {
            var station = _buildings.Get(entity);
            // An unbuilt station gets 0 written as well, so no older count stays behind.
            var energy = station.IsBuilt ? EnergyOfWheels(station) : 0;
            _stations.Get(entity).currentEnergyCount = energy;
            total += energy;
        }

        _player.SetCurrentEnergyCount(total);
    }

    private int EnergyOfWheels(in UpgradableBuilding station)
    {
        var energy = 0;
        foreach (var level in station.upgradesData)
        {
            // The lookup comes first, as the other checks need a valid entity. The table is
            // indexed from level 0: with energies 0, 5 and 12, wheels at levels 2 and 0 add 12 +
            // 0.
            if (_world.TryGetEntity(level.buildingObject, out var wheel) && _wheels.Has(wheel) && _loaded.Has(wheel))
                energy += _wheels.Get(wheel).wheelUpgrades[_buildings.Get(wheel).currentLevel].energyCount;
        }

        return energy;
    }
}
