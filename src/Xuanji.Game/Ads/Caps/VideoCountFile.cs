using System.Text.Json;
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Game.Ads.Caps;

/// <summary>
/// The day's video counts in a small JSON file beside the save, replaced atomically like the save. A missing
/// or unreadable file counts as no video yet today (logged); a file that cannot be written is logged and the
/// game plays on.
/// </summary>
public sealed class VideoCountFile(string path, Action<string> log) : IVideoCountStore
{
    public const string FileName = "video-counts.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private int tempCounter;

    public string FilePath { get; } = Path.GetFullPath(path);

    public VideoCounts Load()
    {
        if (!File.Exists(FilePath))
        {
            return new VideoCounts();
        }
        try
        {
            var read = JsonSerializer.Deserialize<VideoCounts>(File.ReadAllBytes(FilePath), Json);
            if (read?.Counts != null && read.Day != null)
            {
                return read;
            }
            log("视频次数文件内容不完整，按今日未看过处理：" + FilePath);
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"视频次数文件无法读取（{e.Message}），按今日未看过处理：{FilePath}");
        }
        return new VideoCounts();
    }

    public void Save(VideoCounts counts)
    {
        string temp = $"{FilePath}.tmp-{Environment.ProcessId}-{++tempCounter}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.Replace(FilePath, temp, JsonSerializer.SerializeToUtf8Bytes(counts, Json));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"视频次数无法保存（{e.Message}）：{FilePath}");
        }
    }
}
