namespace Zorvik.Core.Runtime;

/// <summary>A component with dependencies. If its creator does not inject it, it does so itself at its start.</summary>
public abstract class ZkView : Component, IZkInjectable
{
    [ZkInject]
    private readonly IZkContainer? _container = null;

    protected override void OnCreate() => PreInit();

    protected override void OnStart()
    {
        if (_container is null)
            ZkContextRoot.RequiredContainer.Inject(this);
    }

    /// <summary>Runs at creation, before any dependency has arrived.</summary>
    protected virtual void PreInit()
    {
    }

    /// <summary>Runs as soon as the dependencies have arrived.</summary>
    protected virtual void Init()
    {
    }

    /// <summary>Runs one turn after <see cref="Init"/>, unless the view has been destroyed meanwhile.</summary>
    protected virtual void PostInit()
    {
    }

    // Detached, so that one view's failure is logged and does not stop the injection of the others.
    [ZkInject]
    private void _inject() => Engine.Waits.Detach(Initialize());

    private async Task Initialize()
    {
        Init();
        await Engine.Waits.Yield();
        if (!IsDestroyed)
            PostInit();
    }
}
