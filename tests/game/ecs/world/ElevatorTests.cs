/*
 * Tests elevators that join three terraces, and the stage that opens when one is finished. Build
 * pays for an elevator, waits until it is loaded and steps away, so that a later stand counts as a
 * fresh visit. Heights tell where hero and platform are, and the analytics log shows whether a
 * stage was finished once. The same stage opening is then repeated from a restart, from each
 * recorded commit and from a save with unreadable buildings.
 */
using static Millhaven.Tests.Playground;

namespace Millhaven.Tests;

public sealed class ElevatorTests
{
    private const float Storey = 6;

    private static void ThreeStages(Terrace ground)
    {
        // The terraces lie at heights 0, 6 and 12, so a height read in a test names the stage.
        var (middle, top) = (new Terrace(stage: 1, Storey), new Terrace(stage: 2, 2 * Storey));
        ground.Floor(new Area(-70, -70, 140, 140));
        middle.Floor(new Area(-70, -70, 140, 140));
        top.Floor(new Area(-70, -70, 140, 140));
        middle.SpawnPoint(FarAway.InPlan());
        top.SpawnPoint(FarAway.InPlan());
        ground.Elevator(middle, "Lower", Vector2.Zero, new(Wood: 10));
        middle.Elevator(top, "Upper", new(30, 0), new(Wood: 10));
        // The house stays unbuilt and is one of the two buildings on the ground stage, which is
        // why finishing the elevator reports a progress of 50 and not 100.
        House(ground, new Price(Wood: 10)).Root.Transform.Position = new Vector3(-30, 0, 0);
    }

    private static void Build(Playground play, string elevator)
    {
        // Waits beyond the level gain, because the elevator becomes usable later than it is paid.
        play.Carrying(Wood, 10).StandAt(elevator, until: () => play.Has<IsElevatorLoaded>(elevator));
        play.Leave();
    }

    /// <summary>
    /// Rounds to a tenth so that a platform at rest compares equal to a whole storey height.
    /// </summary>
    private static double PlatformHeight(Playground play, string elevator) =>
        Math.Round(play.Get<Elevator>(elevator).elevatorGraphic.Position.Y, 1);

    [Fact]
    public void An_elevator_carries_a_hero_that_stands_still_once_for_each_visit()
    {
        using var play = new Playground(ThreeStages);
        var body = play.Hero.Transform;
        Build(play, "Lower");

        // Even the slightest steering counts as moving, so the platform must stay down for the 2
        // seconds.
        play.Steer(Vector2.UnitX * 0.01f);
        play.StandAt("Shaft");
        play.Run.Seconds(2);
        Assert.Equal(0, body.Position.Y);

        var arrival = play["Arrival"].Transform;
        Assert.Same(play["Lower"].Transform, arrival.Parent);
        play.Steer(Vector2.Zero);
        // Long enough for the ride up and the step off; a platform that took him straight down
        // again would fail the height check.
        play.Run.Seconds(4);
        Assert.Equal((Storey, Storey), (body.Position.Y, PlatformHeight(play, "Lower")));
        Assert.True(arrival.Owner.IsActive);

        // At the top he steps off onto the landing by himself, which shows that he has arrived.
        Assert.False(play.Has<CanInteract>("Shaft"));
        Assert.InRange(body.Position.Z, 4, 8);
        // Walks him back into the shaft, which makes a new visit and so allows the ride down.
        play.Steer(-Vector2.UnitY);
        play.Run.Until(() => body.Position.Z < 0.5f);
        play.Steer(Vector2.Zero);
        play.Run.Seconds(4);
        Assert.Equal((0, 0), (body.Position.Y, PlatformHeight(play, "Lower")));
        Assert.False(arrival.Owner.IsActive);

        // At the foot he steps off toward the camera, out of the shaft.
        Assert.False(play.Has<CanInteract>("Shaft"));
        Assert.InRange(body.Position.Z, -8, -4);
    }

    [Fact]
    public void A_standing_elevator_opens_the_next_stage_and_reports_it_once()
    {
        using var play = new Playground(ThreeStages);
        play.Carrying(Wood, 10).StandAt("Lower", until: () => play.LevelOf("Lower") == 1);
        // The level is gained first and the stage opens some time after it.
        Assert.Equal(0, play.Stage);

        play.Run.Until(() => play.Stage == 1);
        Assert.Matches("^level_number=1 .* progress=50$", Assert.Single(play.Game.Analytics.Named("level_finish")));
        Assert.StartsWith(
            "level_number=2 level_name=Level_1_2 level_count=2", play.Game.Analytics.Named("level_start")[^1]);
        // The clock of the new stage starts from zero when it opens.
        Assert.InRange(play.Game.Get<TechService>().LevelTime, 0, 0.1);
    }

    [Fact]
    public void A_restart_neither_lowers_nor_repeats_a_stage_and_has_the_platforms_waiting()
    {
        using var play = new Playground(ThreeStages);
        Build(play, "Lower");
        Build(play, "Upper");

        play.Game.Restart();

        Assert.Equal((2, 2 * Storey), (play.Stage, play.Hero.Transform.Position.Y));
        Assert.Equal((Storey, 2 * Storey), (PlatformHeight(play, "Lower"), PlatformHeight(play, "Upper")));
        // The restarted game has no level_finish in its log, so both stages were restored and not
        // finished a second time.
        Assert.Empty(play.Game.Analytics.Named("level_finish"));
    }

    [Fact]
    public void A_crash_at_any_commit_of_the_building_still_opens_the_stage_exactly_once()
    {
        List<MemoryStore> survivors;
        using (var play = new Playground(ThreeStages))
        {
            // Recording begins with 3 wood unpaid, so the stores cover the last payments, the
            // level gain and the opening of the stage.
            play.Carrying(Wood, 10).StandAt("Lower", until: () => play.Count(Wood) == 3);
            survivors = play.RecordCommits();
            play.Run.Until(() => play.Stage == 1);
        }

        foreach (var survivor in survivors)
        {
            using var play = new Playground(ThreeStages, survivor);
            // The hero is given no orders here: each store has to reach the stage by itself.
            play.Run.Until(() => play.Stage == 1);

            // One count for each of the two starts, and one for the stage.
            Assert.Equal((1, 3), (play.LevelOf("Lower"), play.Game.Get<TechService>().LevelCount));
            // The platform must wait at the hero's own height, or he would have no way down.
            Assert.Equal(play.Hero.Transform.Position.Y, PlatformHeight(play, "Lower"));
        }
    }

    [Fact]
    public void A_hero_whose_buildings_are_lost_keeps_the_stage_and_the_way_down_from_it()
    {
        // The building record is broken JSON while the saved stage is intact.
        var store = TestGame.Saved((SaveKeys.Level, 1), (SaveKeys.UpgradableBuildings, "{"));
        using var play = new Playground(ThreeStages, store);

        Assert.Single(play.Game.Run.TakeErrors());
        // The elevator below the saved stage is given its level back, since the hero could not
        // have come up without it; the one above stays unbuilt.
        Assert.Equal((1, 1, 0), (play.Stage, play.LevelOf("Lower"), play.LevelOf("Upper")));
        Assert.Equal(Storey, PlatformHeight(play, "Lower"));
    }
}
