namespace Millhaven.Content;

/// <summary>Makes database records from the tables of identifiers, so that the two always agree.</summary>
internal static class IdentifierRecords
{
    /// <summary>A table's identifiers, in their order.</summary>
    public static IEnumerable<ZkType> In(Type table) =>
        table.GetFields().OrderBy(field => field.MetadataToken).Select(field => (ZkType)field.GetValue(null)!);

    /// <summary>What an identifier belongs to: its name up to the last slash.</summary>
    public static string GroupName(this ZkType identifier) => identifier._Name[..identifier._Name.LastIndexOf('/')];

    /// <summary>Gives a record an identifier's id, and its name without the group's.</summary>
    public static T For<T>(this T record, ZkType identifier) where T : ZkTypeContainer
    {
        record._id = identifier._Id;
        record._name = identifier._Name[(identifier._Name.LastIndexOf('/') + 1)..];
        return record;
    }

    /// <summary>New records for those of a table's identifiers that belong to a group.</summary>
    public static T[] Of<T>(Type table, string groupName) where T : ZkTypeContainer, new() =>
        [.. In(table).Where(member => member.GroupName() == groupName).Select(member => new T().For(member))];
}
