using System.Text;

namespace Xuanji.Game.Platform;

/// <summary>
/// The device log of the desktop: a file beside the save, and stderr when a terminal is attached.
/// Logging never throws: it runs inside the error paths of a failing disk, which must still report.
/// The file keeps about the last megabyte, and the one before it as ".1".
/// </summary>
public sealed class FileLog : IDeviceLog, IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    // A failed open is tried again, but not on every line of a disk that stays full.
    private const long ReopenAfterMilliseconds = 5000;

    private readonly string? file;
    private readonly bool echo;
    private readonly long maxBytes;
    private readonly Lock gate = new();
    private FileStream? stream;
    private long lastOpenAttempt = long.MinValue;
    private bool failureReported;

    public FileLog(string? file, bool echo, long maxBytes = DefaultMaxBytes)
    {
        this.file = file;
        this.echo = echo;
        this.maxBytes = maxBytes;
        if (file != null)
        {
            lock (gate)
            {
                TryOpen();
            }
        }
    }

    /// <summary>Where older lines go when the file is full.</summary>
    public string? OlderFile => file == null ? null : file + ".1";

    public void Line(string text)
    {
        string entry = Entry(DateTime.Now, text);
        if (file != null)
        {
            lock (gate)
            {
                Write(entry);
            }
        }
        if (echo)
        {
            try
            {
                Console.Error.WriteLine(entry);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>
    /// One entry per call: the lines after the first of a multi-line text are indented, so a reader
    /// can tell where each entry starts.
    /// </summary>
    public static string Entry(DateTime time, string text)
    {
        string body = text.ReplaceLineEndings("\n").TrimEnd('\n').Replace("\n", "\n    ", StringComparison.Ordinal);
        return $"{time:yyyy-MM-dd HH:mm:ss.fff} {body}";
    }

    public void Dispose()
    {
        lock (gate)
        {
            Close();
        }
    }

    private void Write(string entry)
    {
        try
        {
            if (stream == null && !TryOpen())
            {
                return;
            }
            byte[] bytes = Encoding.UTF8.GetBytes(entry + "\n");
            if (stream!.Length > 0 && stream.Length + bytes.Length > maxBytes)
            {
                Rotate();
                if (stream == null)
                {
                    return;
                }
            }
            // Unbuffered: a line either reaches the system or fails here, never lingers to fail later.
            stream.Write(bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ObjectDisposedException)
        {
            ReportOnce(e.Message);
        }
    }

    private void Rotate()
    {
        Close();
        File.Move(file!, OlderFile!, overwrite: true);
        TryOpen(force: true);
    }

    private bool TryOpen(bool force = false)
    {
        long now = Environment.TickCount64;
        if (!force && lastOpenAttempt != long.MinValue && now - lastOpenAttempt < ReopenAfterMilliseconds)
        {
            return false;
        }
        lastOpenAttempt = now;
        try
        {
            var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write, Share = FileShare.ReadWrite, BufferSize = 0 };
            // Beside the save and as private: it names the player's folders.
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }
            stream = new FileStream(file!, options);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            ReportOnce(e.Message);
            return false;
        }
    }

    private void Close()
    {
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
        }
        stream = null;
    }

    private void ReportOnce(string reason)
    {
        if (failureReported)
        {
            return;
        }
        failureReported = true;
        try
        {
            Console.Error.WriteLine($"日志文件无法写入：{file}（{reason}）");
        }
        catch (IOException)
        {
        }
    }
}
