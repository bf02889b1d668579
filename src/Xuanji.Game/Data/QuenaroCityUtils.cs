/*
 * Gives static access to the realm table of whichever GameContext is current, which Load replaces
 * as a whole from the JSON file.
 */
using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>The table "quenaro_city", keyed by <c>id</c>.</summary>
public static class QuenaroCityUtils
{
    public const string FileName = "quenaro_city";

    public static OrderedDictionary<int, QuenaroCity> Dict
    {
        get => GameContext.Current.Tables.City;
        private set => GameContext.Current.Tables.City = value;
    }

    public static void Load() => Dict = StaticDataReader.BuildKeyed(FileName, StaticDataReader.LoadJsonFromFile<QuenaroCity>(FileName), r => r.id);

    /// <summary>All records in file order.</summary>
    public static List<QuenaroCity> getList() => [.. Dict.Values];

    public static bool getQuenaroCity(int id, [MaybeNullWhen(false)] out QuenaroCity city) => Dict.TryGetValue(id, out city);

    /// <summary>
    /// Swaps in a new dictionary and leaves the old one untouched, so a reference taken earlier
    /// still holds its rows.
    /// </summary>
    internal static void Clear() => Dict = [];
}
