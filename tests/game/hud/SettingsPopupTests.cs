/*
 * Checks that the sound, music and vibration switches change the setting they stand for, in the
 * popup and on a lone button. The tests click widgets and compare the sprite shown with the value
 * in the settings service. The popup test also restarts the game to prove that the choice was
 * stored.
 */
namespace Millhaven.Tests;

public sealed class SettingsPopupTests
{
    [Theory]
    [InlineData("Sound", false, true, true)]
    [InlineData("Music", true, false, true)]
    [InlineData("Vibration", true, true, false)]
    public void A_row_flips_its_own_switch_for_good(string row, bool sound, bool music, bool vibration)
    {
        // With no save each switch starts on, so one click leaves exactly one value false.
        using var game = new TestGame(TestGame.EmptyLevel);
        Open();
        game.Click($"Settings/{row}");
        Assert.Equal((sound, music, vibration), Shown());
        game.Click("Settings/Close");
        Assert.Equal("", game.Read("Settings"));

        game.Restart();
        Open();

        // Fetched after the restart, so the values come from what was stored and not from the
        // earlier game's service.
        var settings = game.Get<SettingsService>();
        Assert.Equal((sound, music, vibration), (settings.IsSFX, settings.IsMusic, settings.IsVibration));
        Assert.Equal((sound, music, vibration), Shown());

        void Open()
        {
            game.Click("Game/Settings");
            game.Run.Seconds(0.4f);
        }

        (bool, bool, bool) Shown() => (IsOn("Sound"), IsOn("Music"), IsOn("Vibration"));

        bool IsOn(string name) => game.Widget($"Settings/{name}/Switch").Owner.Get<Image>().Sprite == Symbols.SwitchOn;
    }

    [Fact]
    public void The_lone_vibration_button_flips_and_shows_the_switch()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var button = ScreenRoots.Canvas("Lone", ScreenLayer.Popup).Child("Button").Place(0, 0, 100, 50);
        var image = button.Show(null);
        // The first sprite stands for on and the second for off; swapping them would show the
        // opposite state.
        button.Pressable(new VibroButtonView { image = image, vibroSprites = [Symbols.SwitchOn, Symbols.SwitchOff] });
        game.Run.Frames();
        Assert.Same(Symbols.SwitchOn, image.Sprite);

        game.Click("Lone/Button");

        Assert.Same(Symbols.SwitchOff, image.Sprite);
        Assert.False(game.Get<SettingsService>().IsVibration);
    }
}
