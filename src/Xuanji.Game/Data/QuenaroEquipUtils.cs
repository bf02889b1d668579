/*
 * Keeps the equipment kinds in the current GameContext's tables; Init must run before lookups,
 * since no file supplies these rows.
 */
using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>The three equipment kinds, built in code.</summary>
public static class QuenaroEquipUtils
{
    public static OrderedDictionary<int, QuenaroEquip> Dict
    {
        get => GameContext.Current.Tables.Equip;
        private set => GameContext.Current.Tables.Equip = value;
    }

    public static void Init()
    {
        // Starting from an empty dictionary drops rows added since an earlier Init.
        Dict = [];
        Add(1, 1, "武器", "0");
        Add(2, 2, "护甲", "0");
        Add(3, 3, "首饰", "0");
    }

    public static void Add(int id, int kind, string info, string effect_group)
    {
        // Assigning by key replaces a row that has the same id, where a dictionary's own Add would
        // throw.
        Dict[id] = new QuenaroEquip { id = id, kind = kind, info = info, effect_group = effect_group, value = 1 };
    }

    /// <summary>All rows in id order.</summary>
    public static List<QuenaroEquip> GetList() => [.. Dict.Values.OrderBy(e => e.id)];

    public static bool Get(int id, [MaybeNullWhen(false)] out QuenaroEquip equip) => Dict.TryGetValue(id, out equip);

    internal static void Clear() => Dict = [];
}
