namespace Millhaven.Engine;

/// <summary>
/// A state of a machine. It runs its actions in order, and only then takes the first of its ways out that is
/// open. Its conditions hear signals while it is the current state, and keep them until they are acted on.
/// </summary>
public sealed class GraphState
{
    private readonly SequenceTask _actions;
    private readonly List<(ConditionTask Condition, GraphState Next)> _transitions = [];
    private GraphState? _afterSuccess;
    private GraphState? _afterFailure;
    private bool? _outcome;

    internal GraphState(string name, ActionTask[] actions)
    {
        Name = name;
        _actions = new SequenceTask(actions);
    }

    public string Name { get; }

    internal IEnumerable<GraphTask> Tasks => [_actions, .. _transitions.Select(transition => transition.Condition)];

    /// <summary>The frame in which the state was last left.</summary>
    internal long LeftInFrame { get; set; } = -1;

    /// <summary>Adds a way out that opens when a condition holds.</summary>
    public GraphState When(ConditionTask condition, GraphState next)
    {
        _transitions.Add((condition, next));
        return this;
    }

    public GraphState When(Func<bool> condition, GraphState next) => When(new PredicateTask(condition), next);

    /// <summary>Where to go when every action has succeeded and no condition holds.</summary>
    public GraphState Then(GraphState next)
    {
        _afterSuccess = next;
        return this;
    }

    /// <summary>Where to go when an action has failed and no condition holds.</summary>
    public GraphState OnFailure(GraphState next)
    {
        _afterFailure = next;
        return this;
    }

    public override string ToString() => Name;

    internal void Enter()
    {
        _outcome = null;
        SetListening(true);
    }

    internal void Leave() => SetListening(false);

    /// <summary>Continues the state, and returns the next one when it is time to leave.</summary>
    internal GraphState? Step()
    {
        _outcome ??= _actions.Step();
        if (_outcome is not { } succeeded)
            return null;

        foreach (var (condition, next) in _transitions)
        {
            if (condition.Check())
                return next;
        }

        return succeeded ? _afterSuccess : _afterFailure;
    }

    private void SetListening(bool listening)
    {
        foreach (var (condition, _) in _transitions)
            condition.IsListening = listening;
    }
}
