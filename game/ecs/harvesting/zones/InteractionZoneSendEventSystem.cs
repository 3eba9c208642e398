/*
 * Swaps a zone's ordinary graphic for its event graphic once the building is built, and broadcasts
 * the zone's event when a visitor has been admitted. Tick handles the graphics and the eventSent
 * latch, and SendForEachMember does the broadcasting. The latch opens again when a built zone is
 * seen without CanInteract, so staying in the zone does not repeat the event.
 */
namespace Millhaven.Game;

/// <summary>Raises the event of a built building's zone once for each visit.</summary>
public sealed class InteractionZoneSendEventSystem : ZkECSSystem
{
    [ZkInject] private IZkEventsService _events = null!;

    private Filter _zones = null!;
    private ComponentPool<InteractionZoneSendEvent> _senders = null!;
    private ComponentPool<InteractionZoneGraphic> _graphics = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private ComponentPool<CanInteract> _visits = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _zones = world.With<InteractionZoneSendEvent>().With<UpgradableBuilding>().With<InteractionZoneGraphic>();
        _senders = world.Pool<InteractionZoneSendEvent>();
        _graphics = world.Pool<InteractionZoneGraphic>();
        _buildings = world.Pool<UpgradableBuilding>();
        _visits = world.Pool<CanInteract>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var zone in _zones)
        {
            ref var sender = ref _senders.Get(zone);
            var isBuilt = _buildings.Get(zone).IsBuilt;
            sender.eventInteractionZoneGraphic.SetActive(isBuilt);
            if (!isBuilt)
                continue;

            _graphics.Get(zone).interactionZoneObject.SetActive(false);
            if (!_visits.Has(zone))
                sender.eventSent = false;
            else if (!sender.eventSent)
                SendForEachMember(ref sender, _visits.Get(zone), systems.World);
        }
    }

    private void SendForEachMember(ref InteractionZoneSendEvent sender, in CanInteract visit, World world)
    {
        foreach (var member in visit.InteractingPackedEntity)
        {
            // The latch closes only after a living member is found, so a visit of dead handles
            // does not use up the event. Two living members present at that moment cause two
            // broadcasts; one who joins later causes none.
            if (!member.IsAlive(world))
                continue;

            _events.Broadcast(sender.zkEvent);
            sender.eventSent = true;
        }
    }
}
