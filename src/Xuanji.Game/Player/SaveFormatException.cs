namespace Xuanji.Game.Player;

/// <summary>A saved value that cannot be read; names the key it came from.</summary>
public sealed class SaveFormatException : Exception
{
    public SaveFormatException(string key, string problem, Exception? inner = null)
        : base($"存档 {key} 无法读取：{problem}", inner)
    {
        Key = key;
    }

    public string Key { get; }
}
