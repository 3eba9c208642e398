namespace Millhaven.Game;

/// <summary>Raises a station, which gives the wheels of its levels their first level.</summary>
public sealed class UpgradeStationSystem : ApplyUpgradeSystem
{
    private World _world = null!;
    private ComponentPool<StationWheel> _wheels = null!;

    protected override FilterMask Select(World world) => world.With<Station>();

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        base.Setup(systems, container);
        _world = systems.World;
        _wheels = _world.Pool<StationWheel>();
    }

    protected override void ShowLevel(in UpgradableBuilding station)
    {
        foreach (var level in station.upgradesData.AsSpan(..(station.currentLevel + 1)))
        {
            if (!_world.TryGetEntity(level.buildingObject, out var wheel) || !_wheels.Has(wheel))
                continue;
            if (Buildings.Get(wheel).IsBuilt)
                continue;

            // A wheel that is being restored has asked for its saved level already.
            ref var levels = ref Requests.Ensure(wheel).levelsCount;
            levels = Math.Max(levels, 1);
        }
    }
}
