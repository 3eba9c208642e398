/*
 * Derives the event groups from the ZkEvents table, so an event added there needs no edit here.
 */
namespace Millhaven.Content;

/// <summary>The bus events, in their groups.</summary>
public static class EventsSheet
{
    public static ZkEventsDatabase Create()
    {
        // Without Distinct, a group of three events would be built three times.
        var groupNames = IdentifierRecords.In(typeof(ZkEvents)).Select(member => member.GroupName()).Distinct();
        return new ZkEventsDatabase { eventsGroupContainers = [.. groupNames.Select(Group)] };
    }

    private static ZkEventsGroupContainer Group(string name) =>
        new() { _name = name, eventContianers = IdentifierRecords.Of<ZkEventContainer>(typeof(ZkEvents), name) };
}
