/*
 * Holds three on/off switches in one container, which is loaded at injection and saved whole at
 * each change. A setter writes its switch first and then calls Publish, which reports the change
 * to analytics, tells any listeners and saves. AudioService listens for the sound and music
 * switches, while VibrationsService reads its switch at each play.
 */
using System.Text.Json.Serialization;

namespace Millhaven.Game;

/// <summary>The saved record of the three switches.</summary>
public sealed class SettingsContainer(bool vibro = true, bool music = true, bool sfx = true)
{
    /// <summary>
    /// Required, so stored JSON without this field fails to parse, and SaveService.Load then gives
    /// the defaults for all three switches.
    /// </summary>
    [JsonRequired]
    public bool IsVibrations = vibro;

    [JsonRequired]
    public bool IsMusic = music;

    [JsonRequired]
    public bool IsSFX = sfx;

    [JsonConstructor]
    public SettingsContainer()
        : this(vibro: true)
    {
    }
}

/// <summary>Keeps and saves the switches for sound effects, music and vibration.</summary>
public sealed class SettingsService : IZkService
{
    [ZkInject]
    private SaveService _saveService = null!;

    [ZkInject]
    private IZkAnalyticsService _analyticsService = null!;

    [ZkInject]
    private SaveControllerService _saveControllerService = null!;

    [ZkInject]
    private TechService _techService = null!;

    private SettingsContainer _container = new();

    public event Action<bool> SFXSettingsChanged = delegate { };

    public event Action<bool> MusicSettingsChanged = delegate { };

    public bool IsSFX => _container.IsSFX;

    public bool IsMusic => _container.IsMusic;

    public bool IsVibration => _container.IsVibrations;

    public void SetSFXState(bool state)
    {
        _container.IsSFX = state;
        Publish("sound", state, SFXSettingsChanged);
    }

    public void SetMusicState(bool state)
    {
        _container.IsMusic = state;
        Publish("music", state, MusicSettingsChanged);
    }

    public void SetVibrationState(bool state)
    {
        _container.IsVibrations = state;
        Publish("vibro", state);
    }

    [ZkInject]
    private void Init() => _container = _saveService.Load(SaveKeys.Settings, new SettingsContainer());

    /// <summary>
    /// The caller must have set the switch already: the music listener calls PlayMusic, which reads
    /// IsMusic again and would return at once on the old value. Setting a state that already holds
    /// still reports and saves.
    /// </summary>
    private void Publish(string type, bool state, Action<bool>? listeners = null)
    {
        var standing = _techService.StandingAt(_saveControllerService.GetLevel());
        _analyticsService.SendCustomAnalyticsEvent(new SettingsAnalyticsEvent(standing, type, state));
        listeners?.Invoke(state);
        _saveService.Save(SaveKeys.Settings, _container);
    }
}
