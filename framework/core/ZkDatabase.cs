using System.Text.Json;

namespace Zorvik.Core.Runtime;

/// <summary>Authored definitions, bound in the container under their own type.</summary>
public abstract class ZkDatabase
{
    private static readonly JsonSerializerOptions ByFieldName = new() { IncludeFields = true };

    public abstract string Title { get; }

    /// <summary>The name of the database's entry in remote data.</summary>
    public virtual string RemoteKey => "";

    /// <summary>Describes the identifier tables that go with this database.</summary>
    public void GetGenerationData(out ZkGenerationData[] generationData) => Generate(out generationData);

    /// <summary>Overwrites the fields that a JSON object names. Text that cannot be read changes nothing.</summary>
    public virtual void UpdateRemoteData(string jsonData)
    {
        using var document = JsonDocument.Parse(jsonData);
        var updates = (
            from entry in document.RootElement.EnumerateObject()
            let field = GetType().GetField(entry.Name)
            where field is { IsStatic: false }
            select (Field: field, Value: entry.Value.Deserialize(field.FieldType, ByFieldName))).ToList();

        foreach (var (field, value) in updates)
            field.SetValue(this, value);
    }

    protected virtual void Generate(out ZkGenerationData[] generationData) => generationData = [];
}
