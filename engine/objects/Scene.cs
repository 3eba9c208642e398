namespace Millhaven.Engine;

/// <summary>The recipe of a scene. Objects that it makes without a parent become the scene's roots.</summary>
public sealed record SceneDefinition(string Name, Action Build)
{
    /// <summary>What the scene is found by in the engine's catalogue.</summary>
    public string Path { get; init; } = Name;
}

/// <summary>A loaded set of objects that end together.</summary>
public sealed class Scene
{
    internal Scene(string name, string path)
    {
        Name = name;
        Path = path;
    }

    /// <summary>Stands in for a scene that is not loaded.</summary>
    public static Scene Invalid { get; } = new("", "");

    public string Name { get; }

    public string Path { get; }

    public bool IsLoaded { get; internal set; }

    public IReadOnlyList<SceneObject> Roots => RootObjects;

    internal List<SceneObject> RootObjects { get; } = [];

    public override string ToString() => Name;
}
