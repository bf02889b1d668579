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

    private readonly Action<string> log;
    private JsonSideFile<GameSettings>? writer;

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
        GameSettings? read;
        try
        {
            read = SettingsReader.Read(File.ReadAllBytes(FilePath));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            log($"设置文件无法读取（{e.Message}），使用默认设置：{FilePath}");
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
            // The serializer is set up on the first change, long after the window opened.
            writer ??= new JsonSideFile<GameSettings>(FilePath, SideFileJsonContext.Default.GameSettings);
            writer.Write(settings);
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
