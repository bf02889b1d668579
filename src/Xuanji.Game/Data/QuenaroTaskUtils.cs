/*
 * Loads the task chain into an id map kept in the current game context, from which callers take
 * one task or a new list.
 */
using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>The table "quenaro_task", keyed by <c>id</c>.</summary>
public static class QuenaroTaskUtils
{
    public const string FileName = "quenaro_task";

    public static OrderedDictionary<int, QuenaroTask> Dict
    {
        get => GameContext.Current.Tables.Task;
        private set => GameContext.Current.Tables.Task = value;
    }

    /// <summary>
    /// An empty file gives an empty map, while a missing file or repeated id throws and leaves the
    /// earlier map.
    /// </summary>
    public static void Load() => Dict = StaticDataReader.BuildKeyed(FileName, StaticDataReader.LoadJsonFromFile<QuenaroTask>(FileName), r => r.id);

    /// <summary>All records in file order.</summary>
    public static List<QuenaroTask> getList() => [.. Dict.Values];

    public static bool getQuenaroTask(int id, [MaybeNullWhen(false)] out QuenaroTask task) => Dict.TryGetValue(id, out task);

    internal static void Clear() => Dict = [];
}
