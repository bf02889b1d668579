/*
 * Loads the learnable talent levels into an id map kept in the current game context, for lookup by
 * id, listing and counting.
 */
using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>The table "quenaro_talent_lv", keyed by <c>id</c>.</summary>
public static class QuenaroTalentLvUtils
{
    public const string FileName = "quenaro_talent_lv";

    public static OrderedDictionary<int, QuenaroTalentLv> Dict
    {
        get => GameContext.Current.Tables.TalentLv;
        private set => GameContext.Current.Tables.TalentLv = value;
    }

    public static void Load() => Dict = StaticDataReader.BuildKeyed(FileName, StaticDataReader.LoadJsonFromFile<QuenaroTalentLv>(FileName), r => r.id);

    /// <summary>All records in file order.</summary>
    public static List<QuenaroTalentLv> GetList() => [.. Dict.Values];

    public static bool GetQuenaroTalentLv(int id, [MaybeNullWhen(false)] out QuenaroTalentLv talentLv) => Dict.TryGetValue(id, out talentLv);

    /// <summary>
    /// Equals the last id only while ids run from 1 without gaps; the load rejects duplicates but
    /// does not check for gaps.
    /// </summary>
    public static int GetCount() => Dict.Count;

    internal static void Clear() => Dict = [];
}
