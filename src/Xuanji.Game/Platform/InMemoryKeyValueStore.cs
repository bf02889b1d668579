namespace Xuanji.Game.Platform;

/// <summary>The store of the headless host and the tests. Keeps every committed generation.</summary>
public sealed class InMemoryKeyValueStore : IKeyValueStore
{
    private Dictionary<string, string> values = new();
    private readonly List<Dictionary<string, string>> generations = new();

    public IReadOnlyList<IReadOnlyDictionary<string, string>> Generations => generations;

    public int CommitCount { get; private set; }

    /// <summary>Whether each commit keeps a copy of the values; the benchmarks measure the save, not the copy.</summary>
    public bool KeepGenerations { get; init; } = true;

    public List<string> SetAside { get; } = new();

    /// <summary>When set, every commit throws it and keeps nothing, as a full or failing disk would.</summary>
    public Exception? CommitFailure { get; set; }

    public void SetString(string key, string value) => values[key] = value;

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public void Commit()
    {
        if (CommitFailure != null)
        {
            throw CommitFailure;
        }
        CommitCount++;
        if (KeepGenerations)
        {
            generations.Add(new Dictionary<string, string>(values));
        }
    }

    public bool RestorePreviousGeneration()
    {
        if (generations.Count < 2)
        {
            return false;
        }
        values = new Dictionary<string, string>(generations[^2]);
        return true;
    }

    public string SetAsideCurrent(string reason)
    {
        SetAside.Add(reason);
        return $"memory#{SetAside.Count}";
    }
}
