/*
 * Listens for task progress on the event bus and keeps the latest task and count in _task and
 * _progress. UpdateTaskProgress stores them at once, while UpdateTaskView draws them either
 * directly or, during a change of task, when the reward animation reaches SwapToLatestTask.
 * _isShowingReward decides between the two: SwitchTask raises it and SwapToLatestTask lowers it.
 * PostInit adds the listeners and OnDestroy removes them.
 */
namespace Millhaven.Game;

/// <summary>Shows the current task and, between two tasks, the reward of the one just finished.</summary>
public sealed class TaskPopupView : PopUpView
{
    public SceneObject taskContainer = null!;
    public UiRect popUpRectTransform = null!;
    public SceneObject magnifierIconObject = null!;
    public Image taskIcon = null!;
    public Label taskDescription = null!;
    public Image? progressBarImage;
    public Label progressText = null!;
    public SceneObject taskRewardContainer = null!;
    public Image taskRewardIcon = null!;
    public Label taskRewardValueLabel = null!;

    private const float SwapSeconds = 0.2f;
    private const float RewardSeconds = 1;
    private const float ReturnSeconds = 0.3f;

    [ZkInject] private IZkEventsService _eventsService = null!;
    [ZkInject] private CraftResourcesService _craftResourcesService = null!;
    private IGameTask? _task;
    private int _progress;
    private Tween? _switch;
    private bool _isShowingReward;

    protected override void PostInit()
    {
        base.PostInit();
        _eventsService.AddListener<IGameTask, int, bool>(ZkEvents.UI__UpdateTaskProgress, UpdateTaskProgress);
        _eventsService.AddListener(ZkEvents.UI__CloseTaskPopup, CloseTaskPopup);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // The service is still null if the view is destroyed before injection, hence the null
        // check.
        _eventsService?.RemoveListener<IGameTask, int, bool>(ZkEvents.UI__UpdateTaskProgress, UpdateTaskProgress);
        _eventsService?.RemoveListener(ZkEvents.UI__CloseTaskPopup, CloseTaskPopup);
    }

    /// <summary>An image without a sprite would show as a white square, so it is hidden.</summary>
    private static void Show(Image image, Sprite? sprite)
    {
        image.Sprite = sprite;
        image.Enabled = sprite is not null;
    }

    private void CloseTaskPopup(ZkEvent zkEvent) => CloseScreen();

    /// <summary>
    /// The reward is read from the old _task, so SwitchTask must be called before the new task
    /// replaces it. The first task has no predecessor and gets the default reward.
    /// </summary>
    private void UpdateTaskProgress(ZkEvent zkEvent, IGameTask gameTask, int taskProgress, bool isNewTask)
    {
        ShowScreen();

        // The chain can announce one task as new twice, and that task has not earned its reward yet.
        if (isNewTask && gameTask != _task)
            SwitchTask(_task?.GetRewardData() ?? default);

        (_task, _progress) = (gameTask, taskProgress);
        // Progress that arrives during the animation is not lost, since SwapToLatestTask draws the
        // last values stored.
        if (!_isShowingReward)
            UpdateTaskView();
    }

    private void UpdateTaskView()
    {
        var target = _task!.GetTaskTargetValue();
        Show(taskIcon, _task.GetTaskIcon());
        taskDescription.Text = _task.GetTaskDescription();
        // The cast keeps the fraction: 3 of 10 fills 0.3, where whole-number division would give
        // 0.
        progressBarImage?.Fill = (float)_progress / target;
        progressText.Text = $"{_progress}/{target}";
        magnifierIconObject.SetActive(_task.GetNavigationTarget().Exists());
    }

    private void SwitchTask(GameTaskRewardData reward)
    {
        // A change that comes during another one ends it and starts over. The popup may be shrunk
        // at that moment, so its scale is reset below; the reward starts at zero so that it can
        // grow.
        _switch?.Kill();
        _isShowingReward = true;
        popUpRectTransform.LocalScale = Vector3.One;
        taskRewardContainer.Transform.LocalScale = Vector3.Zero;

        var resource = reward.rewardResourceTag;
        // A reward without a resource shows neither icon nor text, though the animation still
        // runs.
        Show(taskRewardIcon, resource is null ? null : _craftResourcesService.GetIcon(resource));
        taskRewardValueLabel.Text = resource is null ? "" : $"+{reward.rewardValue}";

        // The steps run in turn: 0.2 seconds out, 0.2 in, 1 of reward and 0.2 out, so the new task
        // is swapped in after about 1.6 seconds and takes 0.3 more to grow back.
        _switch = new TweenSequence(this)
            .Add(taskContainer.Transform.ScaleTo(0, SwapSeconds))
            .Call(SwapToReward)
            .Add(taskRewardContainer.Transform.ScaleTo(1, SwapSeconds).Eased(Ease.BackOut))
            .Wait(RewardSeconds)
            .Add(popUpRectTransform.ScaleTo(0, SwapSeconds))
            .Call(SwapToLatestTask)
            .Add(popUpRectTransform.ScaleTo(1, ReturnSeconds).Eased(Ease.BackOut));
    }

    private void SwapToReward()
    {
        taskContainer.SetActive(false);
        taskRewardContainer.SetActive(true);
    }

    /// <summary>
    /// Runs while the popup's scale is zero, so the swap is not seen. Both containers get back the
    /// scales from which the next change starts.
    /// </summary>
    private void SwapToLatestTask()
    {
        _isShowingReward = false;
        UpdateTaskView();
        taskRewardContainer.SetActive(false);
        taskRewardContainer.Transform.LocalScale = Vector3.Zero;
        taskContainer.Transform.LocalScale = Vector3.One;
        taskContainer.SetActive(true);
    }
}
