namespace Zorvik.Events.Runtime;

/// <summary>
/// The event bus. Listeners run inside the broadcast, in the order of adding; all listeners of one event
/// share one signature; an event that is missing or none is ignored.
/// </summary>
public interface IZkEventsService : IZkService
{
    void AddListener(ZkEvent? zkEvent, ZkCallback listener);

    void RemoveListener(ZkEvent? zkEvent, ZkCallback listener);

    void AddListener<T1>(ZkEvent? zkEvent, ZkCallback<T1> listener);

    void RemoveListener<T1>(ZkEvent? zkEvent, ZkCallback<T1> listener);

    void AddListener<T1, T2>(ZkEvent? zkEvent, ZkCallback<T1, T2> listener);

    void RemoveListener<T1, T2>(ZkEvent? zkEvent, ZkCallback<T1, T2> listener);

    void AddListener<T1, T2, T3>(ZkEvent? zkEvent, ZkCallback<T1, T2, T3> listener);

    void RemoveListener<T1, T2, T3>(ZkEvent? zkEvent, ZkCallback<T1, T2, T3> listener);

    void AddListener<T1, T2, T3, T4>(ZkEvent? zkEvent, ZkCallback<T1, T2, T3, T4> listener);

    void RemoveListener<T1, T2, T3, T4>(ZkEvent? zkEvent, ZkCallback<T1, T2, T3, T4> listener);

    void Broadcast(ZkEvent? zkEvent);

    void Broadcast<T1>(ZkEvent? zkEvent, T1 value1);

    void Broadcast<T1, T2>(ZkEvent? zkEvent, T1 value1, T2 value2);

    void Broadcast<T1, T2, T3>(ZkEvent? zkEvent, T1 value1, T2 value2, T3 value3);

    void Broadcast<T1, T2, T3, T4>(ZkEvent? zkEvent, T1 value1, T2 value2, T3 value3, T4 value4);
}
