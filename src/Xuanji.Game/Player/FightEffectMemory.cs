using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Model;

namespace Xuanji.Game.Player;

/// <summary>Permanent effects of each hero, one entry per effect id; heroes in first-insertion order.</summary>
public sealed class FightEffectMemory
{
    public OrderedDictionary<string, List<HeroEffect>> EffectInfos { get; } = new();

    /// <summary>Files the effect under its own hero, replacing the entry of the same id; the new one goes last.</summary>
    public void Add(HeroEffect effect) => EffectInfos.Put(effect.heroId, effect, e => e.id == effect.id);

    public bool Get(int id, string heroId, [NotNullWhen(true)] out HeroEffect? effect) =>
        EffectInfos.TryFind(heroId, e => e.id == id, out effect);

    /// <summary>The hero's stored list, or a new empty list that is not stored.</summary>
    public List<HeroEffect> GetAll(string heroId) => EffectInfos.ListOf(heroId);

    public void RemoveByEffectInfoId(int id, string heroId) => EffectInfos.RemoveFirst(heroId, e => e.id == id);

    /// <summary>Drops the hero's whole list.</summary>
    public void RemoveById(string heroId) => EffectInfos.Remove(heroId);
}
