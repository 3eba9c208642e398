/*
 * Turns a JsonException inside one part of a JSON record into null, by parsing that part on its
 * own and then deserializing it with options that lack this converter.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Millhaven.Game;

/// <summary>Reads a part of a record that cannot be read as null, so that the record keeps its other parts.</summary>
internal sealed class UnreadableAsNull<T> : JsonConverter<T>
    where T : class
{
    private JsonSerializerOptions? _withoutThis;

    public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // Taking the whole value first leaves the reader at its end even when the conversion then
        // fails, so the record's next part can be read.
        var part = JsonElement.ParseValue(ref reader);
        try
        {
            return part.Deserialize<T>(WithoutThis(options));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) =>
        JsonSerializer.Serialize(writer, value, WithoutThis(options));

    private JsonSerializerOptions WithoutThis(JsonSerializerOptions options)
    {
        if (_withoutThis is null)
        {
            // With this converter still listed, deserializing T would come back to Read without
            // end.
            var copy = new JsonSerializerOptions(options);
            copy.Converters.Remove(this);
            _withoutThis = copy;
        }

        return _withoutThis;
    }
}
