using Xuanji.Ui;

namespace Xuanji.Game.Ui;

/// <summary>
/// The children a panel binds, declared once: the panel binds from this table, and the layout check reads it.
/// A required child that is missing or of another type stops the binding with a message naming the panel, the
/// layout and the child; an optional one is left null.
/// </summary>
public sealed class ChildBindings
{
    private readonly List<ChildBinding> entries = [];
    private readonly List<(string List, ChildBindings Item)> items = [];

    public IReadOnlyList<ChildBinding> Entries => entries;

    /// <summary>The children the items of a list must have, by the list's path.</summary>
    public IReadOnlyList<(string List, ChildBindings Item)> Items => items;

    public ChildBindings Required<T>(string path, Action<T> assign) where T : Node
    {
        entries.Add(new ChildBinding(path, typeof(T), true, n => assign((T)n!)));
        return this;
    }

    public ChildBindings Optional<T>(string path, Action<T?> assign) where T : Node
    {
        entries.Add(new ChildBinding(path, typeof(T), false, n => assign(n as T)));
        return this;
    }

    /// <summary>A child each item of a list has, which the screen looks up as it fills the item.</summary>
    public ChildBindings Required<T>(string path) where T : Node => Required<T>(path, _ => { });

    /// <summary>A child an item may have; the screen fills it when it is there.</summary>
    public ChildBindings Optional<T>(string path) where T : Node => Optional<T>(path, _ => { });

    /// <summary>Declares the children every item of the list at <paramref name="listPath"/> has (from its item layout).</summary>
    public ChildBindings ItemsOf(string listPath, Action<ChildBindings> declare)
    {
        var item = new ChildBindings();
        declare(item);
        items.Add((listPath, item));
        return this;
    }

    /// <summary>Every declared child the view (and its lists' items) lacks or has with another type, required or not.</summary>
    public List<string> Check(string panel, Component view)
    {
        var problems = new List<string>();
        foreach (var entry in entries)
        {
            if (Problem(panel, view, entry, out _) is { } problem)
            {
                problems.Add(problem);
            }
        }
        foreach (var (listPath, item) in items)
        {
            if (view.GetChildByPath(listPath) is not ListView list)
            {
                problems.Add($"{panel}: layout {view.ComponentName} has no list '{listPath}' for its items");
                continue;
            }
            var made = list.GetFromPool();
            if (made is Component component)
            {
                problems.AddRange(item.Check($"{panel} (items of '{listPath}')", component));
            }
            else
            {
                problems.Add($"{panel}: the items of '{listPath}' in {view.ComponentName} are not components");
            }
            made.Dispose();
        }
        return problems;
    }

    /// <summary>Assigns every declared child of <paramref name="view"/>; throws <see cref="UiException"/> for a required one it lacks.</summary>
    public void Bind(string panel, Component view)
    {
        foreach (var entry in entries)
        {
            if (Problem(panel, view, entry, out var node) is { } problem)
            {
                if (entry.Required)
                {
                    throw new UiException(problem);
                }
                node = null;
            }
            entry.Assign(node);
        }
    }

    private static string? Problem(string panel, Component view, ChildBinding entry, out Node? node)
    {
        node = view.GetChildByPath(entry.Path);
        string layout = view.ComponentName;
        if (node == null)
        {
            return $"{panel}: layout {layout} has no child '{entry.Path}' ({entry.Type.Name})";
        }
        if (!entry.Type.IsInstanceOfType(node))
        {
            return $"{panel}: layout {layout}: child '{entry.Path}' is a {node.GetType().Name}, not a {entry.Type.Name}";
        }
        return null;
    }
}
