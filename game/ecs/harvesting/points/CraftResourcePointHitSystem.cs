/*
 * Subtracts the power gathered in GetCraftHit from currentHP and then removes the component, so
 * that a hit counts once. previousHP is left alone on purpose: UpdateCraftResourcePointSystem
 * compares the two to see which bands were lost.
 */
namespace Millhaven.Game;

/// <summary>Takes the hits of this frame off a point's health, and shakes it.</summary>
public sealed class CraftResourcePointHitSystem : ZkECSSystem
{
    [ZkInject] private SaveService _save = null!;

    private Filter _struckPoints = null!;
    private ComponentPool<CraftResourcePoint> _points = null!;
    private ComponentPool<GetCraftHit> _hits = null!;
    private ComponentPool<AirshipResourcePoint> _airshipPoints = null!;
    private EntityAnimators _animators = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _struckPoints = world.With<CraftResourcePoint>().With<GetCraftHit>();
        _points = world.Pool<CraftResourcePoint>();
        _hits = world.Pool<GetCraftHit>();
        _airshipPoints = world.Pool<AirshipResourcePoint>();
        _animators = new EntityAnimators(world);
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var point in _struckPoints)
        {
            ref var health = ref _points.Get(point).currentHP;
            // Health stops at zero: 5 left and a hit of 8 give 0, not -3. The upper bound keeps a
            // negative power from healing the point.
            health = Math.Clamp(health - _hits.Get(point).hitPower, 0, health);
            _animators.Fire(point, AnimatorHashStrings.Hit_t);
            // Only points with AirshipResourcePoint have their health saved, after each hit and
            // under a single key.
            if (_airshipPoints.Has(point))
                _save.Save(SaveKeys.AirshipResourcePointHealth, health);
            _hits.Remove(point);
        }
    }
}
