namespace Zorvik.Scenes.Runtime;

/// <summary>The scenes that the scenes service can load, in groups.</summary>
public sealed class ZkScenesDatabase : ZkDatabase
{
    public ZkScenesGroupContainer[] _groups = [];

    public override string Title => "Scenes";

    public ZkScenesGroupContainer[] Groups => _groups;

    protected override void Generate(out ZkGenerationData[] generationData) => generationData =
    [
        ZkGenerationData.Of<ZkScene>(
            "ZkScenes", _groups.SelectMany(group => group.Scenes, (group, scene) => (scene._Id, group.PathTo(scene)))),
        ZkGenerationData.Of<ZkScenesGroup>("ZkScenesGroups", _groups.Select(group => (group._Id, group._Name))),
    ];
}

/// <summary>The record of a group of scenes.</summary>
public sealed class ZkScenesGroupContainer : ZkTypeContainer
{
    public ZkSceneContainer[] _scenes = [];

    public ZkSceneContainer[] Scenes => _scenes;
}

/// <summary>The record of a scene.</summary>
public sealed class ZkSceneContainer : ZkTypeContainer
{
    public ZkSceneAsset _scene = new();

    public ZkSceneAsset Scene => _scene;
}

/// <summary>Names a scene that has been registered with the engine.</summary>
public sealed class ZkSceneAsset
{
    public string _sceneName = "";
    public string _scenePath = "";

    public string SceneName => _sceneName;

    public string ScenePath => _scenePath;

    public static implicit operator string(ZkSceneAsset asset) => asset._scenePath;
}
