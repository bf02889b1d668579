/*
 * Reads the random-event rows into an id map held by the current game context, then offers lookup
 * by id and a list filtered by each row's unlock text. Load fills the map; Clear swaps in an empty
 * one.
 */
using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>The table "quenaro_eventlist", keyed by <c>id</c>.</summary>
public static class QuenaroEventlistUtils
{
    public const string FileName = "quenaro_eventlist";

    public static OrderedDictionary<int, QuenaroEventlist> Dict
    {
        get => GameContext.Current.Tables.Eventlist;
        private set => GameContext.Current.Tables.Eventlist = value;
    }

    public static void Load() => Dict = StaticDataReader.BuildKeyed(FileName, StaticDataReader.LoadJsonFromFile<QuenaroEventlist>(FileName), r => r.id);

    /// <summary>The events the current player may meet, in file order.</summary>
    public static List<QuenaroEventlist> Getlist() => Getlist(UnlockRule.Current);

    /// <summary>
    /// Runs the rule on each row at call time and returns a new list, so a realm cleared later
    /// shows up only in a fresh call.
    /// </summary>
    public static List<QuenaroEventlist> Getlist(Func<string, bool> isUnlocked) => [.. Dict.Values.Where(e => isUnlocked(e.unlock))];

    public static bool Get(int id, [MaybeNullWhen(false)] out QuenaroEventlist eventlist) => Dict.TryGetValue(id, out eventlist);

    internal static void Clear() => Dict = [];
}
