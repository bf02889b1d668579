using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Model;

namespace Xuanji.Game.Player;

/// <summary>Equipment of each hero, at most one piece per slot; heroes in first-insertion order.</summary>
public sealed class FightEquipMemory
{
    public OrderedDictionary<string, List<Equip>> Equips { get; } = new();

    /// <summary>Files the piece under its own hero, replacing the piece of the same slot; the new one goes last.</summary>
    public void Add(Equip equip) => Equips.Put(equip.heroId, equip, e => e.type == equip.type);

    public bool TryGetByType(int pos, string heroId, [NotNullWhen(true)] out Equip? equip) =>
        Equips.TryFind(heroId, e => e.type == pos, out equip);

    // A plain loop, not a predicate: the home screen's red dots ask this every second.
    public bool TryGetById(string id, string heroId, [NotNullWhen(true)] out Equip? equip)
    {
        equip = null;
        if (Equips.TryGetValue(heroId, out var list))
        {
            foreach (var e in list)
            {
                if (e.id == id)
                {
                    equip = e;
                    break;
                }
            }
        }
        return equip != null;
    }

    /// <summary>The hero's stored list, or a new empty list that is not stored.</summary>
    public List<Equip> GetAll(string heroId) => Equips.ListOf(heroId);

    public void RemoveById(string id, string heroId) => Equips.RemoveFirst(heroId, e => e.id == id);

    public void RemoveByType(int type, string heroId) => Equips.RemoveFirst(heroId, e => e.type == type);

    public void Remove(int pos, string heroId) => Equips.RemoveFirst(heroId, e => e.type == pos);

    /// <summary>Drops the hero's whole list.</summary>
    public void RemoveById(string heroId) => Equips.Remove(heroId);
}
