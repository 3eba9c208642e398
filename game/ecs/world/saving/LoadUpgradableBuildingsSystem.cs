/*
 * Restores buildings that have an id and are not yet marked IsLoaded. On each tick RecordOf finds
 * the saved record or makes one up, and TryRestore turns it into an upgrade request, the delivered
 * counts and a skipped animation. The level itself is not written here: the request leaves that to
 * ApplyUpgradeSystem. A building whose animators are not running yet stays unmarked and is tried
 * again on the next tick.
 */
namespace Millhaven.Game;

/// <summary>Brings each building back to its saved level and deliveries, standing if it stood.</summary>
public sealed class LoadUpgradableBuildingsSystem : ZkECSSystem
{
    [ZkInject] private SaveControllerService _progress = null!;

    private Filter _unrestored = null!;
    private ComponentPool<HasID> _ids = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private ComponentPool<CanBeUpgraded> _requests = null!;
    private ComponentPool<BuildingAnimation> _animations = null!;
    private ComponentPool<IsBuildingEvent> _standing = null!;
    private ComponentPool<Airship> _airships = null!;
    private ComponentPool<UpdateLevel> _stages = null!;
    private ComponentPool<IsLoaded> _loaded = null!;
    private EntityAnimators _animators = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _unrestored = world.With<HasID>().With<UpgradableBuilding>().Without<IsLoaded>();
        _ids = world.Pool<HasID>();
        _buildings = world.Pool<UpgradableBuilding>();
        _requests = world.Pool<CanBeUpgraded>();
        _animations = world.Pool<BuildingAnimation>();
        _standing = world.Pool<IsBuildingEvent>();
        _airships = world.Pool<Airship>();
        _stages = world.Pool<UpdateLevel>();
        _loaded = world.Pool<IsLoaded>();
        _animators = new EntityAnimators(world);
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var building in _unrestored)
        {
            // No record means that there is nothing to restore, so the building is marked at once
            // and keeps the state it has.
            if (RecordOf(building) is not { } record || TryRestore(building, record))
                _loaded.Add(building);
        }
    }

    private UpgradableBuildingContainer? RecordOf(int building)
    {
        if (_progress.GetUpgradableBuilding(_ids.Get(building).id, out var record))
            return record;

        // The way to a stage that has been reached stands even if its record is lost, or the player is stranded.
        var leadsToReachedStage = _stages.Has(building) && _stages.Get(building).level <= _progress.GetLevel();
        // With level 2 reached, a building of stage 2 without a record comes back at level 1,
        // while one of stage 3 gets null.
        return leadsToReachedStage ? new UpgradableBuildingContainer { currentLevel = 1 } : null;
    }

    private bool TryRestore(int entity, UpgradableBuildingContainer record)
    {
        var building = _buildings.Get(entity);
        // A saved level of 5 with a top level of 3 gives 3.
        var savedLevel = Math.Clamp(record.currentLevel, 0, building.TopLevel);

        // Only the levels that are missing are asked for, so that a second try adds nothing.
        if (building.currentLevel < savedLevel || !building.IsBuilt)
            _requests.Ensure(entity).levelsCount = savedLevel - building.currentLevel;

        var isAnimated = _animations.Has(entity) && !_animators.Of(entity).IsEmpty;
        // The request is made before this wait, so the level can rise while the animators start.
        // The deliveries stay untouched until the try that succeeds.
        if (isAnimated && !_animators.AreRunning(entity))
            return false;

        // Cleared first, so that no count from before mixes with the saved ones. A name that was
        // saved twice keeps its last count.
        building.currentResourceCounts.Clear();
        foreach (var saved in record.currentResourcesCounts)
            building.currentResourceCounts[saved.resourceTagName] = saved.count;

        // The request may not have been served yet, so the stage is worked out from a copy that
        // already has the saved level.
        if (isAnimated && _airships.Has(entity))
            SkipToStage(entity, building with { currentLevel = savedLevel });
        else if (isAnimated && savedLevel > 0)
            SkipToBuilt(entity);
        return true;
    }

    private void SkipToStage(int airship, in UpgradableBuilding saved)
    {
        ref var animation = ref _animations.Get(airship);
        animation.currentStep = BuildingAnimationSystem.GetBuildingStage(saved, animation);
        foreach (var animator in _animators.Of(airship))
            animator.SetFloat(AnimatorHashStrings.BuildingStage_f, animation.currentStep);
        // Fired only after each animator has its stage, so that the fast build does not start from
        // an old value.
        _animators.Fire(airship, AnimatorHashStrings.FastBuild_t);

        // The skipped animation never plays the event that says that it stands.
        if (animation.currentStep >= animation.stepsCount)
            _standing.Ensure(airship);
    }

    private void SkipToBuilt(int building)
    {
        if (_animations.Get(building).deactivateAnimator)
            _animators.SwitchOff(building);
        else
            _animators.Fire(building, AnimatorHashStrings.FastBuild_t);

        // Neither branch plays the animation through, so the mark is set by hand.
        // SaveUpgradableBuildingsSystem waits for it before it opens the next stage.
        _standing.Ensure(building);
        _animations.Remove(building);
    }
}
