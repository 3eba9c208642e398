namespace Zorvik.Scenes.Runtime;

/// <summary>True once after a scene starts to load: the given one or, without one, any.</summary>
[ListedAs("Zorvik/Scenes", "Load Scene")]
public sealed class LoadSceneConditionTask : ZkConditionTask
{
    public GraphParameter<ZkScene> Scene;

    public override string Caption => $"Load {Scene} Scene";

    protected override void Init(IZkContainer container) => container.Resolve<IZkScenesService>()!.OnSceneLoad += Hear;

    protected override bool OnCheck() => false;

    private void Hear(ZkScene loading)
    {
        if (Scene.Value is not { IsNone: false } wanted || wanted == loading)
            Signal();
    }
}

/// <summary>True while the given scene is loaded or, without one, once after any has finished loading.</summary>
[ListedAs("Zorvik/Scenes", "Loaded Scene")]
public sealed class LoadedSceneConditionTask : ZkConditionTask
{
    public GraphParameter<ZkScene> Scene;

    private IZkScenesService _scenesService = null!;

    public override string Caption => $"Loaded {Scene} Scene";

    private bool HasScene => Scene.Value is { IsNone: false };

    protected override void Init(IZkContainer container)
    {
        _scenesService = container.Resolve<IZkScenesService>()!;
        if (!HasScene)
            _scenesService.OnSceneLoaded += _ => Signal();
    }

    protected override bool OnCheck() => HasScene && _scenesService.IsLoaded(Scene.Value);
}
