/*
 * Reads the saved index and progress into a chain that lacks IsLoaded, then adds that mark, which
 * lets GameTasksSystem take the chain up.
 */
namespace Millhaven.Game;

/// <summary>Brings the chain of tasks back to where it was left.</summary>
public sealed class LoadGameTaskContainerSystem : ZkECSSystem
{
    [ZkInject] private SaveService _save = null!;

    private readonly TaskAnnouncer _announcer = new();
    private Filter _unrestored = null!;
    private ComponentPool<GameTasksContainer> _chains = null!;
    private ComponentPool<IsLoaded> _loaded = null!;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        var world = systems.World;
        _unrestored = world.With<GameTasksContainer>().Without<IsLoaded>();
        _chains = world.Pool<GameTasksContainer>();
        _loaded = world.Pool<IsLoaded>();
        container.Inject(_announcer);
    }

    protected override void Tick(SystemGroup systems)
    {
        foreach (var entity in _unrestored)
        {
            Restore(ref _chains.Get(entity));
            _loaded.Add(entity);
        }
    }

    private void Restore(ref GameTasksContainer chain)
    {
        // Copied to a local because a lambda cannot capture a ref parameter.
        var tasks = chain.gameTasks.Length;
        // An index equal to the number of tasks is valid and means a finished chain: with 3 tasks,
        // 0 to 3 pass.
        chain.currentTaskIndex = _save.Load(SaveKeys.CurrentTaskIndex, 0, index => index >= 0 && index <= tasks);
        chain.currentTaskProgress = _save.Load(SaveKeys.CurrentTaskProgress, 0, progress => progress >= 0);

        // Only a chain still at its very beginning is announced here; GameTasksSystem announces
        // later tasks when it moves the index.
        if (chain is { currentTaskIndex: 0, currentTaskProgress: 0 })
            _announcer.SendStageStart(chain);
        _announcer.SendUpdateUIEvent(chain, isNewTask: false);
    }
}
