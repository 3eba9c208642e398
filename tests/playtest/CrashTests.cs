namespace Millhaven.Tests;

public sealed class CrashTests
{
    private const float FrameSeconds = 1 / 30f;
    private const int CrashesPerMoment = 20;

    private enum Moment
    {
        Delivery,
        Landing,
        Rising,
        Ride,
        NewLoop,
        Other,
    }

    [Fact]
    public void A_crash_at_any_moment_loses_nothing_gains_nothing_and_leaves_a_game_that_goes_on()
    {
        var random = new Random(1);
        var film = FilmOneLoop();

        foreach (var moment in Enum.GetValues<Moment>())
        {
            int[] shots = [.. Enumerable.Range(1, film.Count - 1).Where(shot => film[shot].Moment == moment)];
            Assert.True(shots.Length >= CrashesPerMoment, $"The loop has too few frames of {moment}.");
            random.Shuffle(shots);

            // A frame of several commits is where a change can be torn in two, so those are never left to chance.
            var busiest = shots.OrderByDescending(shot => film[shot].Commits).Take(CrashesPerMoment / 4);
            foreach (var (order, shot) in busiest.Union(shots).Take(CrashesPerMoment).Index())
                Recover(film, shot, finishesLoop: order == 0);
        }
    }

    [Fact]
    public void A_loop_can_be_finished_although_the_game_crashes_twice_a_minute()
    {
        var random = new Random(2);
        using var game = new TestGame();
        for (var crashes = 0; new Eyes(game.Engine).Loop == 0; crashes++)
        {
            Assert.InRange(crashes, 0, 100);
            var eyes = new Eyes(game.Engine);
            var crashAt = game.Engine.Clock.Time + random.Next(5, 55);
            PlayerOf(game).PlayUntil(
                () => game.Engine.Clock.Time > crashAt && eyes.IsPlayable && !new Ledger(eyes).IsOwedSomething);
            var before = new Ledger(eyes);

            game.Restart();

            Assert.Equal(before.Lines, new Ledger(new Eyes(game.Engine)).Lines);
        }
    }

    private static AutoPlayer PlayerOf(TestGame game) => new(game.Engine, () => game.Run.Frames(seconds: FrameSeconds));

    /// <summary>Plays a loop and keeps each frame that commits something or belongs to a delicate moment.</summary>
    private static List<Shot> FilmOneLoop()
    {
        using var game = new TestGame();
        var eyes = new Eyes(game.Engine);
        Save LastSave() => new(game.Store.Reopen(), Ledger.Resources.ToDictionary(resource => resource, eyes.Count));
        List<Shot> film = [new(Moment.Other, new Ledger(eyes), Commits: 0, [LastSave()])];
        List<Save> commits = [];
        game.Store.Saved += _ => commits.Add(LastSave());

        new AutoPlayer(game.Engine, () =>
        {
            var wasDelivering = eyes.Has<IsDropping>(eyes.Hero);
            game.Run.Frames(seconds: FrameSeconds);
            var moment = MomentOf(eyes, wasDelivering);
            if (moment == Moment.Other && commits.Count == 0)
                return;

            var ledger = eyes.IsPlayable ? new Ledger(eyes) : film[^1].Ledger;
            film.Add(new Shot(moment, ledger, commits.Count, commits.Count > 0 ? [.. commits] : [film[^1].Saves[^1]]));
            commits.Clear();
        }).FinishLoop();
        return film;
    }

    private static Moment MomentOf(Eyes eyes, bool wasDelivering)
    {
        if (!eyes.IsPlayable)
            return Moment.NewLoop;
        if (eyes.IsRiding)
            return Moment.Ride;
        if (wasDelivering)
            return eyes.Has<IsDropping>(eyes.Hero) ? Moment.Delivery : Moment.Landing;

        return eyes.All<BuildingAnimation>().Exists(IsRising) ? Moment.Rising : Moment.Other;

        bool IsRising(SceneObject site) => !eyes.Has<IsBuildingEvent>(site)
            && eyes.Read<BuildingAnimation>(site) is var animation && animation.currentStep >= animation.stepsCount;
    }

    private static void Recover(List<Shot> film, int index, bool finishesLoop)
    {
        var shot = film[index];

        // What was paid for in the last moment is handed over on the next start, as it was in the run that went on.
        var earned = film.Skip(index).First(later => !later.Ledger.IsOwedSomething).Ledger;
        foreach (var save in shot.Saves[..^1])
        {
            if (shot.Moment == Moment.NewLoop)
                RecoverExactly(save, earned, newGame: film[0].Ledger, finishesLoop: false);
            else
                RecoverFromWithinFrame(save.Store, before: film[index - 1].Ledger, after: shot.Ledger);
        }

        RecoverExactly(shot.Saves[^1], earned, newGame: film[0].Ledger, finishesLoop);
    }

    private static void RecoverExactly(Save crash, Ledger earned, Ledger newGame, bool finishesLoop)
    {
        using var game = new TestGame(store: crash.Store.Reopen());
        var eyes = new Eyes(game.Engine);
        var recovered = new Ledger(eyes);
        if (eyes.Loop > earned.Loop)
        {
            Assert.Equal(earned.LinesOfNextLoop(newGame), recovered.Lines);
        }
        else
        {
            // What lay on the ground or flew to the hero at the crash is not kept, and the run that went on may have
            // picked it up before everything paid for was handed over. So the hero carries at least what had been
            // saved when the game crashed, and at most what he had by then if that is more.
            Assert.Equal(earned.LinesBesidesCarried, recovered.LinesBesidesCarried);
            Assert.All(recovered.Carried.Keys, resource => Assert.InRange(
                recovered.Carried[resource],
                crash.Carried[resource],
                Math.Max(crash.Carried[resource], earned.Carried[resource])));
        }

        var task = eyes.Chain.CurrentTask;
        if (finishesLoop)
            PlayerOf(game).FinishLoop();
        else
            PlayerOf(game).PlayUntil(() => eyes.IsPlayable && eyes.Chain.CurrentTask != task);
    }

    /// <summary>Between two commits of a frame, nothing may have been paid without arriving, or paid twice.</summary>
    private static void RecoverFromWithinFrame(MemoryStore store, Ledger before, Ledger after)
    {
        using var game = new TestGame(store: store.Reopen());
        var recovered = new Ledger(new Eyes(game.Engine));
        Assert.All(recovered.Worth.Keys, resource => Assert.InRange(
            recovered.Worth[resource],
            Math.Min(before.Worth[resource], after.Worth[resource]),
            Math.Max(before.Worth[resource], after.Worth[resource])));
    }

    /// <summary>A frame: the last ledger that could be read, and what each of its commits saved.</summary>
    private sealed record Shot(Moment Moment, Ledger Ledger, int Commits, Save[] Saves);

    /// <summary>The store as a commit left it, and what the hero carried, and so had saved, as it was made.</summary>
    private sealed record Save(MemoryStore Store, Dictionary<ZkTag, int> Carried);
}
