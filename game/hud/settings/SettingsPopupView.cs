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
        OnClick(soundSettingButtonView, () => _settingsService.SetSFXState(!_settingsService.IsSFX));
        OnClick(musicSettingButtonView, () => _settingsService.SetMusicState(!_settingsService.IsMusic));
        OnClick(vibrationSettingButtonView, () => _settingsService.SetVibrationState(!_settingsService.IsVibration));
    }

    protected override void OnShowScreen()
    {
        base.OnShowScreen();
        UpdateView();
    }

    private void OnClick(SettingsButonView view, Action flip) => view.GetButton().Clicked += flip + UpdateView;

    private void UpdateView()
    {
        soundSettingButtonView.UpdateView(_settingsService.IsSFX);
        musicSettingButtonView.UpdateView(_settingsService.IsMusic);
        vibrationSettingButtonView.UpdateView(_settingsService.IsVibration);
    }
}
