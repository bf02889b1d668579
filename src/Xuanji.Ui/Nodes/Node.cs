namespace Xuanji.Ui;

/// <summary>
/// Anything in the UI tree. Position and size are design pixels relative to the parent; scale applies about the
/// pivot (a fraction of the size, centre by default) and does not move <see cref="X"/>/<see cref="Y"/>.
/// </summary>
public class Node
{
    private EventListener? onClick;
    private List<IUiAnimation>? animations;
    private float width;
    private float height;

    public string Name { get; set; } = "";

    public Component? Parent { get; internal set; }

    public float X { get; set; }

    public float Y { get; set; }

    public float Width
    {
        get => width;
        set
        {
            if (width != value)
            {
                width = value;
                OnSizeChanged();
            }
        }
    }

    public float Height
    {
        get => height;
        set
        {
            if (height != value)
            {
                height = value;
                OnSizeChanged();
            }
        }
    }

    public float ScaleX { get; set; } = 1;

    public float ScaleY { get; set; } = 1;

    public float PivotX { get; set; } = 0.5f;

    public float PivotY { get; set; } = 0.5f;

    public float Alpha { get; set; } = 1;

    public bool Visible { get; set; } = true;

    /// <summary>Greyed nodes and everything inside them take no clicks and are drawn grey.</summary>
    public bool Grayed { get; set; }

    /// <summary>When false the node and its children are ignored by the hit test (taps go to what lies behind).</summary>
    public bool Touchable { get; set; } = true;

    /// <summary>Whatever the game attaches (a hero id, a monster and its column...).</summary>
    public object? Data { get; set; }

    /// <summary>Click handlers. A click bubbles from the node under the pointer up through its ancestors.</summary>
    public EventListener OnClick => onClick ??= new EventListener();

    internal bool HasClickHandlers => onClick is { IsEmpty: false };

    internal EventListener? ClickListener => onClick;

    public bool IsDisposed { get; private set; }

    /// <summary>The root this node is attached to, or null when detached.</summary>
    public UiRoot? Root
    {
        get
        {
            Node n = this;
            while (n.Parent != null)
            {
                n = n.Parent;
            }
            return n as UiRoot;
        }
    }

    public bool OnStage => Root != null;

    public void SetXY(float x, float y)
    {
        X = x;
        Y = y;
    }

    public void SetSize(float w, float h)
    {
        Width = w;
        Height = h;
    }

    public void SetScale(float sx, float sy)
    {
        ScaleX = sx;
        ScaleY = sy;
    }

    /// <summary>True when <paramref name="other"/> is this node or lies inside it.</summary>
    public bool IsAncestorOf(Node? other)
    {
        for (var n = other; n != null; n = n.Parent)
        {
            if (n == this)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Visible here and in every ancestor up to the root.</summary>
    public bool IsVisibleOnStage
    {
        get
        {
            Node n = this;
            while (true)
            {
                if (!n.Visible)
                {
                    return false;
                }
                if (n.Parent == null)
                {
                    return n is UiRoot;
                }
                n = n.Parent;
            }
        }
    }

    /// <summary>Greyed here or in an ancestor.</summary>
    public bool IsGrayedInTree
    {
        get
        {
            for (var n = this; n != null; n = n.Parent)
            {
                if (n.Grayed)
                {
                    return true;
                }
            }
            return false;
        }
    }

    /// <summary>The node's rectangle in design pixels of the top of its tree (the root when attached).</summary>
    public UiRect GetWorldRect()
    {
        var t = GetWorldTransform();
        return new UiRect(t.Tx, t.Ty, Width * t.Sx, Height * t.Sy);
    }

    public UiTransform GetWorldTransform()
    {
        if (Parent == null)
        {
            return this is UiRoot ? UiTransform.Identity : UiTransform.Identity.Child(this);
        }
        return Parent.GetContentTransform(Parent.GetWorldTransform()).Child(this);
    }

    public void RemoveFromParent() => Parent?.RemoveChild(this);

    /// <summary>Detaches the node, stops its tweens and transitions; it must not be used afterwards.</summary>
    public virtual void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        IsDisposed = true;
        CancelAnimations();
        RemoveFromParent();
        onClick?.Clear();
    }

    /// <summary>Starts an animation of this node on its root's clock; a detached node keeps it until it is attached.</summary>
    internal void Run(IUiAnimation animation)
    {
        animations ??= [];
        if (!animations.Contains(animation))
        {
            animations.Add(animation);
        }
        // A node taken off its root keeps animating on the clock it started on, as before it was taken off.
        var clock = Root?.Clock ?? animation.Clock;
        if (animation.Clock != null && animation.Clock != clock)
        {
            animation.Clock.Stop(animation);
        }
        animation.Clock = clock;
        clock?.Start(animation);
    }

    /// <summary>Room for <paramref name="count"/> animations at once, so that starting them makes no garbage.</summary>
    internal void ReserveAnimations(int count) => (animations ??= new(count)).EnsureCapacity(count);

    internal void Halt(IUiAnimation animation)
    {
        animation.Clock?.Stop(animation);
        animation.Clock = null;
        animations?.Remove(animation);
    }

    /// <summary>Cancels the animations of this node and of everything inside it.</summary>
    internal void CancelAnimations()
    {
        if (animations != null)
        {
            for (int i = animations.Count - 1; i >= 0; i--)
            {
                if (i < animations.Count)
                {
                    animations[i].Cancel();
                }
            }
        }
        if (this is Component c)
        {
            for (int i = c.NumChildren - 1; i >= 0; i--)
            {
                if (i < c.NumChildren)
                {
                    c.GetChildAt(i).CancelAnimations();
                }
            }
        }
    }

    /// <summary>Puts the waiting animations of this subtree on the clock of the root it was just attached to.</summary>
    internal void AttachAnimations(UiClock clock)
    {
        if (animations != null)
        {
            foreach (var a in animations)
            {
                if (a.Clock == null)
                {
                    a.Clock = clock;
                    clock.Start(a);
                }
            }
        }
        if (this is Component c)
        {
            for (int i = 0; i < c.NumChildren; i++)
            {
                c.GetChildAt(i).AttachAnimations(clock);
            }
        }
    }

    protected virtual void OnSizeChanged()
    {
    }

    /// <summary>Adds the node's drawing; <paramref name="world"/> is its own transform.</summary>
    internal virtual void Emit(DrawList list, UiTransform world, float alpha, bool grayed)
    {
    }

    /// <summary>The node (or a descendant) under the design point, or null.</summary>
    internal virtual Node? HitTest(UiTransform world, float x, float y) =>
        Contains(world, x, y) ? this : null;

    internal bool Contains(UiTransform world, float x, float y)
    {
        float l = world.Tx, t = world.Ty;
        return x >= l && y >= t && x < l + Width * world.Sx && y < t + Height * world.Sy;
    }
}
