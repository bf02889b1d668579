using System.Text.Json.Serialization;

namespace Xuanji.Game.Platform.Storage;

// The save's body, generated ahead so that loading it at start does not set up the reflection serializer.
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(IReadOnlyDictionary<string, string>))]
internal sealed partial class StoreJsonContext : JsonSerializerContext
{
}
