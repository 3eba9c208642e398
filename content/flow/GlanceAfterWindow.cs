namespace Millhaven.Content;

/// <summary>
/// Keeps the camera's look at the task's place for the moment when no window covers it. A task is often finished
/// inside a window, by a sale or a purchase, and the next task's place would then be shown behind the window: so
/// while one is open, the arrow holds a look that the camera never takes, which leaves no room for the chain's, and
/// once the window has gone the way is asked for as a click on the task card would.
/// </summary>
public sealed class GlanceAfterWindow : ZkView, IFrameStep
{
    /// <summary>A look that the camera passes over, since only a priority above nothing is ever followed.</summary>
    private static readonly CameraTarget Held = new() { priority = 0 };

    private static readonly ZkScreen[] Windows =
    [
        ZkScreens.Screens__ResourceConversion,
        ZkScreens.Screens__UpgradePlayer,
        ZkScreens.Screens__Settings,
    ];

    [ZkInject] private IZkUIService _ui = null!;
    [ZkInject] private IZkEventsService _events = null!;
    [ZkInject] private IZkWorldsService _worlds = null!;

    private Filter? _arrows;
    private ComponentPool<CameraTarget> _looks = null!;
    private bool _isCovered;
    private bool _isOwed;

    public void OnFrame()
    {
        if (_arrows is null)
            return;

        _isCovered = IsAnyWindowOpen();
        foreach (var arrow in _arrows)
        {
            var holds = _looks.Has(arrow);
            if (_isCovered && !holds)
                _looks.Add(arrow) = Held;
            else if (_isCovered)
                _isOwed |= _looks.Get(arrow).priority > 0;
            else if (holds && _looks.Get(arrow).priority <= 0)
                _looks.Remove(arrow);
        }

        if (!_isCovered && _isOwed)
        {
            _isOwed = false;
            _events.Broadcast(ZkEvents.UI__ClickTaskPopup);
        }
    }

    protected override void Init()
    {
        var world = _worlds.Default;
        _arrows = world.With<NavigationArrow>();
        _looks = world.Pool<CameraTarget>();
        _events.AddListener<IGameTask, int, bool>(ZkEvents.UI__UpdateTaskProgress, OnTaskShown);
        _events.AddListener(ZkEvents.UI__ClickTaskPopup, OnWayAsked);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _events?.RemoveListener<IGameTask, int, bool>(ZkEvents.UI__UpdateTaskProgress, OnTaskShown);
        _events?.RemoveListener(ZkEvents.UI__ClickTaskPopup, OnWayAsked);
    }

    // Whatever asks for the way while a window is open is answered once it has closed.
    private void OnTaskShown(ZkEvent _, IGameTask task, int progress, bool isNewTask) =>
        _isOwed |= isNewTask && _isCovered;

    private void OnWayAsked(ZkEvent _) => _isOwed |= _isCovered;

    private bool IsAnyWindowOpen()
    {
        foreach (var window in Windows)
        {
            if (_ui.GetScreenState(window) is ZkScreenState.Showing or ZkScreenState.Shown)
                return true;
        }

        return false;
    }
}
