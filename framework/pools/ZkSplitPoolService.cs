namespace Zorvik.Pools.Runtime;

/// <summary>
/// Pools that follow the scenes: a split template gets a pool while a scene that it lists is loaded, and the
/// service counts as initialised once a loading scene has its pools.
/// </summary>
public sealed class ZkSplitPoolService : ZkEntityPoolsServiceBase
{
    [ZkInject]
    private readonly IZkScenesService _scenesService = null!;

    private readonly Dictionary<ZkScene, ScenePools> _sceneToPool = [];

    /// <summary>Whether the run-wide pools have been built.</summary>
    public bool IsPreInitialized { get; private set; }

    public override void Init()
    {
        _scenesService.OnSceneLoad += StartSceneLoad;
        _scenesService.OnSceneUnload += StartSceneUnload;
        base.Init();
    }

    private protected override void BuildRunWidePools()
    {
        foreach (var (prefab, data) in _zkPoolsDatabase.Templates)
        {
            if (data is not ZkSplitPrefabData)
                BuildPool(prefab, data, sizes: data);
        }

        IsPreInitialized = true;
    }

    private void StartSceneLoad(ZkScene scene) => GameEngine.Current.Waits.Detach(BuildScenePools(scene));

    private async Task BuildScenePools(ZkScene scene)
    {
        IsInitialized = false;
        await GameEngine.Current.Waits.Until(() => IsPreInitialized);

        if (!_sceneToPool.TryGetValue(scene, out var scenePools))
            _sceneToPool[scene] = scenePools = new ScenePools(new SceneObject($"~{scene}~", _poolParent), []);

        foreach (var (prefab, data) in _zkPoolsDatabase.Templates)
        {
            if ((data as ZkSplitPrefabData)?.PoolSceneData.FirstOrDefault(use => use.Scene == scene) is not { } entry)
                continue;

            ZkPoolSizes sizes = entry.CustomSettings ? entry : data;
            scenePools.Pools.Add(BuildPool(prefab, data, sizes, scenePools.Parent.Transform));
        }

        IsInitialized = true;
    }

    private void StartSceneUnload(ZkScene scene)
    {
        if (!_sceneToPool.Remove(scene, out var scenePools))
            return;

        scenePools.Pools.ForEach(Close);
        scenePools.Parent.Destroy();
    }

    private sealed record ScenePools(SceneObject Parent, List<InstancePool> Pools);
}
