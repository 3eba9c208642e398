/*
 * Walks the entities that carry a PlaySoundRequest each tick, hands the requested tag to the audio
 * service at the entity's own transform, and then takes the request off.
 */
namespace Millhaven.Game;

/// <summary>Plays the sounds that animations have asked for, each at its object.</summary>
public sealed class PlaySoundRequestSystem : ZkECSSystem
{
    [ZkInject] private AudioService _audio = null!;

    private Filter _sounding = null!;
    private ComponentPool<PlaySoundRequest> _requests = null!;
    private ComponentPool<TransformRef> _transforms = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _sounding = world.With<PlaySoundRequest>();
        _requests = world.Pool<PlaySoundRequest>();
        _transforms = world.Pool<TransformRef>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _sounding)
        {
            var place = _transforms.Get(entity).instance;
            _audio.PlaySound(_requests.Get(entity).soundTag, transformTarget: place, spatialBlend: 1);
            // The request is used up here; left in place, it would match the filter again on the
            // next tick and start the sound once more.
            _requests.Remove(entity);
        }
    }
}
