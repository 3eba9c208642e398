namespace Zorvik.Events.Runtime;

/// <summary>Identifies an event of the bus.</summary>
public sealed class ZkEvent : ZkType
{
    public ZkEvent()
    {
    }

    public ZkEvent(string id, string name)
        : base(id, name)
    {
    }
}
