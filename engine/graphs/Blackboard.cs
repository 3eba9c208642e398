namespace Millhaven.Engine;

/// <summary>The named variables that the tasks of a graph share.</summary>
public sealed class Blackboard
{
    private readonly Dictionary<string, object> _variables = [];

    /// <summary>The variable of this name, which is made on first request.</summary>
    public GraphVariable<T> Variable<T>(string name)
    {
        if (!_variables.TryGetValue(name, out var variable))
            _variables[name] = variable = new GraphVariable<T>(name);
        return (GraphVariable<T>)variable;
    }
}

/// <summary>A named value of a blackboard.</summary>
public sealed class GraphVariable<T>(string name)
{
    public string Name => name;

    public T? Value { get; set; }
}

/// <summary>An input of a task. Assign it a value, or a variable that is then read at every use.</summary>
public readonly struct GraphParameter<T>
{
    private readonly T? _value;
    private readonly GraphVariable<T>? _variable;

    private GraphParameter(T? value, GraphVariable<T>? variable)
    {
        _value = value;
        _variable = variable;
    }

    public T? Value => _variable is null ? _value : _variable.Value;

    public static implicit operator GraphParameter<T>(T value) => new(value, null);

    public static implicit operator GraphParameter<T>(GraphVariable<T> variable) => new(default, variable);

    /// <summary>The text for a caption: the variable's name in brackets, or else the value's own text.</summary>
    public override string ToString() => _variable is null ? _value?.ToString() ?? "None" : $"[{_variable.Name}]";
}
