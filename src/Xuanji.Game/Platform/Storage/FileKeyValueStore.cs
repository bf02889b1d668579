namespace Xuanji.Game.Platform.Storage;

/// <summary>
/// A key-value store kept in one file, written the way a save must be: a temporary file in the
/// same folder, flushed to the disk, renamed over the old one, the folder flushed. The previous
/// good generation stays beside it as a backup, and a file that cannot be read is moved aside,
/// never deleted.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    private readonly string path;
    private readonly string backupPath;
    private readonly string directory;
    private readonly Action<string> log;
    private ChangeTrackedValues values;
    private int tempCounter;
    private readonly List<string> setAsideOnLoad = new();

    // The file the values in memory came from: the main file, the backup, or none (set aside or new).
    private string? currentFile;

    // What the last commit left in the main file, to know an autosave of unchanged values needs no write.
    private byte[]? committed;
    private (long Length, DateTime Written) committedStamp;

    private readonly FileInfo mainFile;

    public FileKeyValueStore(string path, Action<string> log)
    {
        this.path = Path.GetFullPath(path);
        backupPath = this.path + ".bak";
        directory = Path.GetDirectoryName(this.path)!;
        mainFile = new FileInfo(this.path);
        this.log = log;
        CreateDirectory(directory);
        SweepTemporaryFiles();
        values = new ChangeTrackedValues(LoadNewestReadable());
    }

    public string FilePath => path;

    /// <summary>
    /// Encodes and decodes a throwaway store, so that the first save does not set up the serialiser on the main
    /// thread. Touches no file and no store; safe on any thread.
    /// </summary>
    public static void WarmEncoding() => StoreFile.Decode(StoreFile.Encode(new Dictionary<string, string> { ["warm"] = "0" }), out _);

    /// <summary>Reads the newest readable generation without changing anything on disk.</summary>
    public static IReadOnlyDictionary<string, string> Peek(string path)
    {
        string full = Path.GetFullPath(path);
        return ReadValid(full) ?? ReadValid(full + ".bak") ?? new Dictionary<string, string>();
    }

    /// <summary>
    /// Like <see cref="Peek(string)"/>, but says why when no generation can be read: null, with
    /// <paramref name="problem"/> naming each file and its fault.
    /// </summary>
    public static IReadOnlyDictionary<string, string>? Peek(string path, out string problem)
    {
        string full = Path.GetFullPath(path);
        var main = ReadValid(full, out var mainReason);
        if (main != null)
        {
            problem = "";
            return main;
        }
        var backup = ReadValid(full + ".bak", out var backupReason);
        problem = backup != null ? "" : $"{full}：{mainReason}；{full}.bak：{backupReason}";
        return backup;
    }

    /// <summary>Files the load found unreadable and moved aside, in the order it met them.</summary>
    public IReadOnlyList<string> SetAsideOnLoad => setAsideOnLoad;

    /// <summary>What the last load found, for the log and for tests: "main", "backup" or "empty".</summary>
    public string LoadedFrom { get; private set; } = "empty";

    public void SetString(string key, string value) => values.Set(key, value);

    public string GetString(string key, string fallback = "") => values.Get(key, fallback);

    public bool HasKey(string key) => values.Has(key);

    public void DeleteKey(string key) => values.Delete(key);

    public void DeleteAll() => values.DeleteAll();

    /// <summary>
    /// Writes the values as the new generation. Values unchanged since the last commit, whose file is still as
    /// written, are not written again: the main file holds them already, read back, and the backup stays the
    /// generation before.
    /// </summary>
    public void Commit()
    {
        bool fileAsWritten = FileAsWritten;
        if (fileAsWritten && !values.Changed)
        {
            return;
        }
        var bytes = StoreFile.Encode(values.Items);
        if (fileAsWritten && bytes.AsSpan().SequenceEqual(committed!))
        {
            values.Changed = false;
            return;
        }
        committed = null;
        string temp = Path.Combine(directory, $"{Path.GetFileName(path)}.tmp-{Environment.ProcessId}-{++tempCounter}");
        AtomicFile.Replace(path, temp, bytes, written =>
        {
            if (!StoreFile.Check(File.ReadAllBytes(written), out var reason))
            {
                throw new IOException($"写入后读回失败：{reason}");
            }
            PromoteOrKeepMain();
        }, () => currentFile = path);
        committed = bytes;
        committedStamp = MainFileStamp();
        values.Changed = false;
    }

    /// <summary>The values held, for a store that keeps its own copy on the game's thread.</summary>
    internal IReadOnlyDictionary<string, string> Values => values.Items;

    /// <summary>Makes <paramref name="source"/> the values held, in its order; the next commit encodes them.</summary>
    internal void ReplaceValues(Dictionary<string, string> source) => values.ReplaceWith(source);

    /// <summary>Whether the main file is still the one the last commit wrote, so values unchanged since need no write.</summary>
    internal bool FileAsWritten => currentFile == path && committed != null && MainFileStamp() == committedStamp;

    // One FileInfo, refreshed: asking after the file on every autosave makes no garbage.
    private (long, DateTime) MainFileStamp()
    {
        mainFile.Refresh();
        return mainFile.Exists ? (mainFile.Length, mainFile.LastWriteTimeUtc) : (-1, default);
    }

    public bool RestorePreviousGeneration()
    {
        if (currentFile == backupPath)
        {
            return false;
        }
        var previous = ReadValid(backupPath, out var reason);
        if (previous == null)
        {
            KeepAsideIfUnreadable(backupPath, reason);
            return false;
        }
        values = new ChangeTrackedValues(previous);
        currentFile = backupPath;
        log($"存档回退到上一代：{backupPath}");
        return true;
    }

    /// <summary>
    /// Moves the file the current values came from aside under its own name, so each unreadable
    /// generation keeps its own content and none is later promoted over a good one.
    /// </summary>
    public string SetAsideCurrent(string reason)
    {
        string aside;
        if (currentFile != null && File.Exists(currentFile))
        {
            aside = AsideName(currentFile);
            File.Move(currentFile, aside);
            PosixSync.FlushDirectory(directory);
        }
        else
        {
            aside = AsideName(path);
            AtomicFile.WriteDurably(aside, StoreFile.Encode(values.Items));
        }
        currentFile = null;
        log($"存档无法读取（{reason}），已另存为 {aside}");
        return aside;
    }

    // The main file becomes the backup only when it is the generation in memory and still reads
    // back. Any other main file (one the game rejected while the values came from the backup) is
    // kept aside, so it never replaces a good backup and is never deleted.
    private void PromoteOrKeepMain()
    {
        if (!Occupied(path))
        {
            return;
        }
        if (currentFile == path && Readable(path, out _))
        {
            // Only a good older generation may be replaced; anything else in its place is kept.
            if (!Readable(backupPath, out var reason))
            {
                KeepAsideIfUnreadable(backupPath, reason);
            }
            File.Move(path, backupPath, overwrite: true);
            return;
        }
        string aside = AsideName(path);
        MoveAside(path, aside);
        log($"存档文件 {path} 未被采用，已移至 {aside}");
    }

    private void KeepAsideIfUnreadable(string file, string reason)
    {
        if (!Occupied(file))
        {
            return;
        }
        string aside = AsideName(file);
        MoveAside(file, aside);
        log($"存档文件 {file} 无法读取（{reason}），已移至 {aside}");
    }

    private Dictionary<string, string> LoadNewestReadable()
    {
        foreach (var (file, name) in new[] { (path, "main"), (backupPath, "backup") })
        {
            if (!Occupied(file))
            {
                continue;
            }
            var read = ReadValid(file, out var reason);
            if (read != null)
            {
                LoadedFrom = name;
                currentFile = file;
                return read;
            }
            string aside = AsideName(file);
            MoveAside(file, aside);
            setAsideOnLoad.Add(aside);
            log($"存档文件 {file} 无法读取（{reason}），已移至 {aside}");
        }
        LoadedFrom = "empty";
        currentFile = null;
        return new Dictionary<string, string>();
    }

    private static Dictionary<string, string>? ReadValid(string file) => ReadValid(file, out _);

    // Whether the file would load, without building its values: the checks before a generation becomes the backup.
    private static bool Readable(string file, out string reason) =>
        TryReadBytes(file, out var bytes, out reason) && StoreFile.Check(bytes, out reason);

    private static Dictionary<string, string>? ReadValid(string file, out string reason) =>
        TryReadBytes(file, out var bytes, out reason) ? StoreFile.Decode(bytes, out reason) : null;

    private static bool TryReadBytes(string file, out byte[] bytes, out string reason)
    {
        bytes = [];
        reason = "文件不存在";
        if (!Occupied(file))
        {
            return false;
        }
        try
        {
            bytes = RegularFile.ReadAllBytes(file);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
    }

    private void SweepTemporaryFiles()
    {
        foreach (var temp in Directory.EnumerateFiles(directory, Path.GetFileName(path) + ".tmp-*"))
        {
            try
            {
                File.Delete(temp);
            }
            catch (IOException)
            {
            }
        }
    }

    // Anything in the save's place counts, a folder or a pipe too: it is read, refused and moved aside.
    private static bool Occupied(string file) => File.Exists(file) || Directory.Exists(file);

    private static void MoveAside(string file, string aside)
    {
        if (Directory.Exists(file))
        {
            Directory.Move(file, aside);
        }
        else
        {
            File.Move(file, aside);
        }
    }

    private static string AsideName(string file)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{file}.corrupt-{stamp}";
        for (int n = 2; Occupied(aside); n++)
        {
            aside = $"{file}.corrupt-{stamp}-{n}";
        }
        return aside;
    }

    private static void CreateDirectory(string dir)
    {
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(dir);
        }
        else
        {
            Directory.CreateDirectory(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }
}
