/*
 * Compares the sound effects setting with each water's soundPlayed flag every tick, and asks for
 * the loop only when the setting is on and the flag is not.
 */
namespace Millhaven.Game;

/// <summary>Starts the sound of the water, and starts it again when sound effects are switched back on.</summary>
public sealed class WaterSoundControlSystem : ZkECSSystem
{
    [ZkInject] private AudioService _audio = null!;
    [ZkInject] private SettingsService _settings = null!;

    private Filter _allWaters = null!;
    private ComponentPool<WaterSoundController> _waters = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _allWaters = systems.World.With<WaterSoundController>();
        _waters = systems.World.Pool<WaterSoundController>();
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _allWaters)
        {
            ref var water = ref _waters.Get(entity);
            if (_settings.IsSFX && !water.soundPlayed)
                _audio.PlaySound(ZkTags.Sound__Water, loop: true, water.soundTransform, spatialBlend: 1);
            // The flag follows the setting, not the call above: it drops to false while effects
            // are off, which lets the loop start again later.
            water.soundPlayed = _settings.IsSFX;
        }
    }
}
