namespace Millhaven.Game;

/// <summary>Decides whom a zone serves: a living entity whose tags match those that the zone takes.</summary>
public sealed class ZoneVisitors(World world)
{
    private readonly ComponentPool<InteractionZone> _zones = world.Pool<InteractionZone>();
    private readonly ComponentPool<TagRef> _tags = world.Pool<TagRef>();

    public bool Serves(int zone, PackedEntity visitor) =>
        visitor.Unpack(world, out var entity)
        && _tags.Has(entity)
        && ZkExtensions.HasTag(_tags.Get(entity).tags, _zones.Get(zone).canInteractTags);
}
