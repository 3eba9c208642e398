namespace Millhaven.Engine;

/// <summary>A graph that runs one tree of actions, built from sequences, selectors and checks.</summary>
public sealed class BehaviourTree(ActionTask root) : GraphOwner
{
    private readonly ConditionTask[] _conditions = [.. root.Tree().OfType<ConditionTask>()];

    /// <summary>Whether the tree runs again in the frame after it has finished, rather than stopping.</summary>
    public bool Repeats { get; init; } = true;

    private protected override IEnumerable<GraphTask> Tasks => [root];

    private protected override void Begin()
    {
        foreach (var condition in _conditions)
            condition.IsListening = true;
    }

    private protected override void Step()
    {
        if (root.Step() is not { } success || !IsStarted)
            return;

        if (Repeats)
            Begin();
        else
            StopGraph(success);
    }
}
