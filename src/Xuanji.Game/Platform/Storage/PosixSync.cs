using System.Runtime.InteropServices;

namespace Xuanji.Game.Platform.Storage;

/// <summary>A rename is durable only once its folder is flushed too; .NET has no call for that.</summary>
internal static partial class PosixSync
{
    private const int ORdOnly = 0;

    // Folders on some file systems cannot be flushed at all; there the rename is as durable as it gets.
    private const int EInval = 22;
    private const int ENotSupLinux = 95;
    private const int ENotSupBsd = 45;
    private const int EOpNotSuppBsd = 102;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    [LibraryImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static partial int Fsync(int fd);

    [LibraryImport("libc", EntryPoint = "close")]
    private static partial int Close(int fd);

    /// <summary>Flushes the folder's entries to the disk; <see cref="IOException"/> when the disk refuses.</summary>
    public static void FlushDirectory(string directory)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        int fd;
        try
        {
            fd = Open(directory, ORdOnly);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return;
        }
        if (fd < 0)
        {
            return;
        }
        try
        {
            if (Fsync(fd) != 0)
            {
                int errno = Marshal.GetLastPInvokeError();
                if (!CannotBeFlushed(errno))
                {
                    throw new IOException($"无法把文件夹写入磁盘：{directory}（errno {errno}）");
                }
            }
        }
        finally
        {
            _ = Close(fd);
        }
    }

    internal static bool CannotBeFlushed(int errno) =>
        errno is EInval || (OperatingSystem.IsLinux() ? errno == ENotSupLinux : errno is ENotSupBsd or EOpNotSuppBsd);
}
