/*
 * Links three switch buttons to the settings service. A click hands the service the opposite of
 * its present state, and UpdateView then redraws all three icons from the service, so the popup
 * keeps no copy of the settings that could drift from it.
 */
namespace Millhaven.Game;

/// <summary>The popup with the switches for sound effects, music and vibration.</summary>
public sealed class SettingsPopupView : PopUpView
{
    public SettingsButonView soundSettingButtonView = null!;
    public SettingsButonView musicSettingButtonView = null!;
    public SettingsButonView vibrationSettingButtonView = null!;

    [ZkInject] private SettingsService _settingsService = null!;

    protected override void PostInit()
    {
        soundSettingButtonView.GetButton().Clicked += OnSoundSettingButtonClick;
        musicSettingButtonView.GetButton().Clicked += OnMusicSettingButtonClick;
        vibrationSettingButtonView.GetButton().Clicked += OnVibrationSettingButtonClick;
    }

    protected override void OnShowScreen()
    {
        base.OnShowScreen();
        // Read again at each showing, because a setting can change while the popup is closed, for
        // instance through a separate vibration button.
        UpdateView();
    }

    private void OnSoundSettingButtonClick()
    {
        _settingsService.SetSFXState(!_settingsService.IsSFX);
        UpdateView();
    }

    private void OnMusicSettingButtonClick()
    {
        _settingsService.SetMusicState(!_settingsService.IsMusic);
        UpdateView();
    }

    private void OnVibrationSettingButtonClick()
    {
        _settingsService.SetVibrationState(!_settingsService.IsVibration);
        UpdateView();
    }

    private void UpdateView()
    {
        soundSettingButtonView.UpdateView(_settingsService.IsSFX);
        musicSettingButtonView.UpdateView(_settingsService.IsMusic);
        vibrationSettingButtonView.UpdateView(_settingsService.IsVibration);
    }
}
