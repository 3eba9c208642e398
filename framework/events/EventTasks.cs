/*
 * Lets a graph send an event without values over the bus, or react to one. Both tasks fetch the
 * bus when injection calls Init. The action then broadcasts when it executes, while the condition
 * subscribes at once and is driven by its handler.
 */
namespace Zorvik.Events.Runtime;

/// <summary>Broadcasts an event without values.</summary>
[ListedAs("Zorvik/Events", "Broadcast Event")]
public sealed class BroadcastEventActionTask : ZkActionTask
{
    public GraphParameter<ZkEvent> Event;

    private IZkEventsService _eventsCommand = null!;

    public override string Caption => $"<color=green>Broadcast</color> <color=yellow>{Event}</color> Event";

    protected override void Init(IZkContainer container) => _eventsCommand = container.Resolve<IZkEventsService>()!;

    protected override void OnExecute()
    {
        // Listeners run inside this call, so they have returned before the task finishes.
        _eventsCommand.Broadcast(Event.Value);
        Finish();
    }
}

/// <summary>True once after a broadcast without values.</summary>
[ListedAs("Zorvik/Events", "Event Received")]
public sealed class EventReceivedConditionTask : ZkConditionTask
{
    public GraphParameter<ZkEvent> Event;

    private IZkEventsService _eventsListener = null!;

    public override string Caption => $"<color=green>Received </color><color=yellow>{Event}</color> Event";

    protected override void Init(IZkContainer container)
    {
        _eventsListener = container.Resolve<IZkEventsService>()!;
        // The event is read at this moment, so a later change of the parameter does not move the
        // subscription.
        _eventsListener.AddListener(Event.Value, Handler);
    }

    /// <summary>
    /// Polling alone does not make the condition true; Handler does that through Signal.
    /// </summary>
    protected override bool OnCheck() => false;

    private void Handler(ZkEvent zkEvent) => Signal();
}
