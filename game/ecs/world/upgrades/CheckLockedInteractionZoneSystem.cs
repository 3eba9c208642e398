namespace Millhaven.Game;

/// <summary>Reopens a building's zone for deliveries once everyone has stepped out of it.</summary>
public sealed class CheckLockedInteractionZoneSystem : ZkECSSystem
{
    private Filter _vacatedZones = null!;
    private ComponentPool<LockedInteractionZone> _locks = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _vacatedZones = world.With<InteractionZone>().With<LockedInteractionZone>().Without<CanInteract>();
        _locks = world.Pool<LockedInteractionZone>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var zone in _vacatedZones)
            _locks.Remove(zone);
    }
}
