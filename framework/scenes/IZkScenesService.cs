namespace Zorvik.Scenes.Runtime;

/// <summary>
/// Loads and unloads the scenes of the database. A request starts at once and finishes in a later frame;
/// one for a scene that is unknown, or not loaded when it has to be, is ignored.
/// </summary>
public interface IZkScenesService : IZkService
{
    /// <summary>Raised before the engine is asked to load a scene.</summary>
    event Action<ZkScene> OnSceneLoad;

    /// <summary>Raised before the engine is asked to unload a scene.</summary>
    event Action<ZkScene> OnSceneUnload;

    event Action<ZkScene> OnSceneLoaded;

    event Action<ZkScene> OnSceneUnloaded;

    /// <summary>Whether the scene is being loaded or unloaded.</summary>
    bool IsLoading(ZkScene? zkScene);

    bool IsLoading();

    bool IsLoaded(ZkScene? zkScene);

    ZkScene[] GetZkScenes(ZkScenesGroup group);

    /// <summary>False, with a fresh identifier, when the active scene was not loaded through this service.</summary>
    bool GetActiveScene(out ZkScene zkScene);

    /// <summary>The loaded scene, or <see cref="Scene.Invalid"/>.</summary>
    Scene GetScene(ZkScene zkScene);

    void LoadScene(ZkScene? zkScene, bool setActive, Action<Scene>? loadCallback = null);

    void UnloadScene(ZkScene? zkScene, Action? unloadCallback = null);

    /// <summary>Unloads a scene and loads it again, as the active one if it was that before.</summary>
    void ReloadScene(ZkScene? zkScene, Action? unloadCallback = null, Action<Scene>? loadCallback = null);
}
