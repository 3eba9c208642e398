namespace Millhaven.Game;

/// <summary>Loads the scene of the user interface once the services stand.</summary>
public sealed class AppLoaderView : ZkView
{
    public required SceneDefinition _uiSceneAssetReference;

    protected override void Init()
    {
        ZkDebug.Log("Context Root Init");
        Engine.Waits.Detach(Engine.Scenes.Load(_uiSceneAssetReference));
    }
}
