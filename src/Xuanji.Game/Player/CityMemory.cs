using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Model;

namespace Xuanji.Game.Player;

/// <summary>Realms cleared at least once, by realm id.</summary>
public sealed class CityMemory
{
    public OrderedDictionary<int, City> Citys { get; } = new();

    /// <summary>Stores under the realm's id, replacing a realm of that id in its place.</summary>
    public void Add(City city) => Citys[city.id] = city;

    public bool Get(int id, [NotNullWhen(true)] out City? city) => Citys.TryGetValue(id, out city);

    public void Remove(int id) => Citys.Remove(id);

    /// <summary>A new list, in the order the realms were first stored.</summary>
    public List<City> GetAll() => new(Citys.Values);

    public int Count() => Citys.Count;
}
