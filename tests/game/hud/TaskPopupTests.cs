/*
 * Checks the task card: its progress, its clicks and the timed switch from a finished task to the
 * next. Tasks are plain objects announced by event, without a running task chain, so a test
 * decides exactly when each announcement arrives. Game time then advances to a chosen point of the
 * switch, and the card's text and scale are read there.
 */
namespace Millhaven.Tests;

public sealed class TaskPopupTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the tasks are not shared. The rewards
    /// differ so that the text shows which task was paid.
    /// </summary>
    private readonly IGameTask _chop = Collect("Chop", reward: 5);
    private readonly IGameTask _mine = Collect("Mine", reward: 20);
    private readonly IGameTask _dig = Collect("Dig", reward: 70);

    [Fact]
    public void The_card_follows_the_task_passes_clicks_on_and_closes_with_the_chain()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        var view = game.Widget("Task").Owner.Get<TaskPopupView>();
        var clicks = 0;
        game.Get<IZkEventsService>().AddListener(ZkEvents.UI__ClickTaskPopup, _ => clicks++);
        Assert.Equal("", game.Read("Task"));

        Announce(game, _chop, 4, thenSeconds: 0.4f);
        Assert.Equal("4/10|Chop", game.Read("Task"));
        Assert.Equal((0.4f, false), (view.progressBarImage!.Fill, view.magnifierIconObject.IsActive));

        Announce(game, new BuildGameTask { buildingObject = new SceneObject("Site") }, 0);
        Assert.True(view.magnifierIconObject.IsActive);

        game.Click("Task/Card");
        game.Raise(ZkEvents.UI__CloseTaskPopup);
        // This click comes after the close and must not be passed on, so the count stays at 1.
        game.Click("Task/Card");
        Assert.Equal((1, ""), (clicks, game.Read("Task")));
    }

    [Fact]
    public void A_task_announced_twice_shows_the_finished_tasks_reward_and_then_its_latest_progress()
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        Announce(game, _chop, 10);
        Announce(game, _mine, 0, isNew: true);
        // The repeated announcement must not start a second switch or pay Mine's reward: the card
        // still shows Chop at 0.1 seconds and Chop's +5 at 0.8.
        Announce(game, _mine, 0, isNew: true, thenSeconds: 0.1f);
        Assert.Equal("10/10|Chop", game.Read("Task"));

        Announce(game, _mine, 3, thenSeconds: 0.7f);
        Assert.Equal("Well done!|+5", game.Read("Task"));

        // Two seconds after the announcement the card shows progress 3, which arrived during the
        // switch, and not the 0 it began with.
        game.Run.Seconds(1.2f);
        Assert.Equal("3/10|Mine", game.Read("Task"));
    }

    /// <summary>
    /// The delays interrupt the switch at different stages: the old card at 0.1, the reward at 0.8
    /// and two points near its end. A scale animation cut short there must not leave the card
    /// partly sized.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(0.8f)]
    [InlineData(1.55f)]
    [InlineData(1.7f)]
    public void A_task_finished_during_a_switch_gets_its_reward_and_the_card_ends_at_full_size(float afterSeconds)
    {
        using var game = new TestGame(TestGame.EmptyLevel);
        Announce(game, _chop, 10);
        Announce(game, _mine, 0, isNew: true, afterSeconds);

        Announce(game, _dig, 2, isNew: true, thenSeconds: 1);
        Assert.Equal("Well done!|+20", game.Read("Task"));
        Assert.Equal(1, game.Widget("Task/Reward").Scale.X, 3);

        game.Run.Seconds(1);
        Assert.Equal("2/10|Dig", game.Read("Task"));
        Assert.Equal(1, game.Widget("Task/Description").Scale.X, 3);
    }

    private static CollectResourceGameTask Collect(string description, int reward) => new()
    {
        taskDescription = description,
        targetCount = 10,
        rewardData = new GameTaskRewardData { rewardResourceTag = ZkTags.Resource__Money, rewardValue = reward },
    };

    private static void Announce(TestGame game, IGameTask task, int progress, bool isNew = false, float thenSeconds = 0)
    {
        game.Get<IZkEventsService>().Broadcast(ZkEvents.UI__UpdateTaskProgress, task, progress, isNew);
        game.Run.Seconds(thenSeconds);
    }
}
