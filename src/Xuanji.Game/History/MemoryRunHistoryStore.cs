/*
 * Keeps the history's texts in a dictionary, so a value can be read as soon as it is set and Flush
 * has nothing to wait for; Commit and SetAside count their calls.
 */
namespace Xuanji.Game.History;

/// <summary>A history that lasts as long as the process: the headless host's.</summary>
public sealed class MemoryRunHistoryStore : IRunHistoryStore
{
    private readonly Dictionary<string, string> values = [];

    public int SetAsideCount { get; private set; }

    public string? Read(string key) => values.TryGetValue(key, out var v) ? v : null;

    public int Commits { get; private set; }

    public void Set(string key, string value) => values[key] = value;

    public void Commit() => Commits++;

    public void Flush()
    {
    }

    public void SetAside(string reason)
    {
        SetAsideCount++;
        values.Clear();
    }
}
