namespace Millhaven.Engine;

/// <summary>Something that a graph asks: whether a state of affairs holds, or whether a signal has come.</summary>
public abstract class ConditionTask : GraphTask
{
    private bool _isSignalled;

    /// <summary>Whether the graph is waiting on this condition. If it is not, signals are dropped.</summary>
    internal bool IsListening { get; set; }

    protected abstract bool OnCheck();

    /// <summary>Makes the next check true, once, however many signals come before it.</summary>
    protected void Signal() => _isSignalled |= IsListening;

    internal bool Check()
    {
        var signalled = _isSignalled;
        _isSignalled = false;
        return IsUsable && (signalled || OnCheck());
    }

    internal void Silence() => IsListening = _isSignalled = false;
}

/// <summary>A condition that looks at a component of its graph's object, and is false without one.</summary>
public abstract class ConditionTask<T> : ConditionTask where T : class
{
    protected T Agent { get; private set; } = null!;

    protected override bool OnInitialize()
    {
        Agent = Graph.Owner.Get<T>();
        return true;
    }
}
