/*
 * Puts a PlaySoundRequest on its entity when PlaySound is called; Setup must come first, as it
 * supplies the world, pool and entity.
 */
namespace Millhaven.Game;

/// <summary>Turns an animation clip's event into a request for a sound at its entity.</summary>
public class PlaySoundAnimAuthoring : Component, IZkComponent
{
    public required ZkTag soundTag;

    private World? _world;
    private ComponentPool<PlaySoundRequest> _playSoundRequestPool = null!;

    public PackedEntity PackedEntity { get; private set; }

    public virtual void Setup(World world, PackedEntity packedEntity)
    {
        _world = world;
        _playSoundRequestPool = world.Pool<PlaySoundRequest>();
        PackedEntity = packedEntity;
    }

    public void PlaySound()
    {
        // An entity holds one request at a time: a call made while one is pending is dropped.
        if (PackedEntity.Unpack(_world, out var entity) && !_playSoundRequestPool.Has(entity))
            _playSoundRequestPool.Add(entity).soundTag = soundTag;
    }
}
