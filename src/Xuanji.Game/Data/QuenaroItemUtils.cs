/*
 * Loads the run items into an id map kept in the current game context and looks them up there.
 */
using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>The table "quenaro_item", keyed by <c>id</c>.</summary>
public static class QuenaroItemUtils
{
    public const string FileName = "quenaro_item";

    public static OrderedDictionary<int, QuenaroItem> Dict
    {
        get => GameContext.Current.Tables.Item;
        private set => GameContext.Current.Tables.Item = value;
    }

    /// <summary>
    /// An empty file gives an empty map; a duplicate id throws before the assignment, so the
    /// earlier map stays.
    /// </summary>
    public static void Load() => Dict = StaticDataReader.BuildKeyed(FileName, StaticDataReader.LoadJsonFromFile<QuenaroItem>(FileName), r => r.id);

    public static bool getQuenaroItem(int id, [MaybeNullWhen(false)] out QuenaroItem item) => Dict.TryGetValue(id, out item);

    internal static void Clear() => Dict = [];
}
