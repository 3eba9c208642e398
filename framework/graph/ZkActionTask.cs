namespace Zorvik.Graph.Runtime;

/// <summary>An action that is injected when its graph initialises it.</summary>
public abstract class ZkActionTask : ActionTask, IZkInjectable
{
    protected override bool OnInitialize()
    {
        ZkContextRoot.RequiredContainer.Inject(this);
        return base.OnInitialize();
    }

    /// <summary>Fetches the task's services.</summary>
    [ZkInject]
    protected abstract void Init(IZkContainer container);
}

/// <summary>An injected action with a component of its graph's object as its agent.</summary>
public abstract class ZkActionTask<T> : ActionTask<T>, IZkInjectable where T : class
{
    protected override bool OnInitialize()
    {
        ZkContextRoot.RequiredContainer.Inject(this);
        return base.OnInitialize();
    }

    /// <summary>Fetches the task's services.</summary>
    [ZkInject]
    protected abstract void Init(IZkContainer container);
}
