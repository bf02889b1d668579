/*
 * Gives static access to the effect table of the current GameContext, which stays empty until Load
 * fills it from the JSON file.
 */
using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>The table "quenaro_effect", keyed by <c>id</c>.</summary>
public static class QuenaroEffectUtils
{
    public const string FileName = "quenaro_effect";

    public static OrderedDictionary<int, QuenaroEffect> Dict
    {
        get => GameContext.Current.Tables.Effect;
        private set => GameContext.Current.Tables.Effect = value;
    }

    public static void Load() => Dict = StaticDataReader.BuildKeyed(FileName, StaticDataReader.LoadJsonFromFile<QuenaroEffect>(FileName), r => r.id);

    /// <summary>All records in file order.</summary>
    public static List<QuenaroEffect> getList() => [.. Dict.Values];

    /// <summary>
    /// A miss returns false with a null effect, so test the result before using it, as HasArmour
    /// does.
    /// </summary>
    public static bool getQuenaroEffect(int id, [MaybeNullWhen(false)] out QuenaroEffect effect) => Dict.TryGetValue(id, out effect);

    internal static void Clear() => Dict = [];
}
