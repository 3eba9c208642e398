/*
 * Turns a chain's position into a popup event or an analytics event, and sends nothing once the
 * chain is finished. It is created with new, so its owner must pass it to the container's Inject
 * before the first call.
 */
namespace Millhaven.Game;

/// <summary>Tells the task popup and the analytics about the current task, if there is one.</summary>
public sealed class TaskAnnouncer : IZkInjectable
{
    [ZkInject] private IZkEventsService _events = null!;
    [ZkInject] private IZkAnalyticsService _analytics = null!;
    [ZkInject] private SaveControllerService _progress = null!;
    [ZkInject] private TechService _tech = null!;

    public void SendUpdateUIEvent(in GameTasksContainer chain, bool isNewTask)
    {
        if (chain.CurrentTask is { } task)
            _events.Broadcast(ZkEvents.UI__UpdateTaskProgress, task, chain.currentTaskProgress, isNewTask);
    }

    public void SendStageStart(in GameTasksContainer chain)
    {
        if (chain.CurrentTask is not { } task)
            return;

        var standing = _tech.StandingAt(_progress.GetLevel());
        // The index counts from 0 and the event from 1, so the first task is reported as 1.
        _analytics.SendCustomAnalyticsEvent(
            new StageStartAnalyticsEvent(standing, chain.currentTaskIndex + 1, task.GetAnalyticsName()));
    }
}
