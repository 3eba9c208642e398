namespace Millhaven.Tests;

/// <summary>The real game, booted on a level and a store of the test's choice until it can be played.</summary>
public sealed class TestGame : IDisposable
{
    private readonly SceneDefinition? _level;
    private readonly Func<GameEngine> _newEngine;

    /// <param name="level">The level; without one, the island.</param>
    /// <param name="store">What earlier runs have saved.</param>
    /// <param name="newEngine">Makes the engine of each run, where it needs settings of its own.</param>
    public TestGame(SceneDefinition? level = null, MemoryStore? store = null, Func<GameEngine>? newEngine = null)
    {
        _level = level;
        _newEngine = newEngine ?? (() => new GameEngine());
        Boot(store ?? new MemoryStore());
    }

    public static SceneDefinition EmptyLevel { get; } = Level(() => { });

    public TestRun Run { get; private set; } = null!;

    public GameEngine Engine => Run.Engine;

    public MemoryStore Store => (MemoryStore)Engine.Store;

    /// <summary>The analytics events since the last start.</summary>
    public AnalyticsRecorder Analytics { get; private set; } = null!;

    public World World => Get<IZkWorldsService>().Default;

    public CraftResourcesService Resources => Get<CraftResourcesService>();

    public PlayerService Player => Get<PlayerService>();

    public static SceneDefinition Level(Action build) => new("Level 1", build);

    /// <summary>A store in which an earlier run has left some integers, reals and texts.</summary>
    public static MemoryStore Saved(params (string Key, object Value)[] values)
    {
        var store = new MemoryStore();
        foreach (var (key, value) in values)
        {
            if (value is string text)
                store.Set(key, text);
            else if (value is float or double)
                store.Set(key, Convert.ToDouble(value));
            else
                store.Set(key, Convert.ToInt64(value));
        }

        store.Save();
        return store.Reopen();
    }

    /// <summary>The island as a save leaves it in which every building stands at its top level.</summary>
    public static TestGame FullyBuilt()
    {
        var game = new TestGame();
        var (save, progress) = (game.Get<SaveService>(), game.Get<SaveControllerService>());
        using (save.Together())
        {
            foreach (var building in game.Engine.Scenes.FindAll<_UpgradableBuilding>(includeInactive: true))
            {
                var top = new UpgradableBuilding { currentLevel = building.Value.TopLevel, currentResourceCounts = [] };
                progress.SetUpgradableBuilding(GenerateIDSystem.GenerateID(building.Owner), top);
            }
        }

        game.Restart();
        return game;
    }

    public T Get<T>() where T : class =>
        ZkContextRoot.Container?.Resolve<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} is bound.");

    /// <summary>Drops the run as in a crash, and boots again from what had been committed.</summary>
    public void Restart()
    {
        var survivor = Store.Reopen();
        Run.Dispose();
        Boot(survivor);
    }

    public void Dispose() => Run.Dispose();

    private void Boot(MemoryStore store)
    {
        Run = new TestRun(_newEngine());
        Engine.Store = store;
        Startup.Launch(Engine, _level);

        Run.Until(() => ZkContextRoot.Container is not null);
        Get<IZkAnalyticsService>().RegisterProvider(Analytics = new AnalyticsRecorder());
        Run.Until(() => Engine.Scenes.Loaded.All(scene => scene.Name != Startup.BootSceneName));
    }
}
