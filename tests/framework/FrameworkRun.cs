/*
 * Gives a test a booted framework: an engine run, two loadable scenes, a database that lists them
 * and a boot scene whose context root binds the services. The constructor does all of this and
 * then runs a frame, so the container can be used once it returns. Load and Unload call the scenes
 * service and then run a frame, while Start builds a state machine that is kept across scenes.
 * Disposing this object disposes the underlying run.
 */
namespace Millhaven.Tests;

/// <summary>A run with a context root and the framework's services, booted in a scene of its own.</summary>
public sealed class FrameworkRun : IDisposable
{
    public static readonly ZkScene FirstLevel = new("first-id", "FirstLevel");
    public static readonly ZkScene SideLevel = new("side-id", "SideLevel");

    /// <summary>Listed in the database, but unknown to the engine.</summary>
    public static readonly ZkScene Broken = new("broken-id", "Broken");

    /// <param name="bindings">Bound after the standard services, each under its own class.</param>
    public FrameworkRun(params object[] bindings)
    {
        Engine.Scenes.Register(new SceneDefinition(FirstLevel._Name, () => { }));
        Engine.Scenes.Register(new SceneDefinition(SideLevel._Name, () => { }));
        // The order here is the order of binding. Property initialisers run before this body, so
        // Scenes, Ui and Events already exist.
        object[] all = [ScenesDatabase(), Scenes, Ui, Events, new ZkWorldsService(), .. bindings];
        BootScene = Engine.Scenes.Boot(new SceneDefinition("Boot", () => new SceneObject("Root").Add(new Root(all))));
        Run.Frames();
    }

    public TestRun Run { get; } = new();

    public GameEngine Engine => Run.Engine;

    public Scene BootScene { get; }

    public ZkScenesService Scenes { get; } = new();

    public ZkUIService Ui { get; } = new();

    public ZkEventsService Events { get; } = new();

    /// <summary>
    /// Read from a static member at each access, not kept by this run.
    /// </summary>
    public IZkContainer Container => ZkContextRoot.Container!;

    public World World => Container.Resolve<IZkWorldsService>()!.Default;

    public void Frames(int count = 1) => Run.Frames(count);

    public void Load(ZkScene scene)
    {
        Scenes.LoadScene(scene, setActive: true);
        Frames();
    }

    public void Unload(ZkScene scene)
    {
        Scenes.UnloadScene(scene);
        Frames();
    }

    /// <summary>Starts a state machine that outlives every scene.</summary>
    public StateMachine Start(Action<StateMachine> author)
    {
        var owner = new SceneObject("Flow");
        owner.KeepAcrossScenes();
        var machine = owner.Add(new StateMachine());
        // The author fills the machine before StartGraph runs, so the graph starts with its
        // content in place.
        author(machine);
        machine.StartGraph();
        return machine;
    }

    public void Dispose() => Run.Dispose();

    private static ZkScenesDatabase ScenesDatabase()
    {
        ZkSceneContainer[] scenes = [Record(FirstLevel), Record(SideLevel), Record(Broken)];
        return new() { _groups = [new() { _id = "levels-id", _name = "Levels", _scenes = scenes }] };
    }

    /// <summary>
    /// The path is the scene's name, the same string under which the constructor registers
    /// definitions. Broken therefore gets a path with no definition behind it.
    /// </summary>
    private static ZkSceneContainer Record(ZkScene scene) =>
        new() { _id = scene._Id, _name = scene._Name, _scene = new() { _scenePath = scene._Name } };

    private sealed class Root(object[] bindings) : ZkContextRoot
    {
        protected override void PreInit()
        {
        }

        protected override void Setup(IZkContainer container) => Array.ForEach(bindings, container.Bind);

        protected override void Init(IZkContainer container)
        {
        }
    }
}
