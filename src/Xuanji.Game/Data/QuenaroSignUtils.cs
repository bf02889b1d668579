/*
 * Loads the sign-in days into an id map kept in the current game context, where a day's number is
 * its key.
 */
using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>The table "quenaro_sign", keyed by <c>id</c>.</summary>
public static class QuenaroSignUtils
{
    public const string FileName = "quenaro_sign";

    public static OrderedDictionary<int, QuenaroSign> Dict
    {
        get => GameContext.Current.Tables.Sign;
        private set => GameContext.Current.Tables.Sign = value;
    }

    public static void Load() => Dict = StaticDataReader.BuildKeyed(FileName, StaticDataReader.LoadJsonFromFile<QuenaroSign>(FileName), r => r.id);

    /// <summary>All records in file order.</summary>
    public static List<QuenaroSign> getList() => [.. Dict.Values];

    /// <summary>
    /// Gives false and a null record for a day without a row, so a caller must test the result
    /// before using it.
    /// </summary>
    public static bool getQuenaroSign(int id, [MaybeNullWhen(false)] out QuenaroSign sign) => Dict.TryGetValue(id, out sign);

    internal static void Clear() => Dict = [];
}
