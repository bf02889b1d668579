using System.Diagnostics.CodeAnalysis;
using Xuanji.Game.Model;

namespace Xuanji.Game.Player;

/// <summary>Sign-in days claimed, by day number.</summary>
public sealed class SignMemory
{
    public OrderedDictionary<int, Sign> Signs { get; } = new();

    /// <summary>Stores under the element's own key, replacing an element of that key in its place.</summary>
    public void Add(Sign element) => Signs[element.id] = element;

    public void Set(Sign element) => Add(element);

    public bool TryGet(int id, [NotNullWhen(true)] out Sign? element) => Signs.TryGetValue(id, out element);

    public void Remove(int id) => Signs.Remove(id);

    /// <summary>A new list, in the order the keys were first stored.</summary>
    public List<Sign> GetAll() => new(Signs.Values);

    public int Count() => Signs.Count;
}
