/*
 * Loads the icons of a zone's price counters once, then sets the size of its ring from the state
 * of its visitors. The ring grows while an InteractionZoneTimer points at the zone and returns to
 * 1 when the zone has neither a timer nor a CanInteract. InteractionZoneSystem and
 * InteractionZoneTimerSystem maintain those two components; here they are just read.
 */
namespace Millhaven.Game;

/// <summary>Gives a zone's price counters their icons, and swells its ring while someone waits in it.</summary>
public sealed class InteractionZoneGraphicSystem : ZkECSSystem
{
    private static readonly Vector3 SwollenScale = new(1.1f);

    [ZkInject] private CraftResourcesService _resources = null!;

    private World _world = null!;
    private Filter _zones = null!;
    private Filter _waits = null!;
    private ComponentPool<InteractionZoneGraphic> _graphics = null!;
    private ComponentPool<InteractionZoneTimer> _timers = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private ComponentPool<CanInteract> _visits = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _zones = _world.With<InteractionZoneGraphic>();
        _waits = _world.With<InteractionZoneTimer>();
        _graphics = _world.Pool<InteractionZoneGraphic>();
        _timers = _world.Pool<InteractionZoneTimer>();
        _buildings = _world.Pool<UpgradableBuilding>();
        _visits = _world.Pool<CanInteract>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var zone in _zones)
        {
            ref var graphic = ref _graphics.Get(zone);
            if (!graphic.resourceIconsLoaded && _buildings.Has(zone))
                LoadIcons(graphic, _buildings.Get(zone));
            // Set for zones without a building too, so the icon check is not repeated while the
            // flag stands.
            graphic.resourceIconsLoaded = true;

            if (HasTimerWithInteracting(_world.Pack(zone)))
                ScaleRing(graphic, graphic.targetScale, unlessAt: SwollenScale);
            else if (!_visits.Has(zone))
                ScaleRing(graphic, 1, unlessAt: Vector3.One);
        }
    }

    private static void ScaleRing(in InteractionZoneGraphic graphic, float scale, Vector3 unlessAt)
    {
        var ring = graphic.interactionZoneObject.Transform;
        // Tick asks for a size each frame, so a new tween starts only if the ring is away from its
        // resting size and no tween is running. A ring that is still growing therefore finishes
        // before it shrinks. HasReached accepts a gap of under about 0.00001.
        if (!ring.LocalScale.HasReached(unlessAt) && !GameEngine.Current.Tweens.IsTweening(ring))
            ring.ScaleTo(scale, graphic.animTime);
    }

    private void LoadIcons(in InteractionZoneGraphic graphic, in UpgradableBuilding building)
    {
        foreach (var counter in graphic.resourceCounters ?? [])
        {
            // The price is null when the next level does not ask for the resource or the building
            // is at its top level; the counter then keeps the sprite it has.
            if (building.NextPriceIn(counter.resourceTag) is not null)
                counter.resourceIcon.Sprite = _resources.GetIcon(counter.resourceTag);
        }
    }

    /// <summary>
    /// Waits are entities of their own, not components on the zone, so a zone's wait is found by
    /// comparing handles across all of them.
    /// </summary>
    private bool HasTimerWithInteracting(PackedEntity zone)
    {
        foreach (var wait in _waits)
        {
            if (_timers.Get(wait).InteractionZonePackedEntity == zone)
                return true;
        }

        return false;
    }
}
