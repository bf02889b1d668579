using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Xuanji.Game.Model;

namespace Xuanji.Game.Player;

/// <summary>The player's heroes by hero key, in the order the keys were first stored.</summary>
public sealed class FightHeroMemory
{
    public OrderedDictionary<string, Hero> Heros { get; } = new();

    public List<Hero> GetAll() => new(Heros.Values);

    /// <summary>Stores under the hero's own key, replacing a hero of that key in its place.</summary>
    public void Add(Hero hero) => Heros[hero.id ?? hero.heroId.ToString(CultureInfo.InvariantCulture)] = hero;

    public bool TryGetById(string id, [NotNullWhen(true)] out Hero? hero) => Heros.TryGetValue(id, out hero);

    public void RemoveById(string id) => Heros.Remove(id);

    public void Set(string id, Hero hero) => Heros[id] = hero;
}
