namespace Xuanji.Game.Platform;

/// <summary>The device log of the desktop: a file beside the save, and stderr when a terminal is attached.</summary>
public sealed class FileLog : IDeviceLog, IDisposable
{
    private readonly StreamWriter? writer;
    private readonly bool echo;

    public FileLog(string? file, bool echo)
    {
        this.echo = echo;
        if (file == null)
            return;
        try
        {
            writer = new StreamWriter(new FileStream(file, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"日志文件无法打开：{file}（{e.Message}）");
        }
    }

    public void Line(string text)
    {
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {text}";
        writer?.WriteLine(line);
        if (echo)
            Console.Error.WriteLine(line);
    }

    public void Dispose() => writer?.Dispose();
}
