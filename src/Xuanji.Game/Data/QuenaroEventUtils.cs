using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Core;

namespace Xuanji.Game.Data;

/// <summary>The table "quenaro_event", grouped by <c>eventId</c>; each event's options keep file order.</summary>
public static class QuenaroEventUtils
{
    public const string FileName = "quenaro_event";

    public static OrderedDictionary<int, List<QuenaroEvent>> Dict
    {
        get => GameContext.Current.Tables.Event;
        private set => GameContext.Current.Tables.Event = value;
    }

    public static void Load() => Dict = StaticDataReader.BuildGrouped(StaticDataReader.LoadJsonFromFile<QuenaroEvent>(FileName), r => r.eventId);

    /// <summary>The options of event <paramref name="id"/> in file order.</summary>
    public static bool GetQuenaroEvent(int id, [MaybeNullWhen(false)] out List<QuenaroEvent> list) => Dict.TryGetValue(id, out list);

    internal static void Clear() => Dict = [];
}
