/*
 * Asks the energy rule each tick whether a zone's next level is allowed, and shows the zone's sign
 * only while it is not.
 */
namespace Millhaven.Game;

/// <summary>Shows the energy that a building's next level needs, for as long as there is too little.</summary>
public sealed class UpdateEnergyLimitZoneSystem : ZkECSSystem
{
    [ZkInject] private PlayerService _player = null!;

    private Filter _limitedZones = null!;
    private ComponentPool<EnergyLimitCounterGraphic> _signs = null!;
    private EnergyRule _energy = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _limitedZones = world.With<EnergyLimit>().With<EnergyLimitCounterGraphic>();
        _signs = world.Pool<EnergyLimitCounterGraphic>();
        _energy = new EnergyRule(world, _player);
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var zone in _limitedZones)
        {
            // Nothing is written back to the component, so no ref is needed; the changes go to the
            // objects it points to.
            var sign = _signs.Get(zone);
            var isShort = !_energy.AllowsNextLevel(zone);
            sign.zoneObject.SetActive(isShort);
            // The number is refreshed only while the sign is on view, as nobody can read it
            // otherwise.
            if (isShort)
                sign.counter.ShowNumber(_energy.NeededForNextLevel(zone));
        }
    }
}
