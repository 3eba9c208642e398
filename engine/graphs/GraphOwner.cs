namespace Millhaven.Engine;

/// <summary>A component that holds a graph and, once started, advances it every frame while it is enabled.</summary>
public abstract class GraphOwner : Component
{
    private protected GraphOwner()
    {
    }

    /// <summary>Raised when the graph stops, with whether that counts as a success.</summary>
    public event Action<bool>? Stopped;

    public Blackboard Blackboard { get; init; } = new();

    public bool IsStarted { get; private set; }

    private protected abstract IEnumerable<GraphTask> Tasks { get; }

    private IEnumerable<GraphTask> AllTasks => Tasks.SelectMany(task => task.Tree());

    /// <summary>Starts afresh. Conditions listen from now on; actions run when graphs next update.</summary>
    public void StartGraph()
    {
        if (IsStarted)
            return;

        foreach (var task in AllTasks)
            task.Initialize(this);

        IsStarted = true;
        Engine.Graphs.Add(this);
        Begin();
    }

    public void StopGraph(bool success = true)
    {
        if (!IsStarted)
            return;

        IsStarted = false;
        Engine.Graphs.Remove(this);
        foreach (var task in AllTasks)
        {
            (task as ActionTask)?.Stop();
            (task as ConditionTask)?.Silence();
        }

        Stopped?.Invoke(success);
    }

    internal void Update()
    {
        if (IsDestroyed)
            StopGraph(success: false);
        else if (IsRunning)
            Step();
    }

    private protected abstract void Begin();

    private protected abstract void Step();
}
