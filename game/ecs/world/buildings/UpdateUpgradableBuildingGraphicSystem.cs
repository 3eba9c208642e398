/*
 * Switches the model of the level after the current one on or off each tick, as the energy rule
 * decides, for buildings that have both an energy sign and a price panel.
 */
namespace Millhaven.Game;

/// <summary>Previews the model of a building's next level once the energy has reached the building.</summary>
public sealed class UpdateUpgradableBuildingGraphicSystem : ZkECSSystem
{
    [ZkInject] private PlayerService _player = null!;

    private Filter _limitedBuildings = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private EnergyRule _energy = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _limitedBuildings = world.With<UpgradableBuilding>().With<EnergyLimit>()
            .With<EnergyLimitCounterGraphic>().With<InteractionZoneGraphic>().Without<Airship>();
        _buildings = world.Pool<UpgradableBuilding>();
        _energy = new EnergyRule(world, _player);
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _limitedBuildings)
        {
            var building = _buildings.Get(entity);
            // Must come before the lookup below, which reads the entry after the current level; a
            // building at its top has none.
            if (building.IsAtTopLevel)
                continue;

            var preview = building.upgradesData[building.currentLevel + 1].buildingObject;
            // Asks about the first level, whatever level the building has reached; an entry with
            // no model is passed over.
            preview?.SetActive(_energy.AllowsFirstLevel(entity));
        }
    }
}
