using System.Text.Json.Serialization;

namespace PilePick.App;

/// <summary>The JSON mapping of the texts and text lists the recordings and reports write,
/// generated at build time so a trimmed build needs no reflection for them.</summary>
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(List<string>))]
internal sealed partial class TextJsonContext : JsonSerializerContext;
