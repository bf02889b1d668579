using System.Text.Json;
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Game.Settings;

/// <summary>
/// The preferences in their own JSON file beside the save, replaced atomically like the save. A missing or
/// unreadable file means the defaults (logged), never a failed start; a file that cannot be written is
/// logged and the game plays on.
/// </summary>
public sealed class SettingsFile
{
    public const string FileName = "settings.json";

    private static readonly JsonSerializerOptions Json = new() { WriteIndented = true };

    private readonly Action<string> log;
    private int tempCounter;

    public SettingsFile(string path, Action<string> log)
    {
        FilePath = Path.GetFullPath(path);
        this.log = log;
    }

    public string FilePath { get; }

    public GameSettings Load()
    {
        if (!File.Exists(FilePath))
        {
            log("设置文件不存在，使用默认设置：" + FilePath);
            return new GameSettings();
        }
        try
        {
            var read = JsonSerializer.Deserialize<GameSettings>(File.ReadAllBytes(FilePath), Json);
            if (read == null)
            {
                log("设置文件内容为空，使用默认设置：" + FilePath);
                return new GameSettings();
            }
            read.Normalize();
            return read;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            log($"设置文件无法读取（{e.Message}），使用默认设置：{FilePath}");
            return new GameSettings();
        }
    }

    public bool Save(GameSettings settings)
    {
        string temp = $"{FilePath}.tmp-{Environment.ProcessId}-{++tempCounter}";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            AtomicFile.Replace(FilePath, temp, JsonSerializer.SerializeToUtf8Bytes(settings, Json));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log($"设置无法保存（{e.Message}）：{FilePath}");
            return false;
        }
    }

    /// <summary>Writes the settings after every change from now on.</summary>
    public void Keep(GameSettings settings) => settings.Changed += () => Save(settings);
}
