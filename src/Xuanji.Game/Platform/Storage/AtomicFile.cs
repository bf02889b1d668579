namespace Xuanji.Game.Platform.Storage;

/// <summary>
/// How the game replaces a file it must not lose: a temporary file in the same folder, flushed to the
/// disk, renamed over the old one, the folder flushed. A crash at any point leaves the old or the new
/// file whole, never a torn one.
/// </summary>
public static class AtomicFile
{
    private const UnixFileMode UserOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    /// <summary>
    /// Writes <paramref name="bytes"/> to <paramref name="tempPath"/>, lets <paramref name="beforeReplace"/>
    /// check the temporary file (it throws to refuse it), then renames it over <paramref name="path"/>;
    /// <paramref name="replaced"/> runs once the rename is done, even when flushing the folder then fails.
    /// </summary>
    public static void Replace(string path, string tempPath, byte[] bytes, Action<string>? beforeReplace = null, Action? replaced = null)
    {
        try
        {
            WriteDurably(tempPath, bytes);
            beforeReplace?.Invoke(tempPath);
            File.Move(tempPath, path, overwrite: true);
            replaced?.Invoke();
            PosixSync.FlushDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        }
        finally
        {
            if (File.Exists(tempPath))
            {
                File.Delete(tempPath);
            }
        }
    }

    /// <summary>A new file readable by the user only, flushed to the disk before it is closed.</summary>
    public static void WriteDurably(string file, byte[] bytes)
    {
        // Written in one call: a buffer of the stream's own would only be a copy (and 4 KB of garbage a save).
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Share = FileShare.None, BufferSize = 0 };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UserOnly;
        }
        using var stream = new FileStream(file, options);
        stream.Write(bytes);
        // A plain Flush stops at the OS cache; only Flush(true) reaches the disk.
        stream.Flush(true);
    }
}
