namespace Xuanji.Game.History;

/// <summary>Where the history lives: its own file beside the save on the desktop, memory in tests.</summary>
public interface IRunHistoryStore
{
    /// <summary>The stored text of a key, or null when there is none.</summary>
    string? Read(string key);

    void Set(string key, string value);

    /// <summary>
    /// Writes what was set, or starts writing it; a failure is logged, never thrown: the history is not worth
    /// stopping the game for.
    /// </summary>
    void Commit();

    /// <summary>Returns once every write a commit started is done.</summary>
    void Flush();

    /// <summary>Keeps the stored content aside under another name, because it could not be understood.</summary>
    void SetAside(string reason);
}
