namespace Xuanji.Game.Platform.Storage;

/// <summary>
/// One game per data folder: a lock file held open for exclusive use while the game runs. The
/// system drops the lock when the process ends, however it ends, so a lock left by a killed game
/// never blocks the next start.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "xuanji.lock";

    /// <summary>What a second copy tells the player.</summary>
    public const string AlreadyRunningMessage = "游戏已在运行";

    private readonly FileStream stream;

    private DataFolderLock(FileStream stream) => this.stream = stream;

    /// <summary>
    /// Takes the lock of an existing folder; null with the reason when another copy holds it or the
    /// lock file cannot be made. Touches nothing else in the folder.
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, out string? problem)
    {
        string file = Path.Combine(folder, FileName);
        try
        {
            var options = new FileStreamOptions
            {
                Mode = FileMode.OpenOrCreate,
                Access = FileAccess.ReadWrite,
                // On Unix .NET backs this with flock, which the kernel releases with the process.
                Share = FileShare.None,
            };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            }
            var stream = new FileStream(file, options);
            problem = null;
            return new DataFolderLock(stream);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            problem = $"{AlreadyRunningMessage}：另一个游戏正在使用存档文件夹 {folder}";
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"存档文件夹无法加锁：{file}（{e.Message}）";
            return null;
        }
    }

    /// <summary>
    /// Whether a running game holds the folder. Creates nothing: a folder without a lock file has no
    /// game. The probe holds the lock for an instant only.
    /// </summary>
    public static bool IsHeld(string folder)
    {
        try
        {
            using var probe = new FileStream(Path.Combine(folder, FileName), FileMode.Open, FileAccess.ReadWrite, FileShare.None);
            return false;
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose() => stream.Dispose();

    // A sharing violation on Windows; EWOULDBLOCK from flock on Unix, which .NET reports as an
    // IOException whose HResult is the errno (11 on Linux, 35 on macOS).
    private static bool IsHeldElsewhere(IOException e) =>
        e.HResult is 11 or 35 or unchecked((int)0x80070020) || e.Message.Contains("being used by another process", StringComparison.Ordinal);
}
