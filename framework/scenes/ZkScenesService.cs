/*
 * Loads, unloads and reloads a database's scenes through the engine and remembers which are
 * loaded. Init fills the maps of groups and paths; until it has run, LoadScene ignores every
 * scene. The public methods check their argument and detach a task, so they return without waiting
 * for the work to end. Load and Unload both go through Request, which marks the scene as busy and
 * raises the first event; they then update the two maps of loaded scenes before the callback and
 * the closing event.
 */
using System.Diagnostics.CodeAnalysis;

namespace Zorvik.Scenes.Runtime;

/// <inheritdoc cref="IZkScenesService"/>
public sealed class ZkScenesService : IZkScenesService
{
    /// <summary>
    /// Scenes being unloaded are listed here too, as Request serves both directions. Two
    /// overlapping requests for one scene take two entries, so the first to end leaves the other's
    /// in place.
    /// </summary>
    private readonly List<ZkScene> _loadingScenes = [];
    private readonly Dictionary<ZkScene, string> _availableScenes = [];
    private readonly Dictionary<ZkScene, Scene> _loadedScenes = [];
    /// <summary>
    /// The reverse of _loadedScenes, used to name the engine's active scene; Load and Unload change
    /// both together.
    /// </summary>
    private readonly Dictionary<Scene, ZkScene> _sceneToZkScene = [];
    private readonly Dictionary<ZkScenesGroup, ZkScene[]> _scenesMap = [];

    public event Action<ZkScene>? OnSceneLoad;

    public event Action<ZkScene>? OnSceneUnload;

    public event Action<ZkScene>? OnSceneLoaded;

    public event Action<ZkScene>? OnSceneUnloaded;

    private static GameEngine Engine => GameEngine.Current;

    [ZkInject]
    public void Init(ZkScenesDatabase database)
    {
        foreach (var group in database.Groups)
        {
            var scenes = Array.ConvertAll(group.Scenes, record => new ZkScene(record._Id, record._Name));
            _scenesMap[new ZkScenesGroup(group._Id, group._Name)] = scenes;
            // The record's asset converts implicitly to its path, the string that Load hands to
            // the engine.
            foreach (var (scene, record) in scenes.Zip(group.Scenes))
                _availableScenes[scene] = record.Scene;
        }
    }

    public bool IsLoading(ZkScene? zkScene) => zkScene is not null && _loadingScenes.Contains(zkScene);

    public bool IsLoading() => _loadingScenes.Count > 0;

    public bool IsLoaded([NotNullWhen(true)] ZkScene? zkScene) =>
        zkScene is not null && _loadedScenes.ContainsKey(zkScene);

    public ZkScene[] GetZkScenes(ZkScenesGroup group) => _scenesMap.GetValueOrDefault(group, []);

    public bool GetActiveScene(out ZkScene zkScene)
    {
        // Null if the active scene is not recorded as loaded here; the caller then gets false and
        // a blank ZkScene.
        var active = _sceneToZkScene.GetValueOrDefault(Engine.Scenes.Active);
        zkScene = active ?? new ZkScene();
        return active is not null;
    }

    public Scene GetScene(ZkScene zkScene) => _loadedScenes.GetValueOrDefault(zkScene, Scene.Invalid);

    public void LoadScene(ZkScene? zkScene, bool setActive, Action<Scene>? loadCallback = null)
    {
        if (zkScene is not null && _availableScenes.ContainsKey(zkScene))
            Engine.Waits.Detach(Load(zkScene, setActive, loadCallback));
    }

    public void UnloadScene(ZkScene? zkScene, Action? unloadCallback = null)
    {
        if (IsLoaded(zkScene))
            Engine.Waits.Detach(Unload(zkScene, unloadCallback));
    }

    public void ReloadScene(ZkScene? zkScene, Action? unloadCallback = null, Action<Scene>? loadCallback = null)
    {
        if (IsLoaded(zkScene))
            Engine.Waits.Detach(Reload(zkScene, unloadCallback, loadCallback));
    }

    private async Task Load(ZkScene zkScene, bool setActive, Action<Scene>? callback)
    {
        // This resumes before the new scene's start steps, so whatever they spawn belongs to it.
        var scene = await Request(zkScene, OnSceneLoad, () => Engine.Scenes.Load(_availableScenes[zkScene]));
        // A failed load leaves Request as an exception, so neither map changes and OnSceneLoaded
        // is not raised.
        _loadedScenes[zkScene] = scene;
        _sceneToZkScene[scene] = zkScene;
        if (setActive)
            Engine.Scenes.Active = scene;

        callback?.Invoke(scene);
        OnSceneLoaded?.Invoke(zkScene);
    }

    private async Task Unload(ZkScene zkScene, Action? callback)
    {
        // The entry is removed only after the engine has finished, so handlers of OnSceneUnload
        // can still call GetScene.
        var scene = await Request(zkScene, OnSceneUnload, () => Engine.Scenes.Unload(_loadedScenes[zkScene]));
        _loadedScenes.Remove(zkScene);
        _sceneToZkScene.Remove(scene);

        callback?.Invoke();
        OnSceneUnloaded?.Invoke(zkScene);
    }

    private async Task Reload(ZkScene zkScene, Action? unloadCallback, Action<Scene>? loadCallback)
    {
        // Asked before the unload, which removes the entry that GetActiveScene looks up.
        var wasActive = GetActiveScene(out var active) && active == zkScene;
        await Unload(zkScene, unloadCallback);
        await Load(zkScene, wasActive, loadCallback);
    }

    /// <summary>Announces a request and makes it; the scene counts as loading until it ends, well or badly.</summary>
    private async Task<Scene> Request(ZkScene zkScene, Action<ZkScene>? announce, Func<Task<Scene>> request)
    {
        _loadingScenes.Add(zkScene);
        try
        {
            announce?.Invoke(zkScene);
            return await request();
        }
        finally
        {
            _loadingScenes.Remove(zkScene);
        }
    }
}
