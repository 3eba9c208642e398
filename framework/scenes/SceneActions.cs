namespace Zorvik.Scenes.Runtime;

/// <summary>An action that makes one request of the scenes service and lasts until it has been carried out.</summary>
public abstract class SceneActionTask : ZkActionTask
{
    private protected IZkScenesService _scenesService = null!;

    private ZkScene? _requested;

    protected override void Init(IZkContainer container) => _scenesService = container.Resolve<IZkScenesService>()!;

    protected override void OnUpdate() => FailUnlessUnderWay();

    /// <summary>Watches a request that has been made, since one that is ignored or breaks never calls back.</summary>
    private protected void Watch(ZkScene? requested)
    {
        _requested = requested;
        FailUnlessUnderWay();
    }

    private protected void Unload(ZkScene? scene)
    {
        _scenesService.UnloadScene(scene, () => Finish());
        Watch(scene);
    }

    private void FailUnlessUnderWay()
    {
        if (!_scenesService.IsLoading(_requested))
            Finish(success: false);
    }
}

/// <summary>Loads a scene; fails if the database does not list it.</summary>
[ListedAs("Zorvik/Scenes", "Load Scene")]
public sealed class LoadSceneActionTask : SceneActionTask
{
    public GraphParameter<ZkScene> _scene;
    public bool SetActive;

    public override string Caption => $"<color=green>Load</color> <color=yellow>{_scene}</color> Scene";

    protected override void OnExecute()
    {
        _scenesService.LoadScene(_scene.Value, SetActive, _ => Finish());
        Watch(_scene.Value);
    }
}

/// <summary>Unloads a scene; fails if it is not loaded.</summary>
[ListedAs("Zorvik/Scenes", "Unload Scene")]
public sealed class UnloadSceneActionTask : SceneActionTask
{
    public GraphParameter<ZkScene> _scene;

    public override string Caption => $"<color=red>Unload</color> <color=yellow>{_scene}</color> Scene";

    protected override void OnExecute() => Unload(_scene.Value);
}

/// <summary>Unloads the active scene, if it is one of the database.</summary>
[ListedAs("Zorvik/Scenes", "Unload Active Scene")]
public sealed class UnloadActiveSceneActionTask : SceneActionTask
{
    public override string Caption => "<color=red>Unload</color> <color=yellow>ACTIVE</color> Scene";

    protected override void OnExecute()
    {
        if (_scenesService.GetActiveScene(out var active))
            Unload(active);
        else
            Finish();
    }
}

/// <summary>Reloads the active scene, if it is one of the database.</summary>
[ListedAs("Zorvik/Scenes", "Reload Active Scene")]
public sealed class ReloadSceneActionTask : SceneActionTask
{
    public override string Caption => "<color=green>Reload</color> <color=yellow>Active</color> Scene";

    protected override void OnExecute()
    {
        if (!_scenesService.GetActiveScene(out var active))
        {
            Finish();
            return;
        }

        _scenesService.ReloadScene(active, loadCallback: _ => Finish());
        Watch(active);
    }
}
