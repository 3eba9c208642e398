/*
 * Looks on every tick at the portals that have visitors. For a portal whose building is ready, it
 * sets isActivate and broadcasts the event for each visitor that is still alive. Nothing here
 * clears the flag again.
 */
namespace Millhaven.Game;

/// <summary>Calls for the next loop while someone stands in a portal whose building stands.</summary>
public sealed class PortalSystem : ZkECSSystem
{
    [ZkInject] private IZkEventsService _events = null!;

    private World _world = null!;
    private Filter _visitedPortals = null!;
    private ComponentPool<Portal> _portals = null!;
    private ComponentPool<CanInteract> _visits = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private ComponentPool<IsBuildingEvent> _standing = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _visitedPortals = _world.With<Portal>().With<CanInteract>();
        _portals = _world.Pool<Portal>();
        _visits = _world.Pool<CanInteract>();
        _buildings = _world.Pool<UpgradableBuilding>();
        _standing = _world.Pool<IsBuildingEvent>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _visitedPortals)
        {
            // Taken as a ref, so that isActivate is set on the component itself.
            ref var portal = ref _portals.Get(entity);
            if (!IsOpen(portal))
                continue;

            foreach (var member in _visits.Get(entity).InteractingPackedEntity)
            {
                // The set holds packed entities, which can outlive what they point to, so a dead
                // visitor must not set off the portal.
                if (!member.IsAlive(_world))
                    continue;

                portal.isActivate = true;
                // Goes out again on each tick while a visitor stays, so listeners must bear
                // repeats.
                _events.Broadcast(ZkEvents.Other__Next_Level);
            }
        }
    }

    /// <summary>
    /// The entity is looked up first, because the other two tests need its id.
    /// </summary>
    private bool IsOpen(in Portal portal) =>
        _world.TryGetEntity(portal.upgradableBuildingObject, out var building)
        && _standing.Has(building)
        && _buildings.Get(building).IsBuilt;
}
