/*
 * Builds a popup of three rows, in which the whole row is the button. Switch makes each row and
 * returns its view, and Build passes the three to the card in one SettingsPopupView.
 */
namespace Millhaven.Content;

/// <summary>The look of the settings: three rows, each of which is one large switch.</summary>
public static class SettingsPopup
{
    public static void Build()
    {
        var card = new PopupCard("Settings", Symbols.Gear, Palette.Blue, ZkButtons.Screens__Settings__Close);
        card.Finish(new SettingsPopupView
        {
            _screen = ZkScreens.Screens__Settings,
            soundSettingButtonView = Switch(card, "Sound", Symbols.Sound),
            musicSettingButtonView = Switch(card, "Music", Symbols.Music),
            vibrationSettingButtonView = Switch(card, "Vibration", Symbols.Vibration),
        });
    }

    private static SettingsButonView Switch(PopupCard card, string name, Sprite icon)
    {
        // The three rows share one button id, so the id alone does not tell which setting was
        // pressed.
        var view = new SettingsButonView
        {
            button = ZkButtons.Screens__Settings__ChangeSettings,
            settingOn = Symbols.SwitchOn,
            settingOff = Symbols.SwitchOff,
        };

        var row = card.Row(name, 88).Pressable(view, swell: 0.02f);
        row.Show(Panels.Rounded, Widgets.Inset);
        row.Icon(icon, -178, 0, 62);
        row.Child("Name").Place(-20, 0, 220, 48).Print(name, 30, TextAlignment.Left);
        // The view is needed earlier to make the row pressable, so it gets its picture only here.
        // SwitchOn is merely the first picture, whatever the setting is.
        view.settingIcon = row.Child("Switch").Place(158, 0, 104, 56).Show(Symbols.SwitchOn);
        return view;
    }
}
