using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Siegeworks.Platform.Services;

/// <summary>The bytes of a store's file: its format's name, a version and the values by key.</summary>
/// <remarks>
/// Reading goes through the serializer, which reports every kind of bad input as a <see cref="JsonException"/>:
/// the document API throws <see cref="InvalidOperationException"/> for some of them instead (a version that is not
/// a number, a lone surrogate escape in any text, even in a key it only compares).
/// </remarks>
internal static partial class StoreFileFormat
{
    public const int Version = 1;

    /// <summary>No store's file comes near this; a larger file is not read at all.</summary>
    public const int MaxBytes = 1 << 20;

    private static ReadOnlySpan<byte> ByteOrderMark => [0xEF, 0xBB, 0xBF];

    /// <summary>Reads the values of a whole file of <paramref name="kind"/> into <paramref name="values"/>, or says what
    /// is wrong with it.</summary>
    public static string? Read(ReadOnlySpan<byte> bytes, StoredFileKind kind, Dictionary<string, object> values)
    {
        if (bytes.StartsWith(ByteOrderMark)) bytes = bytes[ByteOrderMark.Length..];
        Content? content;
        try
        {
            content = JsonSerializer.Deserialize(bytes, ContentShape.Default.Content);
        }
        catch (JsonException e)
        {
            // A failed read of text (a lone surrogate) is the inner exception; its message names the cause.
            return $"it is not a readable {kind.Noun} ({e.Message}{(e.InnerException is { } cause ? " " + cause.Message : "")})";
        }

        if (content is null) return "its top level is not an object";
        if (content.Format != kind.FormatName) return $"it is not a \"{kind.FormatName}\" file";
        if (content.Version != Version) return $"its version is not {Version}";
        if (content.Values is null) return "it has no \"values\" object";
        foreach (var (key, value) in content.Values) values[key] = value;
        return null;
    }

    public static byte[] Write(StoredFileKind kind, IReadOnlyDictionary<string, object> values)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            writer.WriteStartObject();
            writer.WriteString("format", kind.FormatName);
            writer.WriteNumber("version", Version);
            writer.WriteStartObject("values");
            foreach (var key in values.Keys.Order(StringComparer.Ordinal))
            {
                writer.WritePropertyName(key);
                switch (values[key])
                {
                    case int i: writer.WriteNumberValue(i); break;
                    case KeptJson kept: writer.WriteRawValue(kept.Text); break;
                    default: writer.WriteStringValue((string)values[key]); break;
                }
            }
            writer.WriteEndObject();
            writer.WriteEndObject();
        }
        buffer.Write(Encoding.UTF8.GetBytes("\n"));
        return buffer.ToArray();
    }

    /// <summary>The file's shape, made when the game is compiled, so reading it needs no code made at run time.</summary>
    [JsonSourceGenerationOptions(Converters = [typeof(SavedValuesConverter)])]
    [JsonSerializable(typeof(Content))]
    private sealed partial class ContentShape : JsonSerializerContext;

    private sealed class Content
    {
        [JsonPropertyName("format")]
        public string? Format { get; init; }

        [JsonPropertyName("version")]
        public int? Version { get; init; }

        [JsonPropertyName("values")]
        public Dictionary<string, object>? Values { get; init; }
    }
}
