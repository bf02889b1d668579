using System.Text.Json.Serialization;
using Xuanji.Game.Ads.Caps;
using Xuanji.Game.Settings;

namespace Xuanji.Game.Platform.Storage;

// Generated ahead: the settings are read before the window opens, and the reflection serializer takes long to set up.
[JsonSourceGenerationOptions(WriteIndented = true)]
[JsonSerializable(typeof(GameSettings))]
[JsonSerializable(typeof(VideoCounts))]
internal sealed partial class SideFileJsonContext : JsonSerializerContext
{
}
