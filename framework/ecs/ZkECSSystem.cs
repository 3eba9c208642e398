namespace Zorvik.Ecs.Runtime;

/// <summary>A rule of the game: injected and set up once, then ticked on every run of its group.</summary>
public abstract class ZkECSSystem : IInitSystem, IRunSystem, IZkInjectable
{
    /// <summary>The seconds that this tick covers: the frame's or, in the fixed-step group, the step's.</summary>
    protected static float DeltaTime => GameEngine.Current.Clock.Delta;

    public virtual void Init(SystemGroup systems)
    {
        var container = systems.Shared as IZkContainer
            ?? throw new InvalidOperationException($"The group of {GetType().Name} must share the container.");
        container.Inject(this);
        Setup(systems, container);
    }

    public virtual void Run(SystemGroup systems) => Tick(systems);

    /// <summary>Fetches the system's filters, pools and services.</summary>
    protected virtual void Setup(SystemGroup systems, IZkContainer container)
    {
    }

    protected virtual void Tick(SystemGroup systems)
    {
    }
}
