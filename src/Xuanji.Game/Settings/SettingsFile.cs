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

    private readonly JsonSideFile<GameSettings> file;
    private readonly Action<string> log;

    public SettingsFile(string path, Action<string> log)
    {
        file = new JsonSideFile<GameSettings>(path, SideFileJsonContext.Default.GameSettings);
        this.log = log;
    }

    public string FilePath => file.FilePath;

    public GameSettings Load()
    {
        if (!file.Exists)
        {
            log("设置文件不存在，使用默认设置：" + FilePath);
            return new GameSettings();
        }
        var read = file.TryRead(out string? problem);
        if (problem != null)
        {
            log($"设置文件无法读取（{problem}），使用默认设置：{FilePath}");
            return new GameSettings();
        }
        if (read == null)
        {
            log("设置文件内容为空，使用默认设置：" + FilePath);
            return new GameSettings();
        }
        read.Normalize();
        return read;
    }

    public bool Save(GameSettings settings)
    {
        try
        {
            file.Write(settings);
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
