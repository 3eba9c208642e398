/*
 * Applies the saved health to the airship's rubble and then marks it with IsLoaded. The mark takes
 * the rubble out of this filter and lets EnableAirshipSystem look at it.
 */
namespace Millhaven.Game;

/// <summary>Gives the rubble that hides the airship the health that it was left with.</summary>
public sealed class LoadAirshipResourcePointSystem : ZkECSSystem
{
    /// <summary>
    /// Negative, so that it cannot be mistaken for a saved 0, which means cleared rubble.
    /// </summary>
    private const float NoSavedHealth = -1;

    [ZkInject] private SaveService _save = null!;

    private Filter _unrestored = null!;
    private ComponentPool<CraftResourcePoint> _points = null!;
    private ComponentPool<IsLoaded> _loaded = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _unrestored = world.With<AirshipResourcePoint>().With<CraftResourcePoint>().Without<IsLoaded>();
        _points = world.Pool<CraftResourcePoint>();
        _loaded = world.Pool<IsLoaded>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var rubble in _unrestored)
        {
            ref var point = ref _points.Get(rubble);
            var health = _save.Load(SaveKeys.AirshipResourcePointHealth, NoSavedHealth);
            // Without a save the point keeps its own health. A saved 80 with a maximum of 50
            // becomes 50.
            if (health >= 0)
                point.currentHP = Math.Min(health, point.maxHP);
            // Added even when nothing was saved; otherwise the save would be read each frame and
            // the airship could not be revealed.
            _loaded.Add(rubble);
        }
    }
}
