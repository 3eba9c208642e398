namespace Millhaven.Game;

/// <summary>Decides whether a building can be paid into and raised.</summary>
public sealed class UpgradeRule(World world)
{
    private readonly ComponentPool<UpgradableBuilding> _buildings = world.Pool<UpgradableBuilding>();
    private readonly ComponentPool<StationWheel> _wheels = world.Pool<StationWheel>();
    private readonly ComponentPool<HasID> _ids = world.Pool<HasID>();
    private readonly ComponentPool<IsLoaded> _loaded = world.Pool<IsLoaded>();
    private readonly ComponentPool<CanBeUpgraded> _requests = world.Pool<CanBeUpgraded>();

    /// <summary>Whether there is a level left to buy. A wheel gets its first from its station.</summary>
    public bool IsOpen(int building)
    {
        ref var levels = ref _buildings.Get(building);
        return !levels.IsAtTopLevel && (levels.IsBuilt || !_wheels.Has(building));
    }

    /// <summary>Whether the level is the true one yet: a saved level is applied a frame after it is read.</summary>
    public bool IsSettled(int building) => !_requests.Has(building) && (_loaded.Has(building) || !_ids.Has(building));
}
