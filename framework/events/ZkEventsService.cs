/*
 * Keeps one combined delegate for each event in a table that adding, removing and broadcasting
 * share. The public overloads only fix the callback type: Add and Remove compare it with the
 * stored delegate's type, and Audience casts to it before a broadcast invokes it. An event's first
 * listener therefore sets its signature until the last one is removed.
 */
namespace Zorvik.Events.Runtime;

/// <inheritdoc cref="IZkEventsService"/>
public sealed class ZkEventsService : IZkEventsService
{
    /// <summary>
    /// An event has an entry only while it has a listener. The values are plain delegates because
    /// the signature differs from event to event.
    /// </summary>
    private readonly OrderedDictionary<ZkEvent, Delegate> eventTable = [];

    public void AddListener(ZkEvent? zkEvent, ZkCallback listener) => Add(zkEvent, listener);

    public void RemoveListener(ZkEvent? zkEvent, ZkCallback listener) => Remove(zkEvent, listener);

    public void AddListener<T1>(ZkEvent? zkEvent, ZkCallback<T1> listener) => Add(zkEvent, listener);

    public void RemoveListener<T1>(ZkEvent? zkEvent, ZkCallback<T1> listener) => Remove(zkEvent, listener);

    public void AddListener<T1, T2>(ZkEvent? zkEvent, ZkCallback<T1, T2> listener) => Add(zkEvent, listener);

    public void RemoveListener<T1, T2>(ZkEvent? zkEvent, ZkCallback<T1, T2> listener) => Remove(zkEvent, listener);

    public void AddListener<T1, T2, T3>(ZkEvent? zkEvent, ZkCallback<T1, T2, T3> listener) => Add(zkEvent, listener);

    public void RemoveListener<T1, T2, T3>(ZkEvent? zkEvent, ZkCallback<T1, T2, T3> listener) =>
        Remove(zkEvent, listener);

    public void AddListener<T1, T2, T3, T4>(ZkEvent? zkEvent, ZkCallback<T1, T2, T3, T4> listener) =>
        Add(zkEvent, listener);

    public void RemoveListener<T1, T2, T3, T4>(ZkEvent? zkEvent, ZkCallback<T1, T2, T3, T4> listener) =>
        Remove(zkEvent, listener);

    /// <summary>
    /// Delegates are immutable, so a listener added or removed during the broadcast counts from the
    /// next one. An exception in a listener ends the call before the later ones run. The event
    /// cannot be null at Invoke, as Audience returns null for it.
    /// </summary>
    public void Broadcast(ZkEvent? zkEvent) => Audience<ZkCallback>(zkEvent)?.Invoke(zkEvent!);

    public void Broadcast<T1>(ZkEvent? zkEvent, T1 value1) =>
        Audience<ZkCallback<T1>>(zkEvent)?.Invoke(zkEvent!, value1);

    public void Broadcast<T1, T2>(ZkEvent? zkEvent, T1 value1, T2 value2) =>
        Audience<ZkCallback<T1, T2>>(zkEvent)?.Invoke(zkEvent!, value1, value2);

    public void Broadcast<T1, T2, T3>(ZkEvent? zkEvent, T1 value1, T2 value2, T3 value3) =>
        Audience<ZkCallback<T1, T2, T3>>(zkEvent)?.Invoke(zkEvent!, value1, value2, value3);

    public void Broadcast<T1, T2, T3, T4>(ZkEvent? zkEvent, T1 value1, T2 value2, T3 value3, T4 value4) =>
        Audience<ZkCallback<T1, T2, T3, T4>>(zkEvent)?.Invoke(zkEvent!, value1, value2, value3, value4);

    public void PrintEventTable()
    {
        ZkDebug.Log("\t\t\t=== MESSENGER PrintEventTable ===");
        // Prints the delegate's type for each event, not the methods that listen.
        foreach (var (zkEvent, listeners) in eventTable)
            ZkDebug.Log($"\t\t\t{zkEvent}\t\t{listeners}");
        ZkDebug.Log("\n");
    }

    private static void RequireSameSignature(
        ZkEvent zkEvent, Delegate listeners, Delegate listener, string verb, string participle)
    {
        // Delegate.Combine and Delegate.Remove also reject mixed types, but this check comes first
        // so that the error can name the event.
        if (listeners.GetType() == listener.GetType())
            return;

        throw new ZkListenerException(
            $"Attempting to {verb} listener with inconsistent signature for event type {zkEvent}. "
            + $"Current listeners have type {listeners.GetType().Name} "
            + $"and listener being {participle} has type {listener.GetType().Name}");
    }

    private void Add(ZkEvent? zkEvent, Delegate listener)
    {
        // The pattern fails for null as well as for a none event, so neither gets into the table.
        if (zkEvent is not { IsNone: false })
            return;

        if (eventTable.TryGetValue(zkEvent, out var listeners))
            RequireSameSignature(zkEvent, listeners, listener, "add", "added");
        // For a first listener the stored value is null, and Combine returns the new one alone. A
        // listener added twice runs twice.
        eventTable[zkEvent] = Delegate.Combine(listeners, listener);
    }

    private void Remove(ZkEvent? zkEvent, Delegate listener)
    {
        if (zkEvent is null || !eventTable.TryGetValue(zkEvent, out var listeners))
            return;

        RequireSameSignature(zkEvent, listeners, listener, "remove", "removed");
        // Takes out the last matching occurrence only, and an unknown listener changes nothing.
        // When none remain the entry goes too, which frees the event for another signature.
        if (Delegate.Remove(listeners, listener) is { } remaining)
            eventTable[zkEvent] = remaining;
        else
            eventTable.Remove(zkEvent);
    }

    private TCallback? Audience<TCallback>(ZkEvent? zkEvent) where TCallback : Delegate
    {
        if (zkEvent is null || !eventTable.TryGetValue(zkEvent, out var listeners))
            return null;

        // Types must match exactly: broadcasting the int 5 looks for ZkCallback<int>, so an event
        // with ZkCallback<long> listeners throws, whereas one without listeners is passed over.
        return listeners as TCallback ?? throw new ZkBroadcastException(
            $"Broadcasting message \"{zkEvent}\" but listeners have a different signature than the broadcaster.");
    }
}

/// <summary>A listener's signature differs from that of the event's other listeners.</summary>
public sealed class ZkListenerException(string message) : Exception(message);

/// <summary>A broadcast's values do not fit the event's listeners.</summary>
public sealed class ZkBroadcastException(string message) : Exception(message);
