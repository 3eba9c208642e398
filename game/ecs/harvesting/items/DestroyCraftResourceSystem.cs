/*
 * Watches the number of spawned items that have a Destroy countdown, and while it is above the
 * limit sets the shortest countdown to zero. Nothing is despawned here, and at most one item is
 * chosen in a tick, so a surplus shrinks step by step.
 */
namespace Millhaven.Game;

/// <summary>Keeps the ground from filling up: beyond a limit, the item that would go next goes now.</summary>
public sealed class DestroyCraftResourceSystem : ZkECSSystem
{
    private const int MostLooseItems = 100;
    private const float EndlessSeconds = int.MaxValue;

    private Filter _looseItems = null!;
    private ComponentPool<Destroy> _countdowns = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _looseItems = systems.World.With<CraftResource>().With<SceneObjectRef>().With<Destroy>().With<Spawned>();
        _countdowns = systems.World.Pool<Destroy>();
    }

    protected override void Tick(SystemGroup systems)
    {
        if (_looseItems.Count > MostLooseItems && NextToGo() is { } item)
            _countdowns.Get(item).DelayTimer = 0;
    }

    /// <summary>
    /// Returns null if no countdown is below EndlessSeconds, so endless items are spared even above
    /// the limit. Among equal waits the first one met is kept.
    /// </summary>
    private int? NextToGo()
    {
        int? next = null;
        var shortestWait = EndlessSeconds;
        foreach (var item in _looseItems)
        {
            var wait = _countdowns.Get(item).DelayTimer;
            if (wait < shortestWait)
                (next, shortestWait) = (item, wait);
        }

        return next;
    }
}
