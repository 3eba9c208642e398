using System.Reflection;

namespace Millhaven.Engine;

/// <summary>Gives a kind of task its place among the others: a category and a plain name.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ListedAsAttribute(string category, string name) : Attribute
{
    public string Category => category;

    public string Name => name;
}

/// <summary>One action or condition at one place in a graph.</summary>
public abstract class GraphTask
{
    private bool? _isUsable;

    private protected GraphTask()
    {
    }

    public string Category => Listing?.Category ?? "";

    public string Name => Listing?.Name ?? GetType().Name;

    /// <summary>What the task does with its present parameters; it may hold colour mark-up.</summary>
    public virtual string Caption => Name;

    /// <summary>The graph that the task stands in, known from its initialisation on.</summary>
    protected GraphOwner Graph { get; private set; } = null!;

    protected GameEngine Engine => Graph.Engine;

    /// <summary>False if initialisation failed: such an action always fails, such a condition is false.</summary>
    private protected bool IsUsable => _isUsable == true;

    private protected virtual IEnumerable<GraphTask> Subtasks => [];

    private ListedAsAttribute? Listing => GetType().GetCustomAttribute<ListedAsAttribute>();

    public override string ToString() => Caption;

    /// <summary>Called once, when the graph is first started; returns whether the task is fit to run.</summary>
    protected virtual bool OnInitialize() => true;

    /// <summary>This task and all those within it.</summary>
    internal IEnumerable<GraphTask> Tree() => Subtasks.SelectMany(task => task.Tree()).Prepend(this);

    internal void Initialize(GraphOwner graph)
    {
        if (_isUsable is not null)
            return;

        Graph = graph;
        _isUsable = false;
        Engine.Log.Guard(this, static task => task._isUsable = task.OnInitialize());
    }
}
