/*
 * Loads the talents into a map kept in the current game context and finds them by talent id.
 */
using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>The table "quenaro_talent", keyed by <c>talentId</c>.</summary>
public static class QuenaroTalentUtils
{
    public const string FileName = "quenaro_talent";

    public static OrderedDictionary<int, QuenaroTalent> Dict
    {
        get => GameContext.Current.Tables.Talent;
        private set => GameContext.Current.Tables.Talent = value;
    }

    /// <summary>
    /// The key is talentId, as this record has no id field; two rows with the same talentId stop
    /// the load.
    /// </summary>
    public static void Load() => Dict = StaticDataReader.BuildKeyed(FileName, StaticDataReader.LoadJsonFromFile<QuenaroTalent>(FileName), r => r.talentId);

    public static bool GetQuenaroTalent(int talentId, [MaybeNullWhen(false)] out QuenaroTalent talent) => Dict.TryGetValue(talentId, out talent);

    internal static void Clear() => Dict = [];
}
