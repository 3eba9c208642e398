using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zorvik.Tags.Runtime;

/// <summary>Writes a tag as one JSON string: its id, an underscore and its name.</summary>
public sealed class ZkTagConverter : JsonConverter<ZkTag>
{
    private const char Separator = '_';

    public override ZkTag Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // An id holds no underscore but a name may, so only the first one separates.
        var text = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
        return text?.Split(Separator, 2) is [var id, var name]
            ? new ZkTag(id, name)
            : throw new JsonException("A tag is a string of its id, an underscore and its name.");
    }

    public override void Write(Utf8JsonWriter writer, ZkTag value, JsonSerializerOptions options) =>
        writer.WriteStringValue($"{value._Id}{Separator}{value._Name}");
}
