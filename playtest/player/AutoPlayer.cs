/*
 * Drives the game through a loop of short errands, each chosen afresh from the current task and
 * the state of the world. PlayUntil repeats FinishTask, which waits for the level and hands the
 * task to RunErrands, and that calls WorkOn until the task changes. The helpers share one Hand,
 * whose frame callback tests the stop condition, so an exception thrown there can end an errand at
 * any frame and unwind to PlayUntil.
 */
namespace Millhaven.Playtest;

/// <summary>
/// Plays the game by the pointer alone, as a sensible person would. It chooses each errand from what it sees and
/// remembers nothing, so it can take over any game at any moment.
/// </summary>
public sealed class AutoPlayer
{
    private const float ThinkingSeconds = 0.3f;
    private const float ReadingSeconds = 3.3f;
    private const float LongestGoalSeconds = 600;

    private readonly Eyes _eyes;
    private readonly Hand _hand;
    private readonly Walking _walking;
    private readonly Gathering _gathering;
    private readonly Trading _trading;
    private readonly Supplying _supplying;
    /// <summary>
    /// Tested after each frame that the hand plays. Outside PlayUntil it stays false, so Raise is
    /// not cut short by it.
    /// </summary>
    private Func<bool> _isDone = () => false;

    /// <param name="engine">A run on which the game has been launched.</param>
    /// <param name="nextFrame">Advances the run by one frame; the place to draw, check or measure it.</param>
    public AutoPlayer(GameEngine engine, Action nextFrame)
    {
        _eyes = new Eyes(engine);
        // The condition is tested after the caller's frame, so that frame is complete, with its
        // drawing or checks, before the exception unwinds the errand.
        _hand = new Hand(engine, () =>
        {
            nextFrame();
            if (_isDone())
                throw new OperationCanceledException();
        });
        _walking = new Walking(_eyes, _hand);
        _gathering = new Gathering(_eyes, _hand, _walking);
        _trading = new Trading(_eyes, _hand, _walking, _gathering);
        _supplying = new Supplying(_eyes, _hand, _walking, _gathering, _trading);
    }

    /// <summary>Plays until the next loop can be played.</summary>
    public void FinishLoop()
    {
        _hand.Await("the level to load", () => _eyes.IsPlayable);
        var loop = _eyes.Loop;
        // The loop number alone is not enough, since the new level must also be playable.
        PlayUntil(() => _eyes.Loop > loop && _eyes.IsPlayable);
    }

    /// <summary>Plays up to the first frame after which a condition holds, even in the middle of an errand.</summary>
    public void PlayUntil(Func<bool> isDone)
    {
        // This must be set before the first errand, because the frame callback reads the field and
        // not the parameter.
        _isDone = isDone;
        try
        {
            while (!isDone())
                FinishTask();
        }
        catch (OperationCanceledException)
        {
            // The errand was broken off wherever it stood, possibly with the pointer still down,
            // so it is lifted here.
            _hand.Lift();
        }
        finally
        {
            // Left in place, the met condition would throw on the next frame of a later call, such
            // as Raise.
            _isDone = () => false;
        }
    }

    /// <summary>Gives a building its next level, whatever the task is.</summary>
    public void Raise(SceneObject site)
    {
        var level = Level();
        // The level is read anew at each test, so one gained level ends the errands, however many
        // more the building has.
        RunErrands($"Raise {site}", () => _supplying.Raise(site), until: () => Level() > level);

        int Level() => _eyes.Read<UpgradableBuilding>(site).currentLevel;
    }

    private void FinishTask()
    {
        _hand.Await("the level to load", () => _eyes.IsPlayable);
        _hand.Rest(ReadingSeconds);
        // This comes after the reading pause, so a glance that starts during the pause is waited
        // for too.
        _hand.Await("the camera to come back", () => !_eyes.IsGlancing);

        // Null means that no task is left, which WorkOn answers by boarding.
        var task = _eyes.Chain.CurrentTask;
        var goal = task?.GetTaskDescription() ?? "Board";
        RunErrands(goal, () => WorkOn(task), until: () => _eyes.Chain.CurrentTask != task);
    }

    private void RunErrands(string goal, Action errand, Func<bool> until)
    {
        try
        {
            // The deadline is in game time and is tested only between errands, so a long errand
            // can overrun it before the exception comes.
            for (var deadline = _eyes.Engine.Clock.Time + LongestGoalSeconds; !until();)
            {
                if (_eyes.Engine.Clock.Time > deadline)
                    throw new StuckException($"It is not done after {LongestGoalSeconds} s.");

                _hand.Rest(ThinkingSeconds);
                _hand.Await("the ride to end", () => !_eyes.IsRiding);
                _trading.PickUpCoinsNearby();
                // The pause, the ride or the coins may have met the goal already, and another
                // errand would then be wasted.
                if (!until())
                    errand();
            }
        }
        catch (StuckException stuck)
        {
            // Adds the goal to the message and keeps the first exception as the inner one.
            throw new StuckException($"At \"{goal}\": {stuck.Message}", stuck);
        }
    }

    private void WorkOn(IGameTask? task)
    {
        switch (task)
        {
            case CollectResourceGameTask collect:
                Collect(collect.resourceTag, collect.targetCount - _eyes.Chain.currentTaskProgress);
                break;
            case SellResourceGameTask sale:
                Sell(sale.resourceTag, sale.targetCount - _eyes.Chain.currentTaskProgress);
                break;
            case UpgradeCraftToolGameTask tool:
                _trading.Upgrade(tool.craftToolTag);
                break;
            case UpgradeBackpackGameTask:
                _trading.Upgrade(ZkTags.PlayerParameter__Backpack);
                break;
            case BuildGameTask build:
                _supplying.Raise(build.buildingObject);
                break;
            // An upgrade of a building that has a Portal fails this guard and falls to the
            // default, which boards it.
            case UpgradeBuildingGameTask upgrade when !_eyes.Has<Portal>(upgrade.buildingObject):
                _supplying.Raise(upgrade.buildingObject);
                break;
            default:
                Board();
                break;
        }
    }

    /// <summary>
    /// Does one step toward the amount, and RunErrands repeats it. With 6 wanted and room for 5, it
    /// fetches 5 and leaves the last for a later errand; with no room, it only sells.
    /// </summary>
    private void Collect(ZkTag resource, int amount)
    {
        if (resource == ZkTags.Resource__Money)
            _trading.Earn(amount);
        else if (_eyes.Room <= 0)
            _trading.Sell(Eyes.Goods);
        else
            _gathering.Fetch(resource, Math.Min(amount, _eyes.Room));
    }

    /// <summary>
    /// Sells only once the whole amount is held. With 6 to sell and 2 held, it collects up to 4 and
    /// leaves the sale to a later errand.
    /// </summary>
    private void Sell(ZkTag resource, int amount)
    {
        if (_eyes.Count(resource) >= amount)
            _trading.Sell(resource);
        else
            Collect(resource, amount - _eyes.Count(resource));
    }

    private void Board()
    {
        // Read before entering, so that the wait compares against the loop being left.
        var loop = _eyes.Loop;
        _walking.Enter(_eyes.All<Portal>().Single());
        _hand.Await("the next loop", () => _eyes.Loop > loop && _eyes.IsPlayable);
    }
}
