namespace Zorvik.Core.Runtime;

/// <summary>Describes one table of identifiers.</summary>
/// <param name="FileName">The name of the table's class.</param>
/// <param name="Usings">The lines at the head of its file.</param>
/// <param name="ZkType">The class of its identifiers.</param>
/// <param name="Properties">The display names by id, in the order of the table's fields.</param>
public readonly record struct ZkGenerationData(
    string FileName, string[] Usings, Type ZkType, OrderedDictionary<string, string> Properties)
{
    /// <summary>The table's field for a display name: "Other/Next Level" is <c>Other__Next_Level</c>.</summary>
    public static string FieldName(string displayName) => displayName.Replace("/", "__").Replace(' ', '_');

    /// <summary>Describes a table; of two entries with one id, the later gives the name.</summary>
    public static ZkGenerationData Of<T>(string fileName, IEnumerable<(string Id, string Name)> entries)
        where T : ZkType
    {
        var properties = new OrderedDictionary<string, string>();
        foreach (var (id, name) in entries)
            properties[id] = name ?? "";
        return new ZkGenerationData(fileName, [$"using {typeof(T).Namespace};"], typeof(T), properties);
    }
}
