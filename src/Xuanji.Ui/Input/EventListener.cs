namespace Xuanji.Ui;

/// <summary>
/// Handlers of one event on one node. Handlers may add or remove handlers while it fires:
/// the running call works on a snapshot.
/// </summary>
public sealed class EventListener
{
    private readonly List<Action<EventContext>> handlers = [];
    private Action<EventContext>[] snapshot = [];
    private bool dirty;

    public bool IsEmpty => handlers.Count == 0;

    public void Add(Action<EventContext> handler)
    {
        if (!handlers.Contains(handler))
        {
            handlers.Add(handler);
            dirty = true;
        }
    }

    public void Remove(Action<EventContext> handler)
    {
        if (handlers.Remove(handler))
        {
            dirty = true;
        }
    }

    /// <summary>Replaces every handler by this one.</summary>
    public void Set(Action<EventContext> handler)
    {
        handlers.Clear();
        handlers.Add(handler);
        dirty = true;
    }

    public void Clear()
    {
        handlers.Clear();
        dirty = true;
    }

    internal void Call(EventContext context)
    {
        if (dirty)
        {
            snapshot = handlers.ToArray();
            dirty = false;
        }
        var current = snapshot;
        for (int i = 0; i < current.Length; i++)
        {
            current[i](context);
        }
    }
}
