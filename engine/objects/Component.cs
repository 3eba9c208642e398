namespace Millhaven.Engine;

/// <summary>Something that ends with a scene object, and can still be asked about it afterwards.</summary>
public interface IDestructible
{
    bool IsDestroyed { get; }
}

/// <summary>A component that is called at every physics step, before the contacts are reported.</summary>
public interface IPhysicsStep
{
    void OnPhysicsStep();
}

/// <summary>A component that is called every frame.</summary>
public interface IFrameStep
{
    void OnFrame();
}

/// <summary>A component that is called late in every frame, after the tweens and the animators.</summary>
public interface ILateFrameStep
{
    void OnLateFrame();
}

/// <summary>A component that is told when the game is paused and resumed.</summary>
public interface IPauseStep
{
    void OnPause(bool paused);
}

/// <summary>One ability of a scene object.</summary>
public abstract class Component : IDestructible
{
    private bool _created;
    private bool _started;

    public SceneObject Owner { get; private set; } = null!;

    public Transform Transform => Owner.Transform;

    public GameEngine Engine => Owner.Engine;

    public bool IsDestroyed => Owner.IsDestroyed;

    public bool Enabled
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            if (_created)
                Refresh();
        }
    } = true;

    /// <summary>Whether the component is enabled, on an object that is active in its hierarchy.</summary>
    public bool IsRunning { get; private set; }

    public override string ToString() => $"{GetType().Name} of {Owner}";

    /// <summary>Called once, when the object is fully built and active for the first time.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Called once, at the beginning of the first frame in which the component runs.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void OnDisable()
    {
    }

    /// <summary>Called when the object is destroyed, even if it was never active.</summary>
    protected virtual void OnDestroy()
    {
    }

    internal void AttachTo(SceneObject owner) => Owner = owner;

    /// <summary>Catches up with the object's activity and the component's own switch.</summary>
    internal void Refresh()
    {
        if (Owner.IsActiveInHierarchy && !_created)
        {
            _created = true;
            Engine.Log.Guard(this, static component => component.OnCreate());
        }

        SetRunning(Enabled && Owner.IsActiveInHierarchy && !Owner.IsEnding);
    }

    internal void Start()
    {
        if (_started || !IsRunning)
            return;

        _started = true;
        Engine.Lifecycle.Enlist(this);
        Engine.Log.Guard(this, static component => component.OnStart());
    }

    internal void End()
    {
        SetRunning(false);
        Engine.Log.Guard(this, static component => component.OnDestroy());
    }

    private void SetRunning(bool running)
    {
        if (running == IsRunning)
            return;

        IsRunning = running;
        if (!running)
        {
            Engine.Lifecycle.Dismiss(this);
            Engine.Log.Guard(this, static component => component.OnDisable());
            return;
        }

        if (_started)
            Engine.Lifecycle.Enlist(this);
        else
            Engine.Lifecycle.QueueStart(this);
        Engine.Log.Guard(this, static component => component.OnEnable());
    }
}
