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

    private readonly JsonSideFile<VideoCounts> file = new(path, SideFileJsonContext.Default.VideoCounts);

    public string FilePath => file.FilePath;

    public VideoCounts Load()
    {
        if (!file.Exists)
        {
            return new VideoCounts();
        }
        var read = file.TryRead(out string? problem);
        if (problem != null)
        {
            log($"视频次数文件无法读取（{problem}），按今日未看过处理：{FilePath}");
        }
        else if (read?.Counts != null && read.Day != null)
        {
            return read;
        }
        else
        {
            log("视频次数文件内容不完整，按今日未看过处理：" + FilePath);
        }
        return new VideoCounts();
    }

    public void Save(VideoCounts counts)
    {
        try
        {
            file.Write(counts);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"视频次数无法保存（{e.Message}）：{FilePath}");
        }
    }
}
