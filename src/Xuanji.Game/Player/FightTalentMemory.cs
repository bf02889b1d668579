using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Model;

namespace Xuanji.Game.Player;

/// <summary>Learned talents of each hero, one entry per talent kind; heroes in first-insertion order.</summary>
public sealed class FightTalentMemory
{
    public OrderedDictionary<string, List<Talent>> Talents { get; } = new();

    /// <summary>Files the talent under its own hero, replacing the entry of the same kind; the new one goes last.</summary>
    public void Add(Talent talent) => Talents.Put(talent.heroId, talent, t => t.talentId == talent.talentId);

    public bool Get(int talentId, string heroId, [NotNullWhen(true)] out Talent? talent) =>
        Talents.TryFind(heroId, t => t.talentId == talentId, out talent);

    /// <summary>The hero's stored list, or a new empty list that is not stored.</summary>
    public List<Talent> GetAll(string heroId) => Talents.ListOf(heroId);

    public void RemoveByTalentId(int talentId, string heroId) => Talents.RemoveFirst(heroId, t => t.talentId == talentId);

    /// <summary>Drops the hero's whole list.</summary>
    public void RemoveById(string heroId) => Talents.Remove(heroId);
}
