/*
 * Parses the "values" object of a store's file in one forward pass, giving StoreFileFormat.Read
 * the dictionary it copies into the store.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Siegeworks.Platform.Services;

/// <summary>Reads the "values" object of a store's file: each value a 32-bit integer, a string, or any other JSON
/// value kept as its text.</summary>
internal sealed class SavedValuesConverter : JsonConverter<Dictionary<string, object>>
{
    public override Dictionary<string, object> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        // A JSON null does not get here: the serializer sets the property to null itself, and
        // StoreFileFormat.Read reports that.
        if (reader.TokenType != JsonTokenType.StartObject) throw new JsonException("\"values\" is not an object.");
        var values = new Dictionary<string, object>(StringComparer.Ordinal);
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            string key = reader.GetString()!;
            reader.Read();
            // A repeated key keeps its last value. 7 becomes an int, while 3000000000, 1.5 and
            // null become KeptJson. ParseValue stops on the value's own last token, so a nested
            // object's end does not end the loop.
            values[key] = reader.TokenType switch
            {
                JsonTokenType.String => reader.GetString()!,
                JsonTokenType.Number when reader.TryGetInt32(out int i) => i,
                _ => new KeptJson(JsonElement.ParseValue(ref reader).GetRawText()),
            };
        }
        return values;
    }

    public override void Write(Utf8JsonWriter writer, Dictionary<string, object> value, JsonSerializerOptions options) =>
        throw new NotSupportedException("A store's file is written by StoreFileFormat.Write.");
}
