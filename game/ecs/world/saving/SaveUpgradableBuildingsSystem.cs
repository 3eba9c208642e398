namespace Millhaven.Game;

/// <summary>Writes the buildings that have changed, and opens the next stage when a stage's building stands.</summary>
public sealed class SaveUpgradableBuildingsSystem : ZkECSSystem
{
    [ZkInject] private SaveService _save = null!;
    [ZkInject] private SaveControllerService _progress = null!;
    [ZkInject] private IZkAnalyticsService _analytics = null!;
    [ZkInject] private TechService _tech = null!;

    private Filter _changedBuildings = null!;
    private ComponentPool<NeedSave> _unsaved = null!;
    private ComponentPool<UpdateLevel> _stages = null!;
    private ComponentPool<IsBuildingEvent> _standing = null!;
    private BuildingRecords _records = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _changedBuildings = world.With<HasID>().With<UpgradableBuilding>().With<IsLoaded>().With<NeedSave>();
        _unsaved = world.Pool<NeedSave>();
        _stages = world.Pool<UpdateLevel>();
        _standing = world.Pool<IsBuildingEvent>();
        _records = new BuildingRecords(world, _progress);
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var building in _changedBuildings)
        {
            _records.Write(building);
            if (_stages.Has(building))
            {
                // The marker stays until the building stands, and so brings it back here.
                if (!_standing.Has(building))
                    continue;
                AdvanceTo(_stages.Get(building).level);
            }

            _unsaved.Remove(building);
        }
    }

    private void AdvanceTo(int stage)
    {
        // Every start restores the buildings of the stages that are long finished.
        if (stage <= _progress.GetLevel())
            return;

        using var commit = _save.Together();
        _progress.SetLevel(stage);
        _analytics.SendCustomAnalyticsEvent(
            new LevelFinishAnalyticsEvent(_tech.StandingAt(stage - 1), _tech.ProgressPercent(stage - 1)));
        _tech.ResetLevelTime();
        _tech.IncreaseLevelCount();
        _analytics.SendCustomAnalyticsEvent(new LevelStartAnalyticsEvent(_tech.StandingAt(stage)));
    }
}
