namespace Millhaven.Game;

/// <summary>Plays haptic presets while the vibration switch is on.</summary>
public sealed class VibrationsService : IZkService
{
    [ZkInject]
    private SettingsService _settingsService = null!;

    /// <summary>The real time of the last vibration.</summary>
    public float PrevVibroTime { get; set; }

    private static float Now => (float)GameEngine.Current.Clock.RealTime;

    public void PlayVibro(HapticPreset preset)
    {
        if (!_settingsService.IsVibration)
            return;

        GameEngine.Current.Haptics?.Play(preset);
        PrevVibroTime = Now;
    }

    /// <summary>Plays only if more than <paramref name="delay"/> real seconds have passed since the last.</summary>
    public void PlayVibro(HapticPreset preset, float delay)
    {
        if (Now - PrevVibroTime > delay)
            PlayVibro(preset);
    }
}
