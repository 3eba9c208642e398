namespace Millhaven.Game;

/// <summary>Reopens a building's zone for deliveries once everyone has stepped out of it.</summary>
public sealed class CheckLockedInteractionZoneSystem : ZkECSSystem
{
    private Filter _vacatedZones = null!;
    private ComponentPool<LockedInteractionZone> _locks = null!;
    private ComponentPool<ZkTrigger3D_Enter> _enters = null!;
    private ComponentPool<ZkTrigger3D_Stay> _stays = null!;
    private ZoneVisitors _visitors = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _vacatedZones = world.With<InteractionZone>().With<LockedInteractionZone>().Without<CanInteract>();
        _locks = world.Pool<LockedInteractionZone>();
        _enters = world.Pool<ZkTrigger3D_Enter>();
        _stays = world.Pool<ZkTrigger3D_Stay>();
        _visitors = new ZoneVisitors(world);
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var zone in _vacatedZones)
        {
            if (!IsStoodIn(zone))
                _locks.Remove(zone);
        }
    }

    // A hero who moves about inside the ring of the level that he has just bought stops being its visitor without
    // leaving it. Were that to reopen it, the next pause on his way off would spend what he carries on a level that
    // he never stepped in to buy.
    private bool IsStoodIn(int zone) =>
        (_stays.Has(zone) && HasVisitor(zone, _stays.Get(zone).Other))
        || (_enters.Has(zone) && HasVisitor(zone, _enters.Get(zone).Other));

    private bool HasVisitor(int zone, HashSet<PackedEntity> inside)
    {
        foreach (var body in inside)
        {
            if (_visitors.Serves(zone, body))
                return true;
        }

        return false;
    }
}
