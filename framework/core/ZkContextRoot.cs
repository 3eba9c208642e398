namespace Zorvik.Core.Runtime;

/// <summary>The component that makes the run's container and takes the game through its start-up.</summary>
public abstract class ZkContextRoot : Component
{
    /// <summary>The container of the root that was created last, if any has been.</summary>
    public static IZkContainer? Container => GameEngine.Current.Shared<RunState>().Container;

    internal static IZkContainer RequiredContainer =>
        Container ?? throw new InvalidOperationException("Nothing can be injected before a context root is created.");

    protected override void OnCreate()
    {
        ZkDebug.SetDebug(Engine.IsDevelopmentBuild);
        var container = Engine.Shared<RunState>().Container = new ZkContainer();
        PreInit();
        Setup(container);
        container.Inject();
    }

    protected override void OnStart() => Init(RequiredContainer);

    /// <summary>Runs before anything is bound.</summary>
    protected abstract void PreInit();

    /// <summary>Binds the databases and services, which are then injected in that order.</summary>
    protected abstract void Setup(IZkContainer container);

    /// <summary>Runs at the start step, when every service has been injected.</summary>
    protected abstract void Init(IZkContainer container);

    private sealed class RunState
    {
        public IZkContainer? Container { get; set; }
    }
}
