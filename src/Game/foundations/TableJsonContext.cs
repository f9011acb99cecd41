using System.Text.Json.Serialization;

namespace PilePick.Foundations;

/// <summary>The table records' JSON mapping, generated at build time: a trimmed build keeps no
/// reflection metadata for them. Field names are matched exactly, and a null where the record
/// wants a text or a list is a fault of the file rather than something to carry into the game. A
/// field the records do not know is refused too: it is almost always a misspelt one, whose real
/// field would read as 0.</summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = false,
    RespectNullableAnnotations = true,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(LevelConfig))]
[JsonSerializable(typeof(ModelConfig))]
[JsonSerializable(typeof(ModelListConfig))]
[JsonSerializable(typeof(ShopConfig))]
[JsonSerializable(typeof(SignInConfig))]
[JsonSerializable(typeof(NameConfig))]
[JsonSerializable(typeof(HandConfig))]
internal sealed partial class TableJsonContext : JsonSerializerContext;
