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

    /// <summary>
    /// Replaces what the store holds with the generation committed before the current one.
    /// False when there is none. Used when the current save cannot be read.
    /// </summary>
    bool RestorePreviousGeneration();

    /// <summary>Keeps a copy of the current contents aside, never deleted; returns where, for the log.</summary>
    string SetAsideCurrent(string reason);
}
