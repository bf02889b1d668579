/*
 * Loads the ring upgrade levels through LevelTable, which yields the level map and the per-icon
 * counts together. Both live in the current game context and are replaced or emptied as a pair.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>The table "quenaro_equip_ring", keyed by the decimal text of <c>level</c>.</summary>
public static class QuenaroRingUtils
{
    public const string FileName = "quenaro_equip_ring";

    public static OrderedDictionary<string, QuenaroRing> Dict
    {
        get => GameContext.Current.Tables.Ring;
        private set => GameContext.Current.Tables.Ring = value;
    }

    /// <summary>Grade icon → number of levels with it.</summary>
    public static OrderedDictionary<string, QuenaroRingIconCount> DictCount
    {
        get => GameContext.Current.Tables.RingCounts;
        private set => GameContext.Current.Tables.RingCounts = value;
    }

    /// <summary>
    /// The assignment happens only after the load returns, so a load that throws leaves the old
    /// pair in place.
    /// </summary>
    public static void Load() => (Dict, DictCount) = LevelTable.Load<QuenaroRing, QuenaroRingIconCount>(FileName);

    /// <summary>
    /// The number is turned into the key's text form, so level 12 looks up "12"; a level not in the
    /// table gives false.
    /// </summary>
    public static bool GetQuenaroRing(int level, [MaybeNullWhen(false)] out QuenaroRing ring) =>
        Dict.TryGetValue(level.ToString(CultureInfo.InvariantCulture), out ring);

    public static bool getIconCount(string icon, [MaybeNullWhen(false)] out QuenaroRingIconCount iconCount) =>
        DictCount.TryGetValue(icon, out iconCount);

    internal static void Clear()
    {
        Dict = [];
        DictCount = [];
    }
}
