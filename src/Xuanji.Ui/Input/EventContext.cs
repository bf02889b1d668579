namespace Xuanji.Ui;

/// <summary>One event as handlers see it. The root reuses a single instance, so keep no reference to it.</summary>
public sealed class EventContext
{
    /// <summary>The node whose handler is running (the click bubbles from the target up).</summary>
    public Node Sender { get; internal set; } = null!;

    /// <summary>The node the pointer landed on.</summary>
    public Node Target { get; internal set; } = null!;

    /// <summary>For a list's item click: the item.</summary>
    public Node? Item { get; internal set; }

    /// <summary>Pointer position in design pixels.</summary>
    public float X { get; internal set; }

    public float Y { get; internal set; }

    internal bool Stopped { get; private set; }

    /// <summary>Stops the click from reaching the sender's ancestors.</summary>
    public void StopPropagation() => Stopped = true;

    internal void Reset(Node target, float x, float y)
    {
        Target = target;
        Sender = target;
        Item = null;
        X = x;
        Y = y;
        Stopped = false;
    }
}
