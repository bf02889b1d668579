using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Model;

namespace Xuanji.Game.Player;

/// <summary>Learned talents of each hero, one entry per talent kind; heroes in first-insertion order.</summary>
public sealed class FightTalentMemory
{
    public OrderedDictionary<string, List<Talent>> Talents { get; } = new();

    /// <summary>Files the talent under its own hero, replacing the entry of the same kind; the new one goes last.</summary>
    public void Add(Talent talent)
    {
        if (!Talents.TryGetValue(talent.heroId, out var list))
        {
            list = new List<Talent>();
            Talents.Add(talent.heroId, list);
        }
        int i = list.FindIndex(t => t.talentId == talent.talentId);
        if (i >= 0)
            list.RemoveAt(i);
        list.Add(talent);
    }

    public bool Get(int talentId, string heroId, [NotNullWhen(true)] out Talent? talent)
    {
        talent = Talents.TryGetValue(heroId, out var list) ? list.Find(t => t.talentId == talentId) : null;
        return talent != null;
    }

    /// <summary>The hero's stored list, or a new empty list that is not stored.</summary>
    public List<Talent> GetAll(string heroId) => Talents.TryGetValue(heroId, out var list) ? list : new List<Talent>();

    public void RemoveByTalentId(int talentId, string heroId)
    {
        if (!Talents.TryGetValue(heroId, out var list))
            return;
        int i = list.FindIndex(t => t.talentId == talentId);
        if (i >= 0)
            list.RemoveAt(i);
    }

    /// <summary>Drops the hero's whole list.</summary>
    public void RemoveById(string heroId) => Talents.Remove(heroId);
}
