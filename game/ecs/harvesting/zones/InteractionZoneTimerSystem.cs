/*
 * Counts down the timers that InteractionZoneSystem creates and moves each candidate whose time is
 * up into the zone's CanInteract list. A timer is removed on admission, or earlier if its zone or
 * candidate no longer lives.
 */
namespace Millhaven.Game;

/// <summary>Admits a candidate to a zone once it has waited out the zone's delay.</summary>
public sealed class InteractionZoneTimerSystem : ZkECSSystem
{
    private World _world = null!;
    private Filter _waits = null!;
    private ComponentPool<InteractionZoneTimer> _timers = null!;
    private ComponentPool<CanInteract> _visits = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _waits = _world.With<InteractionZoneTimer>();
        _timers = _world.Pool<InteractionZoneTimer>();
        _visits = _world.Pool<CanInteract>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var wait in _waits)
        {
            ref var timer = ref _timers.Get(wait);
            // A delay of 0 drops to zero or below on the first tick, so the candidate is admitted
            // at once.
            timer.Timer -= DeltaTime;

            var candidate = timer.InteractingPackedEntity;
            // Life is checked before time, so a candidate who died is not admitted even if the
            // wait ends in this frame.
            if (!timer.InteractionZonePackedEntity.Unpack(_world, out var zone) || !candidate.IsAlive(_world))
            {
                _timers.Remove(wait);
            }
            else if (timer.Timer <= 0)
            {
                (_visits.Ensure(zone).InteractingPackedEntity ??= []).Add(candidate);
                _timers.Remove(wait);
            }
        }
    }
}
