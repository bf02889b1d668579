using System.Diagnostics.CodeAnalysis;

namespace Xuanji.Game.Player;

/// <summary>
/// What the per-hero memories (equipment, talents, permanent effects) share: one list per hero id, heroes in
/// first-insertion order, at most one entry per key within a hero's list.
/// </summary>
internal static class HeroLists
{
    /// <summary>Files the item under the hero, replacing the entry that <paramref name="same"/> matches; the new one goes last.</summary>
    public static void Put<T>(this OrderedDictionary<string, List<T>> lists, string heroId, T item, Predicate<T> same)
    {
        if (!lists.TryGetValue(heroId, out var list))
        {
            list = new List<T>();
            lists.Add(heroId, list);
        }
        int i = list.FindIndex(same);
        if (i >= 0)
        {
            list.RemoveAt(i);
        }

        list.Add(item);
    }

    public static bool TryFind<T>(this OrderedDictionary<string, List<T>> lists, string heroId, Predicate<T> match,
        [NotNullWhen(true)] out T? item)
        where T : class
    {
        item = lists.TryGetValue(heroId, out var list) ? list.Find(match) : null;
        return item != null;
    }

    /// <summary>The hero's stored list, or a new empty list that is not stored.</summary>
    public static List<T> ListOf<T>(this OrderedDictionary<string, List<T>> lists, string heroId) =>
        lists.TryGetValue(heroId, out var list) ? list : new List<T>();

    public static void RemoveFirst<T>(this OrderedDictionary<string, List<T>> lists, string heroId, Predicate<T> match)
    {
        if (!lists.TryGetValue(heroId, out var list))
        {
            return;
        }

        int i = list.FindIndex(match);
        if (i >= 0)
        {
            list.RemoveAt(i);
        }
    }
}
