/*
 * Loads the weapon upgrade levels through LevelTable and answers two questions: which row a level
 * has, and how many levels share a grade icon. Both maps belong to the current game context.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>The table "quenaro_equip_weapon", keyed by the decimal text of <c>level</c>.</summary>
public static class QuenaroWeaponUtils
{
    public const string FileName = "quenaro_equip_weapon";

    public static OrderedDictionary<string, QuenaroWeapon> Dict
    {
        get => GameContext.Current.Tables.Weapon;
        private set => GameContext.Current.Tables.Weapon = value;
    }

    /// <summary>Grade icon → number of levels with it.</summary>
    public static OrderedDictionary<string, QuenaroWeaponIconCount> DictCount
    {
        get => GameContext.Current.Tables.WeaponCounts;
        private set => GameContext.Current.Tables.WeaponCounts = value;
    }

    /// <summary>
    /// One call returns both maps, which keeps the counts in step with the levels they were built
    /// from.
    /// </summary>
    public static void Load() => (Dict, DictCount) = LevelTable.Load<QuenaroWeapon, QuenaroWeaponIconCount>(FileName);

    public static bool GetQuenaroWeapon(int level, [MaybeNullWhen(false)] out QuenaroWeapon weapon) =>
        Dict.TryGetValue(level.ToString(CultureInfo.InvariantCulture), out weapon);

    /// <summary>
    /// The key is the icon text itself, such as "b1"; an icon that no level carries gives false.
    /// </summary>
    public static bool getIconCount(string icon, [MaybeNullWhen(false)] out QuenaroWeaponIconCount iconCount) =>
        DictCount.TryGetValue(icon, out iconCount);

    internal static void Clear()
    {
        Dict = [];
        DictCount = [];
    }
}
