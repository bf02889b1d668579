namespace Xuanji.Game.Data;

/// <summary>
/// A table that cannot be used: missing, not a JSON object, malformed, or holding a duplicate id.
/// The start sequence shows <see cref="Exception.Message"/> and stops.
/// </summary>
public sealed class DataLoadException : Exception
{
    public DataLoadException(string file, string path, string? recordId, string reason, Exception? inner = null)
        : base(Compose(path, recordId, reason), inner)
    {
        File = file;
        Path = path;
        RecordId = recordId;
        Reason = reason;
    }

    /// <summary>Table file name without folder or extension ("quenaro_city").</summary>
    public string File { get; }

    /// <summary>Where the file was looked for, as the resources describe it.</summary>
    public string Path { get; }

    /// <summary>The record the problem was found in, when known.</summary>
    public string? RecordId { get; }

    public string Reason { get; }

    private static string Compose(string path, string? recordId, string reason)
    {
        var record = recordId == null ? "" : $"，记录 {recordId}";
        return $"数据表读取失败：{path}{record}：{reason}";
    }
}
