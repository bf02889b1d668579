namespace Xuanji.Game.Platform.Storage;

/// <summary>
/// A store's values and whether any was set, deleted or replaced since the store last wrote them: without a change
/// they need not even be encoded again (the autosave every few seconds, on the game's thread).
/// </summary>
internal sealed class ChangeTrackedValues(Dictionary<string, string> values)
{
    public Dictionary<string, string> Items => values;

    public bool Changed { get; set; } = true;

    public void Set(string key, string value)
    {
        if (!values.TryGetValue(key, out var old) || !string.Equals(old, value, StringComparison.Ordinal))
        {
            values[key] = value;
            Changed = true;
        }
    }

    public string Get(string key, string fallback) => values.TryGetValue(key, out var v) ? v : fallback;

    public bool Has(string key) => values.ContainsKey(key);

    public void Delete(string key) => Changed |= values.Remove(key);

    public void DeleteAll()
    {
        Changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Makes <paramref name="source"/> the values, in its order, reusing this table.</summary>
    public void ReplaceWith(IReadOnlyDictionary<string, string> source)
    {
        values.Clear();
        foreach (var (key, value) in source)
        {
            values.Add(key, value);
        }
        Changed = true;
    }
}
