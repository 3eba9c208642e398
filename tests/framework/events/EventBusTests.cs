/*
 * Pins down the event bus: order of listeners, matching of events and the rule of one signature
 * per event. The test framework creates a new instance for each test, so the bus and the list of
 * heard calls start empty. Listeners write to that list, and the tests compare it at the end.
 */
namespace Millhaven.Tests;

public sealed class EventBusTests
{
    private static readonly ZkEvent Bell = new("bell-id", "Town/Bell");

    private readonly ZkEventsService _bus = new();
    private readonly List<string> _heard = [];

    [Fact]
    public void Listeners_run_in_order_and_changes_during_a_broadcast_count_from_the_next()
    {
        // Removes Hear while the first broadcast is running, and Hear still gets that call. In the
        // second broadcast it is already gone, and removing it again does no harm.
        _bus.AddListener<int>(Bell, (_, _) => _bus.RemoveListener<int>(Bell, Hear));
        _bus.AddListener<int>(Bell, Hear);
        _bus.AddListener<int>(Bell, (_, count) => _heard.Add($"last {count}"));

        // Has Bell's id but another name. Listeners are found by the id and are handed the event
        // that was broadcast, hence "Twin 1".
        _bus.Broadcast(new ZkEvent(Bell._Id, "Twin"), 1);
        _bus.Broadcast(Bell, 2);

        Assert.Equal(["Twin 1", "last 1", "last 2"], _heard);
    }

    [Fact]
    public void An_event_keeps_one_signature_for_as_long_as_it_has_listeners()
    {
        _bus.AddListener<int>(Bell, Hear);

        Assert.Equal(
            "Attempting to add listener with inconsistent signature for event type Town/Bell. "
            + "Current listeners have type ZkCallback`1 and listener being added has type ZkCallback",
            Assert.Throws<ZkListenerException>(() => _bus.AddListener(Bell, _ => { })).Message);
        Assert.Throws<ZkListenerException>(() => _bus.RemoveListener<string>(Bell, (_, _) => { }));
        Assert.Throws<ZkBroadcastException>(() => _bus.Broadcast(Bell, 1, 2));
        _bus.Broadcast(Bell, 3);

        // Removing the last listener frees the event, so a listener with another signature is
        // accepted next.
        _bus.RemoveListener<int>(Bell, Hear);
        _bus.AddListener(Bell, _ => _heard.Add("plain"));
        _bus.Broadcast(Bell);

        Assert.Equal(["Town/Bell 3", "plain"], _heard);
    }

    [Fact]
    public void A_none_event_reaches_nobody()
    {
        var none = new ZkEvent("", "None");
        _bus.AddListener<int>(none, Hear);

        _bus.Broadcast(none, 1);
        _bus.Broadcast(null, 1);

        Assert.Empty(_heard);
    }

    /// <summary>
    /// Passed by name so that RemoveListener gets a delegate equal to the one added; two separate
    /// lambdas would not be equal.
    /// </summary>
    private void Hear(ZkEvent zkEvent, int count) => _heard.Add($"{zkEvent} {count}");
}
