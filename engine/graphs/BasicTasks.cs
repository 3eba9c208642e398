namespace Millhaven.Engine;

/// <summary>An action that calls a function and succeeds.</summary>
public sealed class CallTask(Action call) : ActionTask
{
    protected override void OnExecute()
    {
        call();
        Finish();
    }
}

/// <summary>An action that lasts for a span of game time.</summary>
public sealed class WaitTask(float seconds) : ActionTask
{
    private double _end;

    protected override void OnExecute() => _end = Engine.Clock.Time + seconds;

    protected override void OnUpdate()
    {
        if (Engine.Clock.Time >= _end)
            Finish();
    }
}

/// <summary>A condition that asks a function.</summary>
public sealed class PredicateTask(Func<bool> holds) : ConditionTask
{
    protected override bool OnCheck() => holds();
}

/// <summary>An action that succeeds if a condition holds and fails if not: a behaviour tree's question.</summary>
public sealed class CheckTask(ConditionTask condition) : ActionTask
{
    private protected override IEnumerable<GraphTask> Subtasks => [condition];

    protected override void OnExecute()
    {
        var holds = condition.Check();

        // Signals that come while the tree is acting on this one must not set it off again.
        condition.IsListening = !holds;
        Finish(holds);
    }
}
