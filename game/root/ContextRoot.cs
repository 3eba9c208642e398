/*
 * Fills the container with databases and services, starts three groups of systems, and passes each
 * engine step on to the matching group. The tech and audio services are fields as well as
 * bindings, so the frame and pause callbacks drive the same instances that the container holds.
 * The groups are null until Init has built them and again after OnDestroy, and a step that arrives
 * then skips them.
 */
namespace Millhaven.Game;

/// <summary>Puts the game together from its databases, services and systems, and drives it.</summary>
public sealed class ContextRoot : ZkContextRoot, IPhysicsStep, IFrameStep, ILateFrameStep, IPauseStep
{
    private const int UsualFrameRate = 60;
    private const int ReservedTweens = 1250;
    private const int ReservedSequences = 312;

    public List<ZkDatabase> databases = [];

    private readonly TechService _techService = new();
    private readonly AudioService _audioService = new();
    private SystemGroup? _fixedUpdateSystems;
    private SystemGroup? _updateSystems;
    private SystemGroup? _lateUpdateSystems;

    public void OnPhysicsStep() => _fixedUpdateSystems?.Run();

    /// <summary>
    /// The frame's systems run first, then the game timer advances, then the audio updates. The
    /// last two do not depend on the groups, so they run even while those are null.
    /// </summary>
    public void OnFrame()
    {
        _updateSystems?.Run();
        _techService.UpdateGameTimer(Engine.Clock.Delta);
        _audioService.Update();
    }

    public void OnLateFrame() => _lateUpdateSystems?.Run();

    public void OnPause(bool paused) => _techService.OnPause(paused);

    protected override void PreInit()
    {
        var display = Engine.Display;
        // A refresh rate that is a multiple of 60 is brought down to 60, and any other is used as
        // it is: 120 gives 60, while 90 stays 90 and 144 stays 144.
        display.TargetFrameRate = display.RefreshRate % UsualFrameRate == 0 ? UsualFrameRate : display.RefreshRate;
        display.SleepTimeout = Display.NeverSleep;
        ZkDebug.Log("Context Root Pre Init");
        ZkDebug.Log($"Target Framerate: {display.TargetFrameRate}");
    }

    // The services start up in the order in which they are bound.
    protected override void Setup(IZkContainer container)
    {
        // Databases go in ahead of the services, since some of those, such as PlayerService and
        // CraftResourcesService, have one injected.
        foreach (var database in databases)
            container.Bind(database);

        container.Bind<IZkScenesService>(new ZkScenesService());
        container.Bind<IZkUIService>(new ZkUIService());
        container.Bind<IZkTagsService>(new ZkTagsService());
        container.Bind<IZkWorldsService>(new ZkWorldsService());
        container.Bind<IZkEventsService>(new ZkEventsService());
        container.Bind<IZkAnalyticsService>(new ZkAnalyticsService());
        container.Bind<IZkPoolsService>(new ZkSplitPoolService());
        container.Bind(new PoolCallbacksService());
        container.Bind(_techService);
        container.Bind(new SettingsService());
        container.Bind(new VibrationsService());
        // This service and PlayerService are bound before the SaveControllerService that they read
        // from. That works because both wait for its IsInitialized before they read any saved
        // counts or levels.
        container.Bind(new CraftResourcesService());
        container.Bind(new SaveService());
        container.Bind(new PlayerService());
        container.Bind(new SaveControllerService());
        container.Bind(new GameTaskService());
        container.Bind(_audioService);
        container.Bind<IInputService>(new InputService());

        ZkDebug.Log("Context Root Setup Container");
        Engine.Tweens.Reserve(ReservedTweens, ReservedSequences);
    }

    protected override void Init(IZkContainer container)
    {
        // The providers are registered before Connect, and the systems start only afterwards, so
        // whatever a system sends while starting comes after the connection call.
        var analytics = container.Resolve<IZkAnalyticsService>()!;
        analytics.RegisterProvider(new ZkAnalyticsProvider());
        analytics.RegisterProvider(new AmplitudeAnalyticsProvider());
        analytics.RegisterProvider(AppsFlyerAnalyticsProvider.InstanceObject);
        analytics.RegisterProvider(AppmetricaAnalyticsProvider.InstanceObject);
        analytics.Connect(null);

        _fixedUpdateSystems = StartGroup(SystemOrder.EachPhysicsStep(), container);
        _updateSystems = StartGroup(SystemOrder.EachFrame(), container);
        _lateUpdateSystems = StartGroup(SystemOrder.LateInEachFrame(), container);
    }

    /// <summary>
    /// Clearing the fields after destroying the groups turns a late step callback, or a second call
    /// of this method, into a no-op for them.
    /// </summary>
    protected override void OnDestroy()
    {
        _fixedUpdateSystems?.Destroy();
        _updateSystems?.Destroy();
        _lateUpdateSystems?.Destroy();
        _fixedUpdateSystems = _updateSystems = _lateUpdateSystems = null;
    }

    /// <summary>
    /// Builds a group on the default world. The systems are added before Init, in the order of the
    /// array.
    /// </summary>
    private static SystemGroup StartGroup(ISystem[] systems, IZkContainer container)
    {
        var group = new SystemGroup(container.Resolve<IZkWorldsService>()!.Default, container).Add(systems);
        group.Init();
        return group;
    }
}
