using System.Text.Json.Serialization;

namespace Siegeworks.Game.Replays;

/// <summary>The start of a replay file, read on its own first: which format and version it claims, whatever follows.</summary>
internal sealed class ReplayFileHeader
{
    public string? Format { get; set; }

    public int? Version { get; set; }
}

/// <summary>A whole replay file as JSON holds it.</summary>
internal sealed class ReplayFileData
{
    public string? Format { get; set; }

    public int? Version { get; set; }

    public string? Content { get; set; }

    public DateTime? PlayedAt { get; set; }

    public MatchRecord? Record { get; set; }
}

/// <summary>The replay file's JSON shapes, made when the game is compiled: no reflection at run time.</summary>
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, UseStringEnumConverter = true,
    IgnoreReadOnlyProperties = true, DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull)]
[JsonSerializable(typeof(ReplayFileHeader))]
[JsonSerializable(typeof(ReplayFileData))]
internal sealed partial class ReplayJsonContext : JsonSerializerContext;
