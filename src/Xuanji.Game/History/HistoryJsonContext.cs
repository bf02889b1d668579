using System.Text.Json.Serialization;

namespace Xuanji.Game.History;

// A null where a name belongs is a broken file, not an empty name.
[JsonSourceGenerationOptions(UseStringEnumConverter = true, RespectNullableAnnotations = true)]
[JsonSerializable(typeof(List<RunRecord>))]
[JsonSerializable(typeof(RunTotals))]
internal sealed partial class HistoryJsonContext : JsonSerializerContext
{
}
