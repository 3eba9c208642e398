/*
 * Carries components from their first run to their end by way of queues and rosters. A component
 * that begins to run waits in a queue until RunStartSteps calls its Start, which enlists it for
 * the steps whose interfaces it implements; Dismiss takes it out when it stops running.
 * Destruction is queued likewise until RunDestruction. Objects admitted during Construct get their
 * creation steps only once the outermost build ends.
 */
namespace Millhaven.Engine;

/// <summary>Knows which components are due for which step, and runs those steps.</summary>
internal sealed class Lifecycle(Log log)
{
    private readonly List<SceneObject> _underConstruction = [];
    private readonly Queue<Component> _unstarted = new();
    private readonly Queue<SceneObject> _doomed = new();
    private readonly Roster<IPhysicsStep> _physicsSteps = new();
    private readonly Roster<IFrameStep> _frameSteps = new();
    private readonly Roster<ILateFrameStep> _lateFrameSteps = new();
    private readonly Roster<IPauseStep> _pauseSteps = new();
    private int _constructions;
    private int _lastInstanceId;

    public int ObjectCount { get; private set; }

    /// <summary>Counts a new object in and returns its instance id.</summary>
    public int Admit(SceneObject created)
    {
        ObjectCount++;
        if (_constructions > 0)
        {
            created.IsUnderConstruction = true;
            _underConstruction.Add(created);
        }

        // Ids begin at 1 and, unlike the count, never go down when objects are destroyed.
        return ++_lastInstanceId;
    }

    public void CountOut() => ObjectCount--;

    /// <summary>Holds the creation steps of new objects back until all of them are built.</summary>
    public void Construct(Action build)
    {
        // Builds may nest: one inside another takes the count from 1 to 2 and back to 1, so only
        // the outer one finishes.
        _constructions++;
        try
        {
            build();
        }
        finally
        {
            // A build that throws still releases the objects it had admitted.
            if (--_constructions == 0)
                FinishConstruction();
        }
    }

    public void QueueStart(Component component) => _unstarted.Enqueue(component);

    public void QueueDestruction(SceneObject doomed) => _doomed.Enqueue(doomed);

    public void Enlist(Component component)
    {
        if (component is IPhysicsStep physics)
            _physicsSteps.Add(physics);
        if (component is IFrameStep frame)
            _frameSteps.Add(frame);
        if (component is ILateFrameStep late)
            _lateFrameSteps.Add(late);
        if (component is IPauseStep pause)
            _pauseSteps.Add(pause);
    }

    public void Dismiss(Component component)
    {
        if (component is IPhysicsStep physics)
            _physicsSteps.Remove(physics);
        if (component is IFrameStep frame)
            _frameSteps.Remove(frame);
        if (component is ILateFrameStep late)
            _lateFrameSteps.Remove(late);
        if (component is IPauseStep pause)
            _pauseSteps.Remove(pause);
    }

    public void RunStartSteps()
    {
        // A start step may queue further components, which start in this same run; Start passes
        // over one that has stopped running meanwhile.
        while (_unstarted.TryDequeue(out var component))
            component.Start();
    }

    public void RunPhysicsSteps() => log.GuardEach(_physicsSteps, static step => step.OnPhysicsStep());

    public void RunFrameSteps() => log.GuardEach(_frameSteps, static step => step.OnFrame());

    public void RunLateFrameSteps() => log.GuardEach(_lateFrameSteps, static step => step.OnLateFrame());

    public void RunPauseSteps(bool paused) => log.GuardEach(_pauseSteps, step => step.OnPause(paused));

    public void RunDestruction()
    {
        // An object queued twice is harmless, since DestroyNow returns at once when it is already
        // ending.
        while (_doomed.TryDequeue(out var doomed))
            doomed.DestroyNow();
    }

    private void FinishConstruction()
    {
        // Creation steps may build more objects, which refills and finishes this list anew, so the
        // loops need their own copy.
        var built = _underConstruction.ToArray();
        _underConstruction.Clear();

        // Every flag falls before any creation step runs, because RefreshComponents passes over an
        // object still under construction.
        foreach (var sceneObject in built)
            sceneObject.IsUnderConstruction = false;
        foreach (var sceneObject in built)
            sceneObject.RefreshComponents();
    }
}
