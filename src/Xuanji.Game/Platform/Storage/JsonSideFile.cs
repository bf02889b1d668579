using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Xuanji.Game.Platform.Storage;

/// <summary>
/// A small JSON file beside the save (settings, the day's video counts): read leniently, since losing it
/// costs only its own contents, and replaced atomically like the save.
/// </summary>
public sealed class JsonSideFile<T>(string path, JsonTypeInfo<T> type)
    where T : class
{
    private int tempCounter;

    public string FilePath { get; } = Path.GetFullPath(path);

    public bool Exists => File.Exists(FilePath);

    /// <summary>The file's value; null with the reason when it cannot be read or holds nothing.</summary>
    public T? TryRead(out string? problem)
    {
        problem = null;
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllBytes(FilePath), type);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Replaces the file; an IOException or UnauthorizedAccessException says it could not.</summary>
    public void Write(T value)
    {
        string temp = $"{FilePath}.tmp-{Environment.ProcessId}-{++tempCounter}";
        Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
        AtomicFile.Replace(FilePath, temp, JsonSerializer.SerializeToUtf8Bytes(value, type));
    }
}
