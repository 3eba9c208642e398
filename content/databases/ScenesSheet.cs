/*
 * Wraps the given level's name and path in a record, a group and a database, under the
 * Levels__Level_1 identifier by which LevelFlow loads it.
 */
namespace Millhaven.Content;

/// <summary>The one scene that the scenes service loads: the level.</summary>
public static class ScenesSheet
{
    public static ZkScenesDatabase Create(SceneDefinition level)
    {
        var asset = new ZkSceneAsset { _sceneName = level.Name, _scenePath = level.Path };
        var record = new ZkSceneContainer { _scene = asset }.For(ZkScenes.Levels__Level_1);
        var levels = new ZkScenesGroupContainer { _scenes = [record] }.For(ZkScenesGroups.Levels);
        return new ZkScenesDatabase { _groups = [levels] };
    }
}
