/*
 * Serves upgrade requests for the buildings that a derived class picks with Select. Raise changes
 * the level, announces it and writes the record, then has the derived class draw it through
 * ShowLevel. The marks it leaves pass the building on: NeedSave to SaveUpgradableBuildingsSystem,
 * and LockedInteractionZone to CheckLockedInteractionZoneSystem. A derived class that overrides
 * Setup or Tick must call the base method, or the pools stay null or requests go unserved.
 */
namespace Millhaven.Game;

/// <summary>What every upgrade comes with: the level, the task event, the record and the locked zone.</summary>
public abstract class ApplyUpgradeSystem : ZkECSSystem
{
    [ZkInject] private IZkEventsService _events = null!;
    [ZkInject] private SaveService _save = null!;
    [ZkInject] private SaveControllerService _progress = null!;

    private Filter _risingBuildings = null!;
    private ComponentPool<SceneObjectRef> _objects = null!;
    private ComponentPool<InteractionZoneGraphic> _panels = null!;
    private ComponentPool<NeedSave> _unsaved = null!;
    private ComponentPool<LockedInteractionZone> _locks = null!;
    private BuildingRecords _records = null!;

    protected ComponentPool<UpgradableBuilding> Buildings { get; private set; } = null!;

    protected ComponentPool<CanBeUpgraded> Requests { get; private set; } = null!;

    /// <summary>Picks the buildings that this system serves.</summary>
    protected abstract FilterMask Select(World world);

    /// <summary>Makes the level that a building has just reached visible.</summary>
    protected abstract void ShowLevel(in UpgradableBuilding building);

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _risingBuildings = Select(world).With<CanBeUpgraded>();
        _objects = world.Pool<SceneObjectRef>();
        _panels = world.Pool<InteractionZoneGraphic>();
        _unsaved = world.Pool<NeedSave>();
        _locks = world.Pool<LockedInteractionZone>();
        _records = new BuildingRecords(world, _progress);
        Buildings = world.Pool<UpgradableBuilding>();
        Requests = world.Pool<CanBeUpgraded>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var building in _risingBuildings)
        {
            if (!Buildings.Get(building).IsAtTopLevel)
                Raise(building);
        }
    }

    private void Raise(int entity)
    {
        ref var building = ref Buildings.Get(entity);
        var level = building.currentLevel + Requests.Get(entity).levelsCount;
        // A building at level 2 of 3 that is asked to rise by 4 ends at 3. The level is stored
        // before Announce, so that listeners who look the building up find the new one.
        building.currentLevel = Math.Clamp(level, 0, building.TopLevel);
        // Removed once its count has been read, or the next tick would raise the building again.
        Requests.Remove(entity);

        // The task that this finishes, its reward and the level that earned them reach the store as one.
        using (_save.Together())
        {
            if (_objects.Has(entity))
                Announce(_objects.Get(entity).instance, building.currentLevel);
            _records.Write(entity);
        }

        ShowLevel(building);
        _unsaved.Ensure(entity);
        // Stays until everyone has left the zone, so that whoever paid for this level does not at
        // once start paying for the next.
        _locks.Ensure(entity);
        if (_panels.Has(entity))
            _panels.Get(entity).resourceIconsLoaded = false;
    }

    private void Announce(SceneObject building, int level)
    {
        // Level 0 sends nothing, 1 counts as built, and a rise from 1 to 3 sends one upgrade event
        // with level 3.
        if (level == 1)
            _events.Broadcast(ZkEvents.GameTask__UpdateBuildTask, building);
        else if (level > 1)
            _events.Broadcast(ZkEvents.GameTask__UpdateUpgradeBuildingTask, building, level);
    }
}
