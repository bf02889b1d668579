using System.Diagnostics.CodeAnalysis;
using Task = Xuanji.Game.Model.Task;

namespace Xuanji.Game.Player;

/// <summary>Task records, by task id.</summary>
public sealed class TaskMemory
{
    public OrderedDictionary<int, Task> Tasks { get; } = new();

    /// <summary>Stores under the element's own key, replacing an element of that key in its place.</summary>
    public void Add(Task element) => Tasks[element.id] = element;

    public void Set(Task element) => Add(element);

    public bool TryGet(int id, [NotNullWhen(true)] out Task? element) => Tasks.TryGetValue(id, out element);

    public void Remove(int id) => Tasks.Remove(id);

    /// <summary>A new list, in the order the keys were first stored.</summary>
    public List<Task> GetAll() => new(Tasks.Values);

    public int Count() => Tasks.Count;
}
