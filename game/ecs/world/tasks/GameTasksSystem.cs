/*
 * Follows one restored chain of tasks. Tick finds the chain and keeps its packed entity; until
 * then CurrentTask is null and task events pass without effect. An event that matches the current
 * task goes through AddProgress, which counts, saves and tells the popup. CheckForNextGameTask
 * then pays the reward, steps over tasks that are already done and hands over to BeginCurrentTask,
 * which calls it again for a collect task that may be complete at once.
 */
namespace Millhaven.Game;

/// <summary>Counts what the player does toward the current task, pays its reward and moves on to the next.</summary>
public sealed class GameTasksSystem : ZkECSSystem
{
    private const float NewTaskGlanceDelaySeconds = 1.5f;

    [ZkInject] private IZkEventsService _events = null!;
    [ZkInject] private SaveService _save = null!;
    [ZkInject] private PlayerService _player = null!;
    [ZkInject] private CraftResourcesService _resources = null!;

    private readonly TaskAnnouncer _announcer = new();
    private World _world = null!;
    private Filter _restoredChains = null!;
    private ComponentPool<GameTasksContainer> _chains = null!;
    private ComponentPool<UpgradableBuilding> _buildings = null!;
    private TaskArrows _arrows = null!;
    private PackedEntity _gameTaskContainerPackedEntity;

    /// <summary>
    /// Looks up by id without asking whether the entity is alive, so make sure first that
    /// CurrentTask is not null. It returns a ref, so that writes reach the component itself.
    /// </summary>
    private ref GameTasksContainer Chain => ref _chains.Get(_gameTaskContainerPackedEntity.Id);

    private IGameTask? CurrentTask => _gameTaskContainerPackedEntity.IsAlive(_world) ? Chain.CurrentTask : null;

    protected override void Setup(SystemGroup systems, IZkContainer container)
    {
        _world = systems.World;
        _restoredChains = _world.With<GameTasksContainer>().With<IsLoaded>();
        _chains = _world.Pool<GameTasksContainer>();
        _buildings = _world.Pool<UpgradableBuilding>();
        _arrows = new TaskArrows(_world);
        container.Inject(_announcer);

        _events.AddListener<ZkTag, int>(ZkEvents.GameTask__UpdateCollectResourceTask, UpdateCollectResourceTask);
        _events.AddListener<SceneObject>(ZkEvents.GameTask__UpdateBuildTask, UpdateBuildTask);
        _events.AddListener<SceneObject, int>(ZkEvents.GameTask__UpdateUpgradeBuildingTask, UpdateUpgradeBuildingTask);
        _events.AddListener<ZkTag, int>(ZkEvents.GameTask__UpdateSellResourceTask, UpdateSellResourceTask);
        _events.AddListener<int>(ZkEvents.GameTask__UpdateUpgradeBackpackTask, UpdateUpgradeBackpackTask);
        _events.AddListener<ZkTag, int>(ZkEvents.GameTask__UpdateUpgradeCraftToolTask, UpdateUpgradeCraftToolTask);
        _events.AddListener(ZkEvents.UI__ClickTaskPopup, OnTaskPopupClick);
        // The same event has two listeners: one counts toward a collect task, the other checks
        // whether a sale can now be finished.
        _events.AddListener<ZkTag, int>(
            ZkEvents.GameTask__UpdateCollectResourceTask, CheckCollectedResourceForSellTask);
    }

    protected override void Tick(SystemGroup systems)
    {
        // Only a chain marked IsLoaded qualifies, so nothing is counted before the saved index and
        // progress are back. If the entity dies, the next tick looks for another.
        if (!_gameTaskContainerPackedEntity.IsAlive(_world) && _restoredChains.TryGetFirst(out var chain))
            _gameTaskContainerPackedEntity = _world.Pack(chain);
    }

    private void UpdateCollectResourceTask(ZkEvent _, ZkTag resource, int amount)
    {
        if (CurrentTask is CollectResourceGameTask task && ZkExtensions.HasTag(task.resourceTag, resource))
            AddProgress(amount);
    }

    private void UpdateSellResourceTask(ZkEvent _, ZkTag resource, int amount)
    {
        if (CurrentTask is SellResourceGameTask task && ZkExtensions.HasTag(task.resourceTag, resource))
            AddProgress(amount);
    }

    private void UpdateBuildTask(ZkEvent _, SceneObject building)
    {
        if (CurrentTask is BuildGameTask task && task.buildingObject == building)
            AddProgress(1);
    }

    private void UpdateUpgradeBuildingTask(ZkEvent _, SceneObject building, int level)
    {
        // A level above the target counts too: with a target of 2, a jump from 1 to 3 still adds
        // the one step.
        if (CurrentTask is UpgradeBuildingGameTask task
            && task.buildingObject == building
            && level >= task.targetUpgradeLevel)
        {
            AddProgress(1);
        }
    }

    private void UpdateUpgradeBackpackTask(ZkEvent _, int level)
    {
        if (CurrentTask is UpgradeBackpackGameTask task && level >= task.targetUpgradeLevel)
            AddProgress(1);
    }

    private void UpdateUpgradeCraftToolTask(ZkEvent _, ZkTag tool, int level)
    {
        if (CurrentTask is UpgradeCraftToolGameTask task
            && ZkExtensions.HasTag(task.craftToolTag, tool)
            && level >= task.targetUpgradeLevel)
        {
            AddProgress(1);
        }
    }

    private void OnTaskPopupClick(ZkEvent _)
    {
        if (CurrentTask is { } task)
            _arrows.UpdateArrowNavigationTarget(task, glanceDelaySeconds: 0);
    }

    /// <summary>Shows the way to the buyer, once, when the player first carries enough to finish a sale.</summary>
    private void CheckCollectedResourceForSellTask(ZkEvent _, ZkTag resource, int amount)
    {
        // With a target of 10 and 4 already sold, holding 6 is enough, since 6 >= 10 - 4.
        if (CurrentTask is SellResourceGameTask { sellTargetHighlighted: false } task
            && ZkExtensions.HasTag(task.resourceTag, resource)
            && _resources.GetResourceCount(resource) >= task.targetCount - Chain.currentTaskProgress)
        {
            _arrows.UpdateArrowNavigationTarget(task, glanceDelaySeconds: 0);
            task.sellTargetHighlighted = true;
        }
    }

    private void AddProgress(int step)
    {
        // A reward is never in the store without the move to the next task, nor the other way round.
        using var commit = _save.Together();
        // The sum is taken as a long and then capped: 2147483640 + 100 gives 2147483647, where an
        // int would wrap to a negative count.
        SetCurrentTaskProgress(int.CreateSaturating((long)Chain.currentTaskProgress + step));
        // Sent before the check that follows, so that the popup gets the last step of this task
        // before another takes its place.
        _announcer.SendUpdateUIEvent(Chain, isNewTask: false);
        CheckForNextGameTask();
    }

    private void CheckForNextGameTask()
    {
        if (CurrentTask is not { } finished || Chain.currentTaskProgress < finished.GetTaskTargetValue())
            return;

        GrantTaskReward(finished);
        // If task 0 ends and the building of task 1 already stands, the index goes from 0 to 1 to
        // 2. A task that is passed over pays no reward. Past the end CurrentTask is null, which
        // counts as not completed and so ends the loop.
        do
            SetCurrentTaskIndex(Chain.currentTaskIndex + 1);
        while (CheckTaskAlreadyCompleted(CurrentTask));

        if (Chain.IsFinished)
            _events.Broadcast(ZkEvents.UI__CloseTaskPopup);
        else
            BeginCurrentTask();
    }

    private void BeginCurrentTask()
    {
        if (CurrentTask is CollectResourceGameTask collection)
        {
            // What the player holds already counts, and may finish the task at once.
            SetCurrentTaskProgress(collection.resourceTag is { } tag ? _resources.GetResourceCount(tag) : 0);
            // With 12 held and 10 asked for, this call pays the reward and begins the next task
            // before it returns.
            CheckForNextGameTask();
        }
        else
        {
            SetCurrentTaskProgress(0);
        }

        // The chain may have moved on or ended since this method began, so the task is read afresh
        // from it. At the end of the chain neither the popup nor the arrows are told anything.
        _announcer.SendUpdateUIEvent(Chain, isNewTask: true);
        if (CurrentTask is { } task)
            _arrows.UpdateArrowNavigationTarget(task, NewTaskGlanceDelaySeconds);
    }

    /// <summary>
    /// Collect and sell tasks fall to the last case: BeginCurrentTask credits what is held to the
    /// first kind, and the second starts from zero.
    /// </summary>
    private bool CheckTaskAlreadyCompleted(IGameTask? task) => task switch
    {
        BuildGameTask build => LevelOf(build.buildingObject) > 0,
        UpgradeBuildingGameTask upgrade => LevelOf(upgrade.buildingObject) >= upgrade.targetUpgradeLevel,
        UpgradeCraftToolGameTask tool => _player.GetCraftToolLevel(tool.craftToolTag) >= tool.targetUpgradeLevel,
        UpgradeBackpackGameTask backpack =>
            _player.GetPlayerParameterLevel(ZkTags.PlayerParameter__Backpack) >= backpack.targetUpgradeLevel,
        _ => false,
    };

    /// <summary>
    /// Null stands for an object without an entity or without a building. A comparison with null is
    /// false, so its task is not passed over.
    /// </summary>
    private int? LevelOf(SceneObject? building) =>
        _world.TryGetEntity(building, out var entity) && _buildings.Has(entity)
            ? _buildings.Get(entity).currentLevel
            : null;

    private void GrantTaskReward(IGameTask task)
    {
        // A task without reward data, or with no resource tag in it, pays nothing.
        if (task.GetRewardData() is { rewardResourceTag: { } resource, rewardValue: var amount })
            _resources.AddResource(resource, amount);
    }

    private void SetCurrentTaskProgress(int progress)
    {
        Chain.currentTaskProgress = progress;
        _save.Save(SaveKeys.CurrentTaskProgress, progress);
    }

    private void SetCurrentTaskIndex(int index)
    {
        // Set before the announcement, which reads the new current task from the chain.
        Chain.currentTaskIndex = index;
        _announcer.SendStageStart(Chain);
        _save.Save(SaveKeys.CurrentTaskIndex, index);
    }
}
