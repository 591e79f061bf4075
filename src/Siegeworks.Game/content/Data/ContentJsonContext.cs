using System.Text.Json.Serialization;

namespace Siegeworks.Game.Content.Data;

/// <summary>The content records' JSON shapes, made when the game is compiled: reading them at start then needs no
/// reflection and no code made at run time, which was most of the cost of loading the content.</summary>
[JsonSerializable(typeof(WeaponData[]))]
[JsonSerializable(typeof(ShellData[]))]
[JsonSerializable(typeof(WorldData[]))]
[JsonSerializable(typeof(CastleData))]
[JsonSerializable(typeof(float[]))]
internal sealed partial class ContentJsonContext : JsonSerializerContext;
