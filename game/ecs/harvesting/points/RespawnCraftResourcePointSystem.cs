namespace Millhaven.Game;

/// <summary>
/// Grows an empty point back after its time, once nobody stands on it, and opens it for work once it has risen.
/// </summary>
public sealed class RespawnCraftResourcePointSystem : ZkECSSystem
{
    private Filter _waitingPoints = null!;
    private Filter _risenPoints = null!;
    private ComponentPool<CraftResourcePoint> _points = null!;
    private ComponentPool<CraftResourcePointEmpty> _empty = null!;
    private ComponentPool<RiseEndEvent> _riseEnds = null!;
    private ComponentPool<AnimatorRef> _animators = null!;
    private ComponentPool<NavMeshObstacleRef> _obstacles = null!;
    private ComponentPool<NeedCraftPointRandomize> _randomizeRequests = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        var emptyPoints = world.With<CraftResourcePoint>().With<CraftResourcePointEmpty>().With<AnimatorRef>();
        _waitingPoints = emptyPoints.Without<RiseEndEvent>();
        _risenPoints = emptyPoints.With<RiseEndEvent>();
        _points = world.Pool<CraftResourcePoint>();
        _empty = world.Pool<CraftResourcePointEmpty>();
        _riseEnds = world.Pool<RiseEndEvent>();
        _animators = world.Pool<AnimatorRef>();
        _obstacles = world.Pool<NavMeshObstacleRef>();
        _randomizeRequests = world.Pool<NeedCraftPointRandomize>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _waitingPoints)
        {
            if (NeverRegrows(_points.Get(entity)))
                continue;

            ref var empty = ref _empty.Get(entity);
            empty.respawnTimer -= DeltaTime;
            if (empty.respawnTimer <= 0 && !empty.respawnTimerEnds && !IsStoodOn(entity))
                StartRising(entity);
        }

        foreach (var entity in _risenPoints)
            FinishRising(entity);
    }

    private static bool NeverRegrows(in CraftResourcePoint point) =>
        point.minRespawnTime < 0 || point.maxRespawnTime < 0;

    /// <summary>A point that grew back round someone would swallow them: it waits until its ground is clear.</summary>
    private bool IsStoodOn(int entity) =>
        _obstacles.Has(entity) && _obstacles.Get(entity).instance is { } obstacle && obstacle.IsStoodOn();

    private void StartRising(int entity)
    {
        _empty.Get(entity).respawnTimerEnds = true;
        _animators.Get(entity).instance.Fire(AnimatorHashStrings.Rise_t);
        _points.Get(entity).currentHP = _points.Get(entity).maxHP;
        _obstacles.Get(entity).instance.Enabled = true;
        _randomizeRequests.Ensure(entity);
    }

    private void FinishRising(int entity)
    {
        // A hit may land in the very next frame, and its bands count from full health.
        ref var point = ref _points.Get(entity);
        point.previousHP = point.currentHP;
        point.resourcePointBaseGraphic.Owner.SetActive(false);
        _empty.Remove(entity);
        _riseEnds.Remove(entity);
    }
}
