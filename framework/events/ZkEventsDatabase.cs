namespace Zorvik.Events.Runtime;

/// <summary>The game's events, in groups. The bus does not read it: it defines the table of identifiers.</summary>
public sealed class ZkEventsDatabase : ZkDatabase
{
    public ZkEventsGroupContainer[] eventsGroupContainers = [];

    public override string Title => "Events";

    public ZkEventsGroupContainer[] EventsGroupContainers => eventsGroupContainers;

    protected override void Generate(out ZkGenerationData[] generationData)
    {
        var events = eventsGroupContainers.SelectMany(
            group => group.EventContianers, (group, record) => (record._Id, group.PathTo(record)));
        generationData = [ZkGenerationData.Of<ZkEvent>("ZkEvents", events)];
    }
}

/// <summary>The record of a group of events.</summary>
public sealed class ZkEventsGroupContainer : ZkTypeContainer
{
    // The misspelling is the field's name in serialized data.
    public ZkEventContainer[] eventContianers = [];

    public ZkEventContainer[] EventContianers => eventContianers;
}

/// <summary>The record of an event.</summary>
public sealed class ZkEventContainer : ZkTypeContainer;
