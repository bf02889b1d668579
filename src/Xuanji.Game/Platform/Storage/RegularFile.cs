using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Xuanji.Game.Platform.Storage;

/// <summary>
/// Reads a file only when it is a plain file. Opening a named pipe for reading waits for a writer
/// forever, so the file is opened without blocking and refused when it cannot seek.
/// </summary>
internal static partial class RegularFile
{
    private const int ORdOnly = 0;

    [LibraryImport("libc", EntryPoint = "open", StringMarshalling = StringMarshalling.Utf8, SetLastError = true)]
    private static partial int Open(string path, int flags);

    /// <summary>The whole file; <see cref="IOException"/> when it is a pipe, a device or a folder.</summary>
    public static byte[] ReadAllBytes(string path)
    {
        if (OperatingSystem.IsWindows())
        {
            return File.ReadAllBytes(path);
        }
        int fd = Open(path, ORdOnly | NonBlockingFlag() | CloseOnExecFlag());
        if (fd < 0)
        {
            int errno = Marshal.GetLastPInvokeError();
            // EACCES and EPERM: the same exception .NET gives for a file it may not read.
            if (errno is 13 or 1)
            {
                throw new UnauthorizedAccessException($"没有读取权限：{path}");
            }
            throw new IOException($"无法打开（错误 {errno}）：{path}");
        }
        using var handle = new SafeFileHandle(fd, ownsHandle: true);
        if (Directory.Exists(path))
        {
            throw new IOException($"不是普通文件：{path}");
        }
        using var stream = new FileStream(handle, FileAccess.Read, bufferSize: 0);
        if (!stream.CanSeek)
        {
            throw new IOException($"不是普通文件（管道或设备）：{path}");
        }
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    private static int NonBlockingFlag() => OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 0x4 : 0x800;

    private static int CloseOnExecFlag() => OperatingSystem.IsMacOS() ? 0x1000000 : OperatingSystem.IsFreeBSD() ? 0x100000 : 0x80000;
}
