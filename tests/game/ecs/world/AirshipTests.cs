/*
 * Plays an airship building through its whole life: rubble cleared from its site, three paid
 * levels that also need energy, and a portal into the next loop. The tests run in a Playground
 * built from Summit, or from DugOut when the rubble should already be gone. Progress is made by
 * letting the hero stand and pay, then checked again after a restart or level reload. Sign turns
 * the sign's two icons and its counter into one comparable value.
 */
using static Millhaven.Tests.Playground;

namespace Millhaven.Tests;

public sealed class AirshipTests
{
    private static readonly string Ship = BuildingModels.Airship.Name;

    /// <summary>
    /// Each of the three levels costs 10 of one resource, and the energy limits 5, 8, 8 pair with
    /// them in order.
    /// </summary>
    private static void Summit(Terrace ground) => ground.Airship(
        Vector2.Zero,
        Tree with { Name = "Rubble", ItemsPerBand = 0, RegrowSeconds = -1 },
        [new(Wood: 10), new(Rock: 10), new(Money: 10)],
        energy: [5, 8, 8]);

    /// <summary>
    /// A saved rubble health of 0 makes the airship stand from the start, so these tests skip the
    /// digging.
    /// </summary>
    private static Playground DugOut(int energy) =>
        new(Summit, TestGame.Saved((SaveKeys.AirshipResourcePointHealth, 0f), (SaveKeys.EnergyCount, energy)));

    private static (Sprite? Icon, string Number) Sign(Playground play)
    {
        var sign = play.Get<Airship>(Ship);
        // Fails when both icons are enabled or neither is, so a returned sign is unambiguous.
        var icon = Assert.Single([sign.airshipSignEnergyImage, sign.airshipSignResourceImage], image => image.Enabled);
        return (icon.Sprite, sign.airshipSignResourceCounter.Text);
    }

    [Fact]
    public void The_rubble_keeps_its_damage_across_a_restart_and_gives_up_the_airship_for_good()
    {
        using var play = new Playground(Summit);
        float Health() => play.Get<CraftResourcePoint>("Rubble").currentHP;
        var whole = Health();
        play.StandAt("Rubble", until: () => Health() < whole);

        play.Game.Restart();
        // The wait ended on the first hit, which costs 1 health; that damage survives the restart
        // while the airship stays hidden.
        Assert.Equal((whole - 1, false), (Health(), play[Ship].IsActive));

        play.StandAt("Rubble", until: () => play[Ship].IsActive);
        play.Leave();
        // Time for a regrowth to show itself if the rubble had one.
        play.Run.Seconds(10);
        Assert.Equal(0, Health());
    }

    [Fact]
    public void The_sign_asks_for_energy_and_then_for_the_rest_of_the_price_also_in_a_reloaded_level()
    {
        using var play = DugOut(energy: 0);
        Assert.False(play.Get<Airship>(Ship).airshipSignCanvas.IsActive);

        play.Game.Player.SetCurrentEnergyCount(5);
        play.Carrying(Wood, 3).StandAt(Ship, until: () => play.Count(Wood) == 0);
        play.ReloadLevel();
        // 3 of the 10 wood were paid before the reload, so 7 remain.
        Assert.Equal((Icons.Wood, "7"), Sign(play));

        play.Carrying(Wood, 7).Upgrade(Ship);
        // Level 2 needs 8 energy and the player has 5, so the sign turns from goods to energy.
        Assert.Equal((Icons.Energy, "8"), Sign(play));
    }

    [Fact]
    public void While_the_energy_is_short_a_grey_ring_stands_where_the_ring_will_be()
    {
        using var play = DugOut(energy: 0);
        play.Run.Frames(2);
        Assert.True(play["Unpowered"].IsActive);

        play.Game.Player.SetCurrentEnergyCount(5);
        play.Run.Frames(2);
        Assert.False(play["Unpowered"].IsActive);

        // Energy 5 is enough for level 1 but short of the 8 for level 2, which brings the grey
        // ring back.
        play.Carrying(Wood, 10).Upgrade(Ship);
        play.Run.Frames(2);
        Assert.Equal((Icons.Energy, "8"), Sign(play));
        Assert.True(play["Unpowered"].IsActive);
    }

    [Fact]
    public void A_half_built_airship_is_restored_as_it_stood_with_its_portal_shut()
    {
        using var play = DugOut(energy: 8);
        play.Carrying(Wood, 10).Carrying(Rock, 4).Upgrade(Ship);
        play.StandAt(Ship, until: () => play.Count(Rock) == 0);
        // Lets the pieces finish growing, so that the sizes compared across the reload are settled
        // ones.
        play.Run.Seconds(5);
        var pieces = play.PieceSizes(Ship);

        play.ReloadLevel();
        Assert.Equal(pieces, play.PieceSizes(Ship));

        play.StandAt("Gangplank");
        play.Run.Frames(2);
        Assert.False(play.Get<Portal>("Gangplank").isActivate);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finished_airship_starts_the_next_loop(bool isRestored)
    {
        using var play = DugOut(energy: 8).Carrying(Wood, 10).Carrying(Rock, 10).Carrying(Money, 10);
        for (var level = 1; level <= 3; level++)
            play.Upgrade(Ship);
        if (isRestored)
        {
            play.ReloadLevel();
            Assert.True(play.Has<IsBuildingEvent>(Ship));
        }

        // The next loop brings a new hero object, so a changed reference shows that the portal has
        // worked.
        var traveller = play.Hero;
        play.StandAt("Gangplank", until: () => play.Hero != traveller);
        play.Run.Seconds(1);

        Assert.Equal((1, 0), (play.Game.Get<TechService>().LevelLoop, play.LevelOf(Ship)));
    }
}
