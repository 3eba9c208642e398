/*
 * Follows energy from the mill that makes it to the buildings that need it. MillAndHouse sets up a
 * mill with two wheels and, beside it, a house whose levels have energy limits and a cable over
 * two poles. One test raises energy by building wheels; the others set the player's energy
 * directly, so the limits and the cable are tested without the mill.
 */
using static Millhaven.Tests.Playground;

namespace Millhaven.Tests;

public sealed class EnergyTests
{
    private const string FirstWheel = "Mill Wheel 1";
    private const string SecondWheel = "Mill Wheel 2";

    private static void MillAndHouse(Terrace ground)
    {
        // The first list holds the levels of a wheel: a free one worth 5 energy, then one for 1
        // wood worth 12. Each mill level costs 1 wood and brings the wheel at its own place.
        ground.Mill(
            Lot(BuildingModels.MeadowMill, "Mill", x: 20),
            [new(Price.Free, Energy: 5), new(new(Wood: 1), Energy: 12)],
            new MillLevel(new(Wood: 1), WheelAt: new(40, 0)),
            new MillLevel(new(Wood: 1), WheelAt: new(60, 0)));
        // Three levels but two limits, so that level 3 has to fall back on the last one, 10.
        House(ground, new(Rock: 1), new(Rock: 1), new(Rock: 1))
            .NeedsEnergy(5, 10).CabledOver(ground.Poles(new(15, 5), new(5, 5)));
    }

    /// <summary>
    /// A wheel has one model per level, and sizes such as [1, 0] tell which of them is showing.
    /// </summary>
    private static IEnumerable<float> WheelSizes(Playground play) => play.Get<StationWheelAnimation>(FirstWheel)
        .animators.Select(model => MathF.Round(model.Transform.LocalScale.X, 2));

    [Fact]
    public void A_mill_makes_the_energy_of_its_wheels_and_has_them_all_again_after_a_restart()
    {
        using var play = new Playground(MillAndHouse).Carrying(Wood, 3);
        string Meter() => play.Get<EnergyCounterGraphic>("Mill").counter.Text;
        Assert.Equal((0, "0"), (play.LevelOf(FirstWheel), Meter()));

        play.Upgrade("Mill");
        // Gaining the mill's level puts up the first wheel, which takes its free level at once and
        // yields 5.
        Assert.Equal((1, 0, "5"), (play.LevelOf(FirstWheel), play.LevelOf(SecondWheel), Meter()));
        Assert.Equal([1, 0], WheelSizes(play));

        play.Upgrade(FirstWheel);
        play.Upgrade("Mill");
        // The first wheel at level 2 gives 12 and the new second wheel 5. A level's energy
        // replaces that of the level before: adding them up would give 22.
        Assert.Equal((17, "17"), (play.Game.Player.GetCurrentEnergyCount(), Meter()));
        Assert.Equal([0, 1], WheelSizes(play));

        play.Game.Restart();
        Assert.Equal((2, 1, "17"), (play.LevelOf(FirstWheel), play.LevelOf(SecondWheel), Meter()));
        Assert.Equal([0, 1], WheelSizes(play));
    }

    [Fact]
    public void A_building_takes_nothing_until_the_energy_reaches_the_limit_of_its_next_level()
    {
        using var play = new Playground(MillAndHouse).Carrying(Rock, 3);
        var sign = play.Get<EnergyLimitCounterGraphic>("House");
        var panel = play.Get<InteractionZoneGraphic>("House").interactionZoneObject;
        // Entry n of upgradesData belongs to level n, so this is the model of the level the hero
        // is about to ask for.
        var preview = play.Get<UpgradableBuilding>("House").upgradesData[2].buildingObject;
        play.Game.Player.SetCurrentEnergyCount(5);
        play.Upgrade("House");

        var complaints = 0;
        play.Game.Player.OnLowEnergyLevel += () => complaints++;
        // Waiting for more than 60 complaints keeps him in the ring long enough for a wrong
        // payment to happen.
        play.StandAt("House", until: () => complaints > 60);
        Assert.Equal((2, "10"), (play.Count(Rock), sign.counter.Text));
        // While energy is short the limit sign takes the place of the price panel, yet the preview
        // of the next level stays visible.
        Assert.Equal((true, false, true), (sign.zoneObject.IsActive, panel.IsActive, preview.IsActive));

        // The last limit holds for all later levels.
        play.Game.Player.SetCurrentEnergyCount(10);
        play.Upgrade("House");
        play.Upgrade("House");
        Assert.False(sign.zoneObject.IsActive);
    }

    [Fact]
    public void A_cable_grows_when_the_energy_comes_lights_up_with_its_building_and_is_whole_after_a_restart()
    {
        using var play = new Playground(MillAndHouse).Carrying(Rock, 1);
        var cable = play.Get<Cable>("House");
        var line = cable.cableLineRenderer;
        Assert.False(line.Owner.IsActive);

        play.Game.Player.SetCurrentEnergyCount(5);
        // The wait is scaled by animationSpeed, so it catches the cable partly grown, with 3
        // points, whatever that speed is.
        play.Run.Seconds(2.5f * cable.animationSpeed);
        Assert.Equal((true, 3), (line.Owner.IsActive, line.Points.Count));
        play.Run.Seconds(1);
        Assert.Equal(cable.cablePoints, line.Points);
        // Energy alone makes the cable grow; it stays unlit until the house is built.
        Assert.Same(cable.cableMatOff, line.Material);

        play.Upgrade("House");
        Assert.Same(cable.cableMatOn, line.Material);

        play.ReloadLevel();
        // The reload builds new objects, so the line held from before would be a stale one.
        line = play.Get<Cable>("House").cableLineRenderer;
        Assert.Equal(cable.cablePoints, line.Points);
        Assert.Same(cable.cableMatOn, line.Material);
    }
}
