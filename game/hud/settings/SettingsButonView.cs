namespace Millhaven.Game;

/// <summary>The button of one switch in the settings popup, which shows whether that is on.</summary>
public sealed class SettingsButonView : ButtonView
{
    public Image settingIcon = null!;
    public Sprite settingOn = null!;
    public Sprite settingOff = null!;

    public Button GetButton() => Owner.Get<Button>();

    public void UpdateView(bool state) => settingIcon.Sprite = state ? settingOn : settingOff;
}
