namespace Zorvik.Graph.Runtime;

/// <summary>A condition that is injected when its graph initialises it.</summary>
public abstract class ZkConditionTask : ConditionTask, IZkInjectable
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

/// <summary>An injected condition with a component of its graph's object as its agent.</summary>
public abstract class ZkConditionTask<T> : ConditionTask<T>, IZkInjectable where T : class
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
