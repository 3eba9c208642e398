namespace Millhaven.Engine;

/// <summary>Owns everything about one run and advances it a frame at a time, with or without a window.</summary>
public sealed class GameEngine : IDisposable
{
    [ThreadStatic]
    private static GameEngine? _current;

    private readonly Dictionary<Type, object> _shared = [];
    private readonly SynchronizationContext? _outerContext = SynchronizationContext.Current;

    public GameEngine(int seed = 0)
    {
        Random = new RandomSource(seed);
        Lifecycle = new Lifecycle(Log);
        Waits = new Waits(Clock, Log);
        Scenes = new SceneSet(Lifecycle, Log);
        Contacts = new ContactSpace(Log);
        Navigation = new NavigationMap(Log);
        Tweens = new TweenRunner(Log);
        Ui = new UserInterface(Display, Stage, Clock, Log);
        DeveloperConsole = new DeveloperConsole(Log);
        MakeCurrent();
    }

    /// <summary>The run on this thread: the engine that was made or advanced last.</summary>
    public static GameEngine Current =>
        _current ?? throw new InvalidOperationException("No engine runs on this thread.");

    /// <summary>The run on this thread, if there is one.</summary>
    internal static GameEngine? OnThisThread => _current;

    /// <summary>Whether this is a developer's build, with its log, overlay and console.</summary>
    public bool IsDevelopmentBuild { get; init; }

    public Log Log { get; } = new();

    public Clock Clock { get; } = new();

    public Display Display { get; } = new();

    public Stage Stage { get; } = new();

    public SoundStage Sound { get; } = new();

    public RandomSource Random { get; }

    public Waits Waits { get; }

    public SceneSet Scenes { get; }

    public ContactSpace Contacts { get; }

    public NavigationMap Navigation { get; }

    public TweenRunner Tweens { get; }

    public UserInterface Ui { get; }

    public DeveloperConsole DeveloperConsole { get; }

    /// <summary>Where progress is kept; set it before the game is launched.</summary>
    public IPreferenceStore Store { get; set; } = new MemoryStore();

    /// <summary>The vibration motor, on a device that has one.</summary>
    public IHaptics? Haptics { get; set; }

    public bool IsPaused { get; private set; }

    internal Lifecycle Lifecycle { get; }

    internal Roster<Animator> Animators { get; } = new();

    internal Roster<GraphOwner> Graphs { get; } = new();

    /// <summary>This run's one instance of <typeparamref name="T"/>: the home of state that would be static.</summary>
    public T Shared<T>() where T : class, new()
    {
        if (!_shared.TryGetValue(typeof(T), out var state))
            _shared[typeof(T)] = state = new T();
        return (T)state;
    }

    /// <summary>Runs one frame, given the real time that has passed since the last.</summary>
    public void Advance(float realSeconds)
    {
        MakeCurrent();
        Clock.BeginFrame(realSeconds);

        Ui.DispatchPointerEvents();
        Scenes.FinishRequests();
        Lifecycle.RunStartSteps();

        while (Clock.BeginPhysicsStep())
        {
            Lifecycle.RunPhysicsSteps();
            Contacts.Step();
        }

        Lifecycle.RunFrameSteps();
        Navigation.Update();
        Waits.Resume();
        Log.GuardEach(Graphs, static graph => graph.Update());

        // Tweens run before the late callbacks, so a building shows its last delivery
        // before the next frame spends it on the upgrade.
        Tweens.Update(Clock.Delta, Clock.UnscaledDelta);
        Log.GuardEach(Animators, static animator => animator.Update());

        Lifecycle.RunLateFrameSteps();
        Sound.Update(Clock.UnscaledDelta);
        Lifecycle.RunDestruction();
    }

    /// <summary>Tells the components that the player has put the game away, or has come back to it.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
            return;

        MakeCurrent();
        IsPaused = paused;
        Lifecycle.RunPauseSteps(paused);
        if (paused)
            Store.Checkpoint();
    }

    /// <summary>Ends the run in good order: pauses, then destroys every scene, the newest first.</summary>
    public void Quit()
    {
        SetPaused(true);
        Scenes.UnloadAll();
        Store.Checkpoint();
    }

    /// <summary>Lets go of the thread. Without a <see cref="Quit"/> first, the game is dropped as in a crash.</summary>
    public void Dispose()
    {
        if (_current != this)
            return;

        _current = null;
        SynchronizationContext.SetSynchronizationContext(_outerContext);
    }

    private void MakeCurrent()
    {
        _current = this;
        SynchronizationContext.SetSynchronizationContext(Waits.Context);
    }
}
