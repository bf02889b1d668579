using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Model;

namespace Xuanji.Game.Player;

/// <summary>Permanent effects of each hero, one entry per effect id; heroes in first-insertion order.</summary>
public sealed class FightEffectMemory
{
    public OrderedDictionary<string, List<HeroEffect>> EffectInfos { get; } = new();

    /// <summary>Files the effect under its own hero, replacing the entry of the same id; the new one goes last.</summary>
    public void Add(HeroEffect effect)
    {
        if (!EffectInfos.TryGetValue(effect.heroId, out var list))
        {
            list = new List<HeroEffect>();
            EffectInfos.Add(effect.heroId, list);
        }
        int i = list.FindIndex(e => e.id == effect.id);
        if (i >= 0)
            list.RemoveAt(i);
        list.Add(effect);
    }

    public bool Get(int id, string heroId, [NotNullWhen(true)] out HeroEffect? effect)
    {
        effect = EffectInfos.TryGetValue(heroId, out var list) ? list.Find(e => e.id == id) : null;
        return effect != null;
    }

    /// <summary>The hero's stored list, or a new empty list that is not stored.</summary>
    public List<HeroEffect> GetAll(string heroId) =>
        EffectInfos.TryGetValue(heroId, out var list) ? list : new List<HeroEffect>();

    public void RemoveByEffectInfoId(int id, string heroId)
    {
        if (!EffectInfos.TryGetValue(heroId, out var list))
            return;
        int i = list.FindIndex(e => e.id == id);
        if (i >= 0)
            list.RemoveAt(i);
    }

    /// <summary>Drops the hero's whole list.</summary>
    public void RemoveById(string heroId) => EffectInfos.Remove(heroId);
}
