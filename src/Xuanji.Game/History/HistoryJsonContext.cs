using System.Text.Json.Serialization;

namespace Xuanji.Game.History;

[JsonSourceGenerationOptions(UseStringEnumConverter = true)]
[JsonSerializable(typeof(List<RunRecord>))]
[JsonSerializable(typeof(RunTotals))]
internal sealed partial class HistoryJsonContext : JsonSerializerContext
{
}
