namespace Xuanji.Ui;

/// <summary>
/// The frame's drawing, filled by <see cref="UiRoot.BuildDrawList"/> in back-to-front order.
/// Reuse one instance: after the first frames it no longer grows, so building it allocates nothing.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[256];

    public int Count { get; private set; }

    /// <summary>Design-to-window scale and letterbox offset in window pixels.</summary>
    public float Scale { get; internal set; } = 1;

    public float OffsetX { get; internal set; }

    public float OffsetY { get; internal set; }

    public float DesignWidth { get; internal set; }

    public float DesignHeight { get; internal set; }

    /// <summary>The window the commands are laid out for; they cover the letterboxed frame inside it.</summary>
    public float WindowWidth { get; internal set; }

    public float WindowHeight { get; internal set; }

    /// <summary>The letterboxed frame in window pixels.</summary>
    public UiRect Frame => new(OffsetX, OffsetY, DesignWidth * Scale, DesignHeight * Scale);

    public ReadOnlySpan<DrawCommand> Commands => items.AsSpan(0, Count);

    public ref readonly DrawCommand this[int index] => ref items[index];

    public void Clear() => Count = 0;

    internal ref DrawCommand Add(DrawKind kind)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        ref var c = ref items[Count++];
        c = default;
        c.Kind = kind;
        c.Color = UiColor.White;
        c.Alpha = 1;
        c.Scale = 1;
        return ref c;
    }
}
