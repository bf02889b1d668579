using Xuanji.Game.Platform;

/// <summary>A store that only holds the values: the benchmarks measure the save, not a disk or a copy.</summary>
internal sealed class SaveBenchStore : IKeyValueStore
{
    private readonly Dictionary<string, string> values = new();

    public int WrittenChars => values.Values.Sum(v => v.Length);

    public void SetString(string key, string value) => values[key] = value;

    public string GetString(string key, string fallback = "") => values.TryGetValue(key, out var v) ? v : fallback;

    public bool HasKey(string key) => values.ContainsKey(key);

    public void DeleteKey(string key) => values.Remove(key);

    public void DeleteAll() => values.Clear();

    public void Commit()
    {
    }

    public bool RestorePreviousGeneration() => false;

    public string SetAsideCurrent(string reason) => "none";
}
