namespace Zorvik.Events.Runtime;

/// <summary>A listener of the bus: it receives the event first, then the values of the broadcast.</summary>
public delegate void ZkCallback(ZkEvent zkEvent);

public delegate void ZkCallback<T1>(ZkEvent zkEvent, T1 value1);

public delegate void ZkCallback<T1, T2>(ZkEvent zkEvent, T1 value1, T2 value2);

public delegate void ZkCallback<T1, T2, T3>(ZkEvent zkEvent, T1 value1, T2 value2, T3 value3);

public delegate void ZkCallback<T1, T2, T3, T4>(ZkEvent zkEvent, T1 value1, T2 value2, T3 value3, T4 value4);
