namespace Xuanji.Ui;

/// <summary>
/// A scrolling list. Its children are the items, placed by the layout in order (hidden items take no place),
/// clipped to the list's rectangle. Items come from <see cref="DefaultItem"/> and return to a pool when removed.
/// </summary>
public class ListView : Component
{
    private readonly Dictionary<string, Stack<Node>> pool = [];
    private EventListener? onClickItem;
    private int selectedIndex = -1;
    private float scroll;
    private float contentWidth;
    private float contentHeight;

    public ListLayout Layout { get; set; }

    /// <summary>Items per row (vertical) or per column (horizontal).</summary>
    public int Columns { get; set; } = 1;

    /// <summary>Space between rows (vertical) or columns (horizontal), and between items on one row.</summary>
    public float LineGap { get; set; }

    public float ColumnGap { get; set; }

    /// <summary>Component name of new items.</summary>
    public string? DefaultItem { get; set; }

    /// <summary>Where items are created from; set by the package that built the list.</summary>
    public Func<string, Node>? ItemFactory { get; set; }

    public ListSelectionMode SelectionMode { get; set; }

    /// <summary>Called for each item by the <see cref="NumItems"/> setter: index and item.</summary>
    public Action<int, Node>? ItemRenderer { get; set; }

    /// <summary>Raised when an item is clicked; <see cref="EventContext.Item"/> is the item.</summary>
    public EventListener OnClickItem => onClickItem ??= new EventListener();

    /// <summary>Scroll offset in design pixels along the layout's axis, 0..<see cref="MaxScroll"/>.</summary>
    public float ScrollPosition
    {
        get => scroll;
        set => scroll = Math.Clamp(value, 0, MaxScroll);
    }

    /// <summary>Size of all items with their gaps (laid out on demand).</summary>
    public float ContentWidth
    {
        get
        {
            Arrange();
            return contentWidth;
        }
    }

    public float ContentHeight
    {
        get
        {
            Arrange();
            return contentHeight;
        }
    }

    public float MaxScroll
    {
        get
        {
            Arrange();
            return MathF.Max(0, Layout == ListLayout.Vertical ? contentHeight - Height : contentWidth - Width);
        }
    }

    /// <summary>Items currently shown. Setting it takes items from or returns them to the pool, then renders each.</summary>
    public int NumItems
    {
        get => NumChildren;
        set
        {
            while (NumChildren > value)
            {
                RemoveChildToPool(GetChildAt(NumChildren - 1));
            }
            while (NumChildren < value)
            {
                AddItemFromPool();
            }
            if (ItemRenderer != null)
            {
                for (int i = 0; i < NumChildren; i++)
                {
                    ItemRenderer(i, GetChildAt(i));
                }
            }
        }
    }

    /// <summary>Index of the selected item, -1 for none.</summary>
    public int SelectedIndex
    {
        get => selectedIndex;
        set
        {
            selectedIndex = value >= 0 && value < NumChildren ? value : -1;
            for (int i = 0; i < NumChildren; i++)
            {
                if (GetChildAt(i) is Button b)
                {
                    b.Selected = i == selectedIndex;
                }
            }
        }
    }

    /// <summary>The list's rectangle in design pixels: the renderer clips items to it.</summary>
    public UiRect ClipRect => GetWorldRect();

    /// <summary>An item of <paramref name="component"/> (default: <see cref="DefaultItem"/>) from the pool or new.</summary>
    public Node GetFromPool(string? component = null)
    {
        var name = component ?? DefaultItem ?? throw new UiException($"list {Describe()} has no item template");
        if (pool.TryGetValue(name, out var stack) && stack.Count > 0)
        {
            var item = stack.Pop();
            item.Visible = true;
            return item;
        }
        var factory = ItemFactory ?? throw new UiException($"list {Describe()} cannot create items");
        return factory(name);
    }

    public Node AddItemFromPool(string? component = null) => AddChild(GetFromPool(component));

    /// <summary>Detaches the item and keeps it for reuse.</summary>
    public void RemoveChildToPool(Node item)
    {
        RemoveChild(item);
        ReturnToPool(item);
    }

    public void RemoveChildToPoolAt(int index) => RemoveChildToPool(GetChildAt(index));

    public void RemoveChildrenToPool()
    {
        for (int i = NumChildren - 1; i >= 0; i--)
        {
            RemoveChildToPool(GetChildAt(i));
        }
    }

    public void ReturnToPool(Node item)
    {
        item.Parent?.RemoveChild(item);
        var key = (item as Component)?.ComponentName ?? "";
        if (!pool.TryGetValue(key, out var stack))
        {
            pool[key] = stack = new Stack<Node>();
        }
        if (!stack.Contains(item))
        {
            stack.Push(item);
        }
    }

    public void RemoveChildAndDispose(Node item)
    {
        RemoveChild(item);
        item.Dispose();
    }

    public void RemoveChildrenAndDispose()
    {
        for (int i = NumChildren - 1; i >= 0; i--)
        {
            RemoveChildAndDispose(GetChildAt(i));
        }
    }

    public int GetChildIndexOfItem(Node item) => GetChildIndex(item);

    /// <summary>Scrolls the least distance that brings the item fully into view.</summary>
    public void ScrollToView(int index)
    {
        if (index < 0 || index >= NumChildren)
        {
            return;
        }
        Arrange();
        var item = GetChildAt(index);
        bool v = Layout == ListLayout.Vertical;
        float start = v ? item.Y : item.X;
        float size = v ? item.Height : item.Width;
        float view = v ? Height : Width;
        if (start < scroll)
        {
            ScrollPosition = start;
        }
        else if (start + size > scroll + view)
        {
            ScrollPosition = start + size - view;
        }
    }

    public void ScrollBy(float delta) => ScrollPosition = scroll + delta;

    public override void Dispose()
    {
        foreach (var stack in pool.Values)
        {
            foreach (var n in stack)
            {
                n.Dispose();
            }
        }
        pool.Clear();
        base.Dispose();
    }

    /// <summary>Selects the item and raises the item click; true when a listener heard it.</summary>
    internal bool HandleItemClick(Node item, EventContext context)
    {
        if (SelectionMode == ListSelectionMode.Single)
        {
            SelectedIndex = GetChildIndex(item);
        }
        if (onClickItem is { IsEmpty: false })
        {
            context.Sender = this;
            context.Item = item;
            onClickItem.Call(context);
            return true;
        }
        return false;
    }

    internal override UiTransform GetContentTransform(UiTransform world) =>
        Layout == ListLayout.Vertical ? world.Offset(0, -scroll) : world.Offset(-scroll, 0);

    internal override void Emit(DrawList list, UiTransform world, float alpha, bool grayed)
    {
        Arrange();
        scroll = Math.Clamp(scroll, 0, MathF.Max(0, Layout == ListLayout.Vertical ? contentHeight - Height : contentWidth - Width));
        ref var clip = ref list.Add(DrawKind.PushClip);
        SetRect(ref clip, world, Width, Height);
        EmitBackground(list, world, alpha, grayed);
        var content = GetContentTransform(world);
        for (int i = 0; i < NumChildren; i++)
        {
            var child = GetChildAt(i);
            if (!child.Visible || child.Alpha <= 0 || !InView(child))
            {
                continue;
            }
            child.Emit(list, content.Child(child), alpha * child.Alpha, grayed || child.Grayed);
        }
        list.Add(DrawKind.PopClip);
    }

    internal override Node? HitTest(UiTransform world, float x, float y)
    {
        if (!Contains(world, x, y))
        {
            return null;
        }
        Arrange();
        return HitChildren(GetContentTransform(world), x, y) ?? (Opaque ? this : null);
    }

    private bool InView(Node item) => Layout == ListLayout.Vertical
        ? item.Y + item.Height > scroll && item.Y < scroll + Height
        : item.X + item.Width > scroll && item.X < scroll + Width;

    /// <summary>Places the items; cheap enough to run every frame, so item size or visibility changes need no notice.</summary>
    private void Arrange()
    {
        int per = Math.Max(1, Columns);
        bool v = Layout == ListLayout.Vertical;
        float main = 0, cross = 0, lineSize = 0, maxCross = 0;
        int inLine = 0;
        for (int i = 0; i < NumChildren; i++)
        {
            var item = GetChildAt(i);
            if (!item.Visible)
            {
                continue;
            }
            if (inLine == per)
            {
                main += lineSize + LineGap;
                cross = 0;
                lineSize = 0;
                inLine = 0;
            }
            if (v)
            {
                item.X = cross;
                item.Y = main;
                cross += item.Width + ColumnGap;
                lineSize = MathF.Max(lineSize, item.Height);
            }
            else
            {
                item.X = main;
                item.Y = cross;
                cross += item.Height + ColumnGap;
                lineSize = MathF.Max(lineSize, item.Width);
            }
            maxCross = MathF.Max(maxCross, cross - ColumnGap);
            inLine++;
        }
        float total = main + lineSize;
        contentWidth = v ? maxCross : total;
        contentHeight = v ? total : maxCross;
    }
}
