/*
 * Splits a point's health into as many bands as it has models and compares the band of previousHP
 * with that of currentHP. A change switches the model, and each band lost throws
 * resourcesByPartCount items. At zero health the point gets CraftResourcePointEmpty, which hands
 * it over to RespawnCraftResourcePointSystem until it has risen. CraftResourcePointHitSystem
 * lowers currentHP; previousHP records how far the loss has been paid out.
 */
namespace Millhaven.Game;

/// <summary>Shows a point's band of health, throws out items for each band lost, and empties it at the last.</summary>
public sealed class UpdateCraftResourcePointSystem : ZkECSSystem
{
    [ZkInject] private IZkPoolsService _pools = null!;

    private World _world = null!;
    private Filter _allPoints = null!;
    private ComponentPool<CraftResourcePoint> _points = null!;
    private ComponentPool<CraftResourcePointEmpty> _empty = null!;
    private ComponentPool<NavMeshObstacleRef> _obstacles = null!;
    private ComponentPool<TransformRef> _transforms = null!;
    private ComponentPool<CraftResource> _items = null!;
    private ComponentPool<IsCrafted> _crafted = null!;
    private ComponentPool<Destroy> _countdowns = null!;

    private static RandomSource Random => GameEngine.Current.Random;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _allPoints = _world.With<CraftResourcePoint>().With<NavMeshObstacleRef>();
        _points = _world.Pool<CraftResourcePoint>();
        _empty = _world.Pool<CraftResourcePointEmpty>();
        _obstacles = _world.Pool<NavMeshObstacleRef>();
        _transforms = _world.Pool<TransformRef>();
        _items = _world.Pool<CraftResource>();
        _crafted = _world.Pool<IsCrafted>();
        _countdowns = _world.Pool<Destroy>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _allPoints)
        {
            ref var point = ref _points.Get(entity);
            var (before, now) = (BandOf(point, point.previousHP), BandOf(point, point.currentHP));
            // Comes before the test for emptiness, so that a point that is rising, with its health
            // already full again, shows its full model.
            if (before != now)
                ShowBand(point, now);
            if (_empty.Has(entity))
                continue;

            // Falling from band 3 to band 1 with 2 items per band throws 4. A rise in band gives a
            // negative count and throws nothing. Items start from the model now shown, or from the
            // first one when band 0 leaves none.
            for (var left = (before - now) * point.resourcesByPartCount; left > 0; left--)
                ThrowItem(entity, from: point.resourcePointGraphicParts[Math.Max(now, 1) - 1]);

            // Without this the same loss would be paid out again on the next tick.
            point.previousHP = point.currentHP;
            if (point.currentHP <= 0)
                Empty(entity, point);
        }
    }

    private static int BandOf(in CraftResourcePoint point, float health)
    {
        // Rounding can put full health a hair above the last band.
        var bands = point.resourcePointGraphicParts.Length;
        // With 90 health and 3 models a band is 30 wide: 90 and 61 are in band 3, 60 is in band 2,
        // 1 is in band 1 and 0 is in band 0. Rounding up keeps a model standing until the health
        // is quite gone.
        return Math.Clamp((int)MathF.Ceiling(health / (point.maxHP / bands)), 0, bands);
    }

    private static void ShowBand(in CraftResourcePoint point, int band)
    {
        var models = point.resourcePointGraphicParts;
        // Band 3 shows the model at index 2 alone; band 0 matches no index and hides them all.
        for (var i = 0; i < models.Length; i++)
            models[i].Owner.SetActive(i == band - 1);
    }

    private static Vector3 RandomLandingOffset(in CraftResourcePoint point)
    {
        // Items land within half of Extents on either side: 4 along X gives offsets from -2 to 2.
        // The height comes from spawnZoneOffset alone.
        var reach = point.spawnZoneBounds.Extents / 2;
        return point.spawnZoneOffset + new Vector3(Random.Range(-reach.X, reach.X), 0, Random.Range(-reach.Z, reach.Z));
    }

    private void ThrowItem(int entity, Transform from)
    {
        ref var point = ref _points.Get(entity);
        if (!_pools.TrySpawn(_world, point.resourcePrefab, from.Position, out var item))
            return;

        var foot = _transforms.Get(entity).instance.Position;
        _transforms.Get(item).InitialPosition = foot;
        _crafted.Ensure(item);

        ref var resource = ref _items.Get(item);
        resource.jumpPosition = foot + RandomLandingOffset(point);
        // A destroyTime of zero or less means no countdown, and a countdown that the item already
        // has is not restarted.
        if (resource.destroyTime > 0 && !_countdowns.Has(item))
            _countdowns.Add(item).DelayTimer = resource.destroyTime;
    }

    private void Empty(int entity, in CraftResourcePoint point)
    {
        // The wait is drawn between the two limits. If either is negative,
        // RespawnCraftResourcePointSystem does not count it down and the point stays empty.
        _empty.Add(entity).respawnTimer = Random.Range(point.minRespawnTime, point.maxRespawnTime);
        // The obstacle stays off until the point starts to rise, and the base graphic stays on
        // until it has risen.
        _obstacles.Get(entity).instance.Enabled = false;
        point.resourcePointBaseGraphic.Owner.SetActive(true);
    }
}
