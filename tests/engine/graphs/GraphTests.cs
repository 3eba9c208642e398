/*
 * Runs state machines and behaviour trees frame by frame and checks how they take signals, loops,
 * failures, bound variables and their owner's end. FrameworkRun supplies the events and the
 * frames, and a graph's actions write into the list _done through Note, so the order and number of
 * entries show what ran. A broadcast is only acted on when frames are run after it.
 */
using Zorvik.Graph.Runtime;

namespace Millhaven.Tests;

public sealed class GraphTests
{
    private static readonly ZkEvent Bell = new("bell-id", "Town/Bell");
    private static readonly ZkEvent Horn = new("horn-id", "Town/Horn");

    private readonly List<string> _done = [];

    /// <summary>
    /// Both graphs do the same: hear the bell, note a run, then wait one second. The 30 frames of
    /// ringing fall within that wait.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Signals_that_come_while_a_graph_is_acting_on_one_do_not_start_a_second_run(bool asTree)
    {
        using var app = new FrameworkRun();
        if (asTree)
        {
            var root = new SequenceTask(new CheckTask(Heard(Bell)), Note("run"), new WaitTask(1));
            new SceneObject("Tree").Add(new BehaviourTree(root)).StartGraph();
        }
        else
        {
            app.Start(machine =>
            {
                var waiting = machine.State("Waiting");
                waiting.When(Heard(Bell), machine.State("Busy", Note("run"), new WaitTask(1)).Then(waiting));
            });
        }

        for (var frame = 0; frame < 30; frame++)
        {
            app.Events.Broadcast(Bell);
            app.Frames();
        }

        // Long enough for the wait to end and for a remembered bell to start another run; that the
        // list still has one entry shows that those signals were dropped and not queued.
        app.Run.Seconds(3);
        Assert.Single(_done);

        app.Events.Broadcast(Bell);
        app.Frames();
        Assert.Equal(2, _done.Count);
    }

    [Fact]
    public void Every_signal_that_a_waiting_state_hears_is_acted_on()
    {
        using var app = new FrameworkRun();
        app.Start(machine =>
        {
            var waiting = machine.State("Waiting");
            waiting.When(Heard(Bell), machine.State("Slow", new WaitTask(1), Note("bell")).Then(waiting));
            waiting.When(Heard(Horn), machine.State("Quick", Note("horn")).Then(waiting));
        });

        // Both signals come while the machine is in Waiting, so neither may be lost, although only
        // one can be acted on at first.
        app.Events.Broadcast(Horn);
        app.Events.Broadcast(Bell);
        app.Run.Seconds(2);
        for (var frame = 0; frame < 2; frame++)
        {
            app.Events.Broadcast(Horn);
            app.Frames();
        }

        // The bell goes first though the horn came before it. The horn is kept through the second
        // spent in Slow and acted on once Waiting is entered again; the two later horns bring the
        // count to three.
        Assert.Equal(["bell", "horn", "horn", "horn"], _done);
    }

    [Fact]
    public void A_loop_of_instant_states_goes_round_once_a_frame()
    {
        using var app = new FrameworkRun();
        app.Start(machine =>
        {
            // Neither state takes any time, so without a limit of one round a frame the machine
            // would circle for ever within the first.
            var tick = machine.State("Tick", Note("tick"));
            tick.Then(machine.State("Tock", Note("tock")).Then(tick));
        });

        app.Frames(2);

        Assert.Equal(["tick", "tock", "tick", "tock"], _done);
    }

    [Fact]
    public void An_action_that_throws_is_logged_and_counts_as_failed()
    {
        using var app = new FrameworkRun();
        // The exception fails the first step, so the sequence never gets to "skipped". The
        // selector then tries the next child, and as that succeeds it leaves the last one alone.
        // Without Repeats = false, three frames could log more than one error.
        var throwing = new SequenceTask(new CallTask(() => throw new TimeoutException()), Note("skipped"));
        var root = new SelectorTask(throwing, Note("fallback"), Note("not needed"));
        new SceneObject("Tree").Add(new BehaviourTree(root) { Repeats = false }).StartGraph();

        app.Frames(3);

        Assert.Equal(["fallback"], _done);
        Assert.Single(app.Run.TakeErrors());
    }

    [Fact]
    public void A_bound_parameter_is_read_when_it_is_used()
    {
        using var app = new FrameworkRun();
        app.Events.AddListener(Horn, heard => _done.Add(heard._Name));
        var broadcast = new BroadcastEventActionTask();
        var flow = app.Start(machine => machine.State("Call", broadcast));
        // Binds the variable while it has no value yet; Horn is put in afterwards, so the
        // broadcast finds it only by reading the variable at the time of use.
        broadcast.Event = flow.Blackboard.Variable<ZkEvent>("Call");

        flow.Blackboard.Variable<ZkEvent>("Call").Value = Horn;
        app.Frames();

        Assert.Equal(["Town/Horn"], _done);
        Assert.Equal(("Zorvik/Events", "Broadcast Event"), (broadcast.Category, broadcast.Name));
        Assert.Equal("<color=green>Broadcast</color> <color=yellow>[Call]</color> Event", broadcast.Caption);
    }

    [Fact]
    public void The_view_runs_its_graphs_until_it_is_destroyed_and_stops_machines_before_trees()
    {
        using var app = new FrameworkRun();
        var owner = new SceneObject("Flow");
        var wait = new WaitTask(1);
        var tree = owner.Add(new BehaviourTree(new SequenceTask(wait, Note("too late"))));
        var machine = owner.Add(new StateMachine());
        machine.State("Only", Note("started"));
        tree.Stopped += success => _done.Add($"tree {success}");
        machine.Stopped += success => _done.Add($"machine {success}");
        // Nothing here calls StartGraph: the view starts both graphs. The tree was added before
        // the machine, so the order of the Stopped entries does not come from the order of adding.
        owner.Add(new ZkGraphOwnerView());
        app.Frames();
        Assert.True(wait.IsRunning);

        owner.Destroy();
        // Outlasts the wait of one second, so "too late" would turn up if the tree were still
        // running.
        app.Run.Seconds(2);

        Assert.Equal(["started", "machine True", "tree True"], _done);
        Assert.False(wait.IsRunning);
    }

    private static EventReceivedConditionTask Heard(ZkEvent zkEvent) => new() { Event = zkEvent };

    private CallTask Note(string deed) => new(() => _done.Add(deed));
}
