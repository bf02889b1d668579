/*
 * Loads the shield upgrade levels through LevelTable and serves them by level, as lists, or as a
 * count per grade icon. The level map and the counts sit in the current game context and come from
 * the same load.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>The table "quenaro_equip_shield", keyed by the decimal text of <c>level</c>.</summary>
public static class QuenaroShieldUtils
{
    public const string FileName = "quenaro_equip_shield";

    public static OrderedDictionary<string, QuenaroShield> Dict
    {
        get => GameContext.Current.Tables.Shield;
        private set => GameContext.Current.Tables.Shield = value;
    }

    /// <summary>Grade icon → number of levels with it.</summary>
    public static OrderedDictionary<string, QuenaroShieldIconCount> DictCount
    {
        get => GameContext.Current.Tables.ShieldCounts;
        private set => GameContext.Current.Tables.ShieldCounts = value;
    }

    public static void Load() => (Dict, DictCount) = LevelTable.Load<QuenaroShield, QuenaroShieldIconCount>(FileName);

    /// <summary>
    /// Keys are text, so level 3 must become "3" first; invariant culture keeps that form the same
    /// on every machine.
    /// </summary>
    public static bool GetQuenaroShield(int level, [MaybeNullWhen(false)] out QuenaroShield shield) =>
        Dict.TryGetValue(level.ToString(CultureInfo.InvariantCulture), out shield);

    public static bool getIconCount(string icon, [MaybeNullWhen(false)] out QuenaroShieldIconCount iconCount) =>
        DictCount.TryGetValue(icon, out iconCount);

    /// <summary>All levels in file order.</summary>
    public static List<QuenaroShield> GetListAll() => [.. Dict.Values];

    /// <summary>All levels in file order.</summary>
    public static List<QuenaroShield> GetList() => [.. Dict.Values];

    /// <summary>
    /// Both maps are emptied together, since counts left behind would describe levels that can no
    /// longer be looked up.
    /// </summary>
    internal static void Clear()
    {
        Dict = [];
        DictCount = [];
    }
}
