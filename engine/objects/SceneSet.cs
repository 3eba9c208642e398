namespace Millhaven.Engine;

/// <summary>
/// The scenes of a run. Loads add to the scenes already there, and finish when the next frame begins.
/// </summary>
public sealed class SceneSet
{
    private readonly Lifecycle _lifecycle;
    private readonly Log _log;
    private readonly Dictionary<string, SceneDefinition> _catalogue = [];
    private readonly List<Scene> _loaded = [];
    private readonly Queue<Action> _requests = new();
    private Scene? _beingBuilt;

    internal SceneSet(Lifecycle lifecycle, Log log)
    {
        _lifecycle = lifecycle;
        _log = log;
        _loaded.Add(Active = Lasting);
    }

    /// <summary>The scene that objects without a parent belong to.</summary>
    public Scene Active { get; set; }

    /// <summary>The home of the objects that outlive every other scene.</summary>
    public Scene Lasting { get; } = new("Lasting", "") { IsLoaded = true };

    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>How many scene objects exist.</summary>
    public int ObjectCount => _lifecycle.ObjectCount;

    internal Scene HomeOfNewObjects => _beingBuilt ?? Active;

    /// <summary>Makes a scene loadable by its path.</summary>
    public void Register(SceneDefinition definition) => _catalogue[definition.Path] = definition;

    /// <summary>Loads the first scene of a run at once, as the active one.</summary>
    public Scene Boot(SceneDefinition definition) => Build(definition, makeActive: true);

    public Task<Scene> Load(SceneDefinition definition) => Request(() => Build(definition, makeActive: false));

    public Task<Scene> Load(string path) => Load(
        _catalogue.GetValueOrDefault(path)
            ?? throw new ArgumentException($"No scene has the path {path}.", nameof(path)));

    public Task<Scene> Unload(Scene scene) => Request(() => Demolish(scene));

    /// <summary>
    /// The components of a kind in all loaded scenes. It walks every object, so it is not for every frame.
    /// </summary>
    public IEnumerable<T> FindAll<T>(bool includeInactive = false) =>
        _loaded.SelectMany(scene => scene.Roots).SelectMany(root => root.FindBelow<T>(includeInactive));

    internal void FinishRequests()
    {
        for (var left = _requests.Count; left > 0; left--)
            _log.Guard(_requests.Dequeue(), static finish => finish());
    }

    internal void UnloadAll()
    {
        while (_loaded.Count > 0)
            Demolish(_loaded[^1]);
    }

    private Task<Scene> Request(Func<Scene> work)
    {
        var done = new TaskCompletionSource<Scene>();
        _requests.Enqueue(() => done.SetResult(work()));
        return done.Task;
    }

    private Scene Build(SceneDefinition definition, bool makeActive)
    {
        var scene = new Scene(definition.Name, definition.Path) { IsLoaded = true };
        _loaded.Add(scene);
        if (makeActive)
            Active = scene;

        _lifecycle.Construct(() =>
        {
            _beingBuilt = scene;
            _log.Guard(definition, static recipe => recipe.Build());
            _beingBuilt = null;
        });
        return scene;
    }

    private Scene Demolish(Scene scene)
    {
        if (!_loaded.Remove(scene))
            return scene;

        if (Active == scene)
            Active = _loaded.LastOrDefault() ?? Lasting;
        foreach (var root in scene.Roots.ToArray())
            root.DestroyNow();
        scene.IsLoaded = false;
        return scene;
    }
}
