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
    private Dictionary<string, string> values = new();
    private int tempCounter;
    private readonly List<string> setAsideOnLoad = new();

    public FileKeyValueStore(string path, Action<string> log)
    {
        this.path = Path.GetFullPath(path);
        backupPath = this.path + ".bak";
        directory = Path.GetDirectoryName(this.path)!;
        this.log = log;
        CreateDirectory(directory);
        SweepTemporaryFiles();
        values = LoadNewestReadable();
    }

    public string FilePath => path;

    /// <summary>Reads the newest readable generation without changing anything on disk.</summary>
    public static IReadOnlyDictionary<string, string> Peek(string path)
    {
        string full = Path.GetFullPath(path);
        return ReadValid(full) ?? ReadValid(full + ".bak") ?? new Dictionary<string, string>();
    }

    /// <summary>Files the load found unreadable and moved aside, in the order it met them.</summary>
    public IReadOnlyList<string> SetAsideOnLoad => setAsideOnLoad;

    /// <summary>What the last load found, for the log and for tests: "main", "backup" or "empty".</summary>
    public string LoadedFrom { get; private set; } = "empty";

    public void SetString(string key, string value) => values[key] = value;

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public void Commit()
    {
        var bytes = StoreFile.Encode(values);
        string temp = Path.Combine(directory, $"{Path.GetFileName(path)}.tmp-{Environment.ProcessId}-{++tempCounter}");
        AtomicFile.Replace(path, temp, bytes, written =>
        {
            if (StoreFile.Decode(File.ReadAllBytes(written), out var reason) == null)
                throw new IOException($"写入后读回失败：{reason}");
            // Only a main file that still reads back may become the backup, so a bad write never
            // replaces both generations.
            if (ReadValid(path) != null)
                File.Move(path, backupPath, overwrite: true);
        });
    }

    public bool RestorePreviousGeneration()
    {
        var previous = ReadValid(backupPath);
        if (previous == null)
            return false;
        values = previous;
        log($"存档回退到上一代：{backupPath}");
        return true;
    }

    public string SetAsideCurrent(string reason)
    {
        string aside = AsideName(path);
        if (File.Exists(path))
            File.Copy(path, aside);
        else
            AtomicFile.WriteDurably(aside, StoreFile.Encode(values));
        log($"存档无法读取（{reason}），已另存为 {aside}");
        return aside;
    }

    private Dictionary<string, string> LoadNewestReadable()
    {
        foreach (var (file, name) in new[] { (path, "main"), (backupPath, "backup") })
        {
            if (!File.Exists(file))
                continue;
            var read = ReadValid(file, out var reason);
            if (read != null)
            {
                LoadedFrom = name;
                return read;
            }
            string aside = AsideName(file);
            File.Move(file, aside);
            setAsideOnLoad.Add(aside);
            log($"存档文件 {file} 无法读取（{reason}），已移至 {aside}");
        }
        LoadedFrom = "empty";
        return new Dictionary<string, string>();
    }

    private static Dictionary<string, string>? ReadValid(string file) => ReadValid(file, out _);

    private static Dictionary<string, string>? ReadValid(string file, out string reason)
    {
        reason = "文件不存在";
        if (!File.Exists(file))
            return null;
        try
        {
            return StoreFile.Decode(File.ReadAllBytes(file), out reason);
        }
        catch (IOException e)
        {
            reason = e.Message;
            return null;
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

    private static string AsideName(string file)
    {
        string stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string aside = $"{file}.corrupt-{stamp}";
        for (int n = 2; File.Exists(aside); n++)
            aside = $"{file}.corrupt-{stamp}-{n}";
        return aside;
    }

    private static void CreateDirectory(string dir)
    {
        if (OperatingSystem.IsWindows())
            Directory.CreateDirectory(dir);
        else
            Directory.CreateDirectory(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
    }
}
