/*
 * Copies the energy count of each station that has a sign onto that sign every tick, so a change
 * needs no notice of its own. The count is the one that UpdateStationCurrentEnergyCountSystem
 * stores in the Station.
 */
namespace Millhaven.Game;

/// <summary>Writes a station's energy on its sign.</summary>
public sealed class UpdateEnergyCounterGraphicSystem : ZkECSSystem
{
    private Filter _signedStations = null!;
    private ComponentPool<Station> _stations = null!;
    private ComponentPool<EnergyCounterGraphic> _signs = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _signedStations = world.With<Station>().With<EnergyCounterGraphic>();
        _stations = world.Pool<Station>();
        _signs = world.Pool<EnergyCounterGraphic>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var station in _signedStations)
            _signs.Get(station).counter.ShowNumber(_stations.Get(station).currentEnergyCount);
    }
}
