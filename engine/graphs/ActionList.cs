namespace Millhaven.Engine;

/// <summary>Actions that run one after the other, until one of them has the outcome that settles the list.</summary>
public abstract class ActionList : ActionTask
{
    private readonly ActionTask[] _actions;
    private readonly bool _settledBy;
    private int _current;

    private protected ActionList(ActionTask[] actions, bool settledBy)
    {
        _actions = actions;
        _settledBy = settledBy;
    }

    private protected override IEnumerable<GraphTask> Subtasks => _actions;

    protected override void OnExecute()
    {
        _current = 0;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        for (; _current < _actions.Length; _current++)
        {
            // An action may stop its own graph, and this list with it.
            if (_actions[_current].Step() is not { } outcome || !IsRunning)
                return;

            if (outcome == _settledBy)
                break;
        }

        Finish(_current < _actions.Length ? _settledBy : !_settledBy);
    }

    protected override void OnStop()
    {
        foreach (var action in _actions)
            action.Stop();
    }
}

/// <summary>Runs all its actions in order, and fails with the first that fails.</summary>
public sealed class SequenceTask(params ActionTask[] actions) : ActionList(actions, settledBy: false);

/// <summary>Tries its actions in order, and succeeds with the first that succeeds.</summary>
public sealed class SelectorTask(params ActionTask[] actions) : ActionList(actions, settledBy: true);
