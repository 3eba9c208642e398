namespace Millhaven.Engine;

/// <summary>A graph that is in one state at a time, beginning with the one that was added first.</summary>
/// <example>
/// <code>
/// var machine = owner.Add(new StateMachine());
/// var waiting = machine.State("Waiting");
/// waiting.When(bellRang, machine.State("Answering", openDoor, new WaitTask(2), closeDoor).Then(waiting));
/// </code>
/// </example>
public sealed class StateMachine : GraphOwner
{
    private readonly List<GraphState> _states = [];

    /// <summary>The state that the machine is in, or was in when it stopped.</summary>
    public GraphState? Current { get; private set; }

    private protected override IEnumerable<GraphTask> Tasks => _states.SelectMany(state => state.Tasks);

    /// <summary>Adds a state with the actions that it runs each time it is entered.</summary>
    public GraphState State(string name, params ActionTask[] actions)
    {
        var state = new GraphState(name, actions);
        _states.Add(state);
        return state;
    }

    private protected override void Begin()
    {
        Current = _states.FirstOrDefault();
        Current?.Enter();
    }

    // States whose actions take no time are passed through within the frame, so a machine that reacts and
    // returns to waiting is never deaf in between. Each is left at most once a frame, so a loop cannot hang.
    private protected override void Step()
    {
        var frame = Engine.Clock.Frame;
        while (Current is { } state && state.LeftInFrame != frame && state.Step() is { } next && IsStarted)
        {
            state.LeftInFrame = frame;
            state.Leave();
            Current = next;
            next.Enter();
        }
    }
}
