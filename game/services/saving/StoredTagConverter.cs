using System.Text.Json;
using System.Text.Json.Serialization;

namespace Millhaven.Game;

/// <summary>Gives a tag in a saved record the form of an object with its name and its id.</summary>
internal sealed class StoredTagConverter : JsonConverter<ZkTag>
{
    public override ZkTag Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var stored = JsonSerializer.Deserialize<StoredTag>(ref reader, options)!;
        return new ZkTag(stored.id, stored.name);
    }

    public override void Write(Utf8JsonWriter writer, ZkTag value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, new StoredTag(value._Name, value._Id), options);

    private sealed record StoredTag(string name, string id);
}
