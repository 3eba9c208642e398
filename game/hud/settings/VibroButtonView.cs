namespace Millhaven.Game;

/// <summary>A button on its own that flips the vibration switch and shows its state.</summary>
public sealed class VibroButtonView : ButtonView
{
    public Image image = null!;

    /// <summary>The look with vibration on, then the look with it off.</summary>
    public Sprite[] vibroSprites = [];

    [ZkInject] private SettingsService _settingsService = null!;

    protected override void Init()
    {
        base.Init();
        UpdateView();
    }

    protected override void ButtonClick()
    {
        _settingsService.SetVibrationState(!_settingsService.IsVibration);
        UpdateView();
    }

    private void UpdateView() => image.Sprite = vibroSprites[_settingsService.IsVibration ? 0 : 1];
}
