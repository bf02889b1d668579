namespace Xuanji.Game.Platform;

/// <summary>The preference store the save lives in. Nothing reaches the disk before <see cref="Commit"/>.</summary>
public interface IKeyValueStore
{
    void SetString(string key, string value);

    /// <summary>The stored text, or <paramref name="fallback"/> when the key is absent.</summary>
    string GetString(string key, string fallback = "");

    bool HasKey(string key);

    void DeleteKey(string key);

    void DeleteAll();

    /// <summary>Writes every change since the last commit as one atomic unit.</summary>
    void Commit();
}
