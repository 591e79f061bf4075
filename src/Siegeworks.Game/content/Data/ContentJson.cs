using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Siegeworks.Game.Content.Castles;
using Siegeworks.Platform;

namespace Siegeworks.Game.Content.Data;

/// <summary>How content files are read: camel-case names, no unknown or missing members, comments allowed, and a
/// piece's "kind" anywhere among its settings.</summary>
internal static class ContentJson
{
    private static JsonSerializerOptions Options { get; } = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        AllowOutOfOrderMetadataProperties = true,
        TypeInfoResolver = ContentJsonContext.Default,
        Converters =
        {
            new Vector3Converter(), new ColorConverter(),
            ByName<WeaponKind>(), ByName<ShellLook>(), ByName<TreeKind>(), ByName<BlockMaterial>(), ByName<BlockShape>(),
            ByName<Axis>(), ByName<TowerShape>(), ByName<ColumnShape>(), ByName<RoofKind>(),
        },
    };

    /// <summary>The shape made at compile time for <typeparamref name="T"/>, read with these options.</summary>
    public static JsonTypeInfo<T> Shape<T>() => (JsonTypeInfo<T>)Options.GetTypeInfo(typeof(T));

    /// <summary>An enum written by its members' names only: a number could name a member that does not exist.</summary>
    /// <remarks>One converter per enum: the one for every enum makes each enum's converter at run time, which a
    /// program compiled ahead of time cannot.</remarks>
    private static JsonStringEnumConverter<T> ByName<T>() where T : struct, Enum => new(namingPolicy: null, allowIntegerValues: false);

    /// <summary>A vector as [x, y, z].</summary>
    private sealed class Vector3Converter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var values = JsonSerializer.Deserialize(ref reader, Shape<float[]>());
            if (values is not { Length: 3 }) throw new JsonException("A vector is written as [x, y, z].");
            return new Vector3(values[0], values[1], values[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, new[] { value.X, value.Y, value.Z }, Shape<float[]>());
    }

    /// <summary>A colour as "#RRGGBB" or "#RRGGBBAA".</summary>
    private sealed class ColorConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            var text = reader.GetString() ?? throw new JsonException("A colour is written as \"#RRGGBB\".");
            try
            {
                return Color.FromHex(text);
            }
            catch (FormatException e)
            {
                // The loader catches JsonException but not FormatException, so without this change
                // of type a bad colour would escape without its file and entry.
                throw new JsonException(e.Message, e);
            }
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
            writer.WriteStringValue($"#{(int)(value.R * 255):X2}{(int)(value.G * 255):X2}{(int)(value.B * 255):X2}");
    }
}
