/*
 * Loads the battle-news names into an id map kept in the current game context, from which callers
 * take one name by id or a new list of them all.
 */
using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>The table "quenaro_playername", keyed by <c>id</c>.</summary>
public static class QuenaroPlayernameUtils
{
    public const string FileName = "quenaro_playername";

    public static OrderedDictionary<int, QuenaroPlayername> Dict
    {
        get => GameContext.Current.Tables.Playername;
        private set => GameContext.Current.Tables.Playername = value;
    }

    /// <summary>
    /// The map is built in full before it is assigned, so a missing file or repeated id throws and
    /// keeps the earlier names.
    /// </summary>
    public static void Load() => Dict = StaticDataReader.BuildKeyed(FileName, StaticDataReader.LoadJsonFromFile<QuenaroPlayername>(FileName), r => r.id);

    /// <summary>All records in file order.</summary>
    public static List<QuenaroPlayername> getList() => [.. Dict.Values];

    public static bool getLirsaPlayername(int id, [MaybeNullWhen(false)] out QuenaroPlayername playername) => Dict.TryGetValue(id, out playername);

    internal static void Clear() => Dict = [];
}
