using Xuanji.Game.Model;

namespace Xuanji.Game.Player;

/// <summary>The board of the realm run in progress: the nodes of each floor.</summary>
public sealed class CityFightMemory
{
    public OrderedDictionary<int, List<CityFight>> CityFights { get; } = new();

    public void Add(int id, List<CityFight> nodes) => CityFights[id] = nodes;

    /// <summary>The floor's stored list, or null when the floor has none.</summary>
    public List<CityFight>? Get(int id) => CityFights.TryGetValue(id, out var nodes) ? nodes : null;

    public int Count() => CityFights.Count;

    public void RemoveById(int id) => CityFights.Remove(id);

    public void Clear() => CityFights.Clear();
}
