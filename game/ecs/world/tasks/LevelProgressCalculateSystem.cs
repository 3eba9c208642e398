/*
 * Works out each stage afresh on every tick, with one pass over the linked buildings per stage,
 * and hands the result to TechService. When ProgressOf returns null, Tick skips the call, so a
 * value that was set before is not overwritten.
 */
namespace Millhaven.Game;

/// <summary>Rates each stage by how far its buildings have risen on average.</summary>
public sealed class LevelProgressCalculateSystem : ZkECSSystem
{
    [ZkInject] private TechService _tech = null!;

    private Filter _linkedBuildings = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private ComponentPool<LevelLink> _links = null!;
    private UpgradeRule _upgrades = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _linkedBuildings = world.With<UpgradableBuilding>().With<LevelLink>();
        _buildings = world.Pool<UpgradableBuilding>();
        _links = world.Pool<LevelLink>();
        _upgrades = new UpgradeRule(world);
    }

    protected override void Tick(SystemGroup systems)
    {
        for (var stage = 0; stage < _tech.LevelProgress.Length; stage++)
        {
            if (ProgressOf(stage) is { } progress)
                _tech.SetLevelProgress(stage, progress);
        }
    }

    /// <summary>Nothing for a stage that has no buildings, or whose buildings are still being restored.</summary>
    private float? ProgressOf(int stage)
    {
        var (sum, count) = (0f, 0);
        foreach (var entity in _linkedBuildings)
        {
            if (_links.Get(entity).level != stage)
                continue;
            // One unsettled building holds back the whole stage, since a level that is not final
            // would distort the average.
            if (!_upgrades.IsSettled(entity))
                return null;

            var building = _buildings.Get(entity);
            // The cast keeps the fraction: level 1 of 2 adds 0.5, not 0. With a second building at
            // 3 of 3, the stage gets 1.5 / 2 = 0.75.
            sum += building.currentLevel / (float)building.TopLevel;
            count++;
        }

        return count > 0 ? sum / count : null;
    }
}
