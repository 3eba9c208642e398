namespace Millhaven.Engine;

/// <summary>Something that a graph does. It runs until it finishes itself, at once or frames later.</summary>
public abstract class ActionTask : GraphTask
{
    private bool? _outcome;

    public bool IsRunning { get; private set; }

    /// <summary>Begins the action.</summary>
    protected abstract void OnExecute();

    /// <summary>Called in every later frame until the action finishes.</summary>
    protected virtual void OnUpdate()
    {
    }

    /// <summary>Called when the action has finished or its graph has been stopped.</summary>
    protected virtual void OnStop()
    {
    }

    /// <summary>Ends the action. Only the first call of a run counts.</summary>
    protected void Finish(bool success = true) => _outcome ??= success;

    /// <summary>Begins or continues the action, and returns whether it succeeded once it has finished.</summary>
    internal bool? Step()
    {
        if (!IsUsable)
            return false;

        try
        {
            Proceed();
        }
        catch (Exception exception)
        {
            Engine.Log.Exception(exception, this);
            _outcome = false;
        }

        if (_outcome is not null)
            Stop();
        return _outcome;
    }

    internal void Stop()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        OnStop();
    }

    private void Proceed()
    {
        if (!IsRunning)
        {
            IsRunning = true;
            _outcome = null;
            OnExecute();
        }
        else if (_outcome is null)
        {
            OnUpdate();
        }
    }
}

/// <summary>An action that works on a component of its graph's object, and cannot run without one.</summary>
public abstract class ActionTask<T> : ActionTask where T : class
{
    protected T Agent { get; private set; } = null!;

    protected override bool OnInitialize()
    {
        Agent = Graph.Owner.Get<T>();
        return true;
    }
}
