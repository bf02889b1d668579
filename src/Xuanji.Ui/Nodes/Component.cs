namespace Xuanji.Ui;

/// <summary>A node with children, drawn in order (later children on top), optionally with a background picture.</summary>
public class Component : Node
{
    private readonly List<Node> children = [];
    private List<Transition>? transitions;

    /// <summary>Component name in the package this instance was made from ("panel_home"), for messages.</summary>
    public string ComponentName { get; internal set; } = "";

    public string? Background { get; set; }

    public Insets BackgroundSlice { get; set; }

    public UiColor BackgroundTint { get; set; } = UiColor.White;

    /// <summary>When true the component's own rectangle takes taps that no child took.</summary>
    public bool Opaque { get; set; } = true;

    public IReadOnlyList<Node> Children => children;

    public int NumChildren => children.Count;

    public IReadOnlyList<Transition> Transitions => (IReadOnlyList<Transition>?)transitions ?? [];

    public Node GetChildAt(int index) => children[index];

    public int GetChildIndex(Node child) => children.IndexOf(child);

    /// <summary>Adds (or moves) the child to the top.</summary>
    public Node AddChild(Node child) => AddChildAt(child, children.Count - (child.Parent == this ? 1 : 0));

    public virtual Node AddChildAt(Node child, int index)
    {
        if (child == this || child.IsAncestorOf(this))
        {
            throw new UiException($"cannot add '{child.Name}' inside itself");
        }
        child.Parent?.RemoveChild(child);
        index = Math.Clamp(index, 0, children.Count);
        children.Insert(index, child);
        child.Parent = this;
        if (Root is { } root)
        {
            child.AttachAnimations(root.Clock);
        }
        OnChildrenChanged();
        return child;
    }

    public virtual void RemoveChild(Node child)
    {
        if (child.Parent != this)
        {
            return;
        }
        children.Remove(child);
        child.Parent = null;
        OnChildrenChanged();
    }

    public void RemoveChildren()
    {
        for (int i = children.Count - 1; i >= 0; i--)
        {
            RemoveChild(children[i]);
        }
    }

    /// <summary>First direct child with this name, or null.</summary>
    public Node? GetChild(string name)
    {
        for (int i = 0; i < children.Count; i++)
        {
            if (children[i].Name == name)
            {
                return children[i];
            }
        }
        return null;
    }

    /// <summary>A descendant by dotted path ("frame.n9"), or null.</summary>
    public Node? GetChildByPath(string path)
    {
        Node? n = this;
        foreach (var part in path.Split('.'))
        {
            n = (n as Component)?.GetChild(part);
            if (n == null)
            {
                return null;
            }
        }
        return n;
    }

    /// <summary>The direct child with this name and type; a missing or mistyped child is a programming error.</summary>
    public T GetChild<T>(string name) where T : Node
    {
        var n = GetChild(name) ?? throw new UiException($"{Describe()} has no child '{name}'");
        return n as T ?? throw new UiException(
            $"{Describe()}: child '{name}' is a {n.GetType().Name}, not a {typeof(T).Name}");
    }

    public Button GetButton(string name) => GetChild<Button>(name);

    public TextField GetText(string name) => GetChild<TextField>(name);

    public Image GetImage(string name) => GetChild<Image>(name);

    public ListView GetList(string name) => GetChild<ListView>(name);

    public Component GetComponent(string name) => GetChild<Component>(name);

    public ProgressBar GetProgressBar(string name) => GetChild<ProgressBar>(name);

    public Graph GetGraph(string name) => GetChild<Graph>(name);

    public Transition? TryGetTransition(string name)
    {
        if (transitions != null)
        {
            foreach (var t in transitions)
            {
                if (t.Name == name)
                {
                    return t;
                }
            }
        }
        return null;
    }

    public Transition GetTransition(string name) =>
        TryGetTransition(name) ?? throw new UiException($"{Describe()} has no transition '{name}'");

    public void AddTransition(Transition transition)
    {
        (transitions ??= []).Add(transition);
        // A transition plays on its owner: the owner has room for all of them from the start.
        ReserveAnimations(transitions.Count);
    }

    public override void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        if (transitions != null)
        {
            foreach (var t in transitions)
            {
                t.Stop();
            }
        }
        for (int i = children.Count - 1; i >= 0; i--)
        {
            children[i].Dispose();
        }
        base.Dispose();
    }

    internal string Describe() =>
        ComponentName.Length > 0 && ComponentName != Name ? $"'{Name}' ({ComponentName})" : $"'{Name}'";

    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>Transform applied to children (lists shift it by their scroll position).</summary>
    internal virtual UiTransform GetContentTransform(UiTransform world) => world;

    internal override void Emit(DrawList list, UiTransform world, float alpha, bool grayed)
    {
        EmitBackground(list, world, alpha, grayed);
        EmitChildren(list, GetContentTransform(world), alpha, grayed);
    }

    /// <summary>The background image or nine-slice over the whole box, when there is one.</summary>
    internal void EmitBackground(DrawList list, UiTransform world, float alpha, bool grayed)
    {
        if (Background != null)
        {
            EmitPicture(list, world, Background, BackgroundSlice, BackgroundTint, Width, Height, alpha, grayed);
        }
    }

    internal void EmitChildren(DrawList list, UiTransform content, float alpha, bool grayed)
    {
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (!child.Visible || child.Alpha <= 0)
            {
                continue;
            }
            child.Emit(list, content.Child(child), alpha * child.Alpha, grayed || child.Grayed);
        }
    }

    internal static void SetRect(ref DrawCommand c, UiTransform world, float w, float h)
    {
        c.X = world.Tx;
        c.Y = world.Ty;
        c.Width = w * world.Sx;
        c.Height = h * world.Sy;
        c.Scale = world.Sx;
    }

    /// <summary>One picture over a w × h box at the node's origin: nine-sliced when it has borders, else stretched.</summary>
    internal static void EmitPicture(DrawList list, UiTransform world, string image, Insets slice, UiColor tint,
        float w, float h, float alpha, bool grayed)
    {
        ref var c = ref list.Add(slice.IsEmpty ? DrawKind.Image : DrawKind.NineSlice);
        SetRect(ref c, world, w, h);
        c.Image = image;
        c.Slice = slice;
        c.Color = tint;
        c.Alpha = alpha;
        c.Grayed = grayed;
    }

    internal override Node? HitTest(UiTransform world, float x, float y)
    {
        var hit = HitChildren(GetContentTransform(world), x, y);
        if (hit != null)
        {
            return hit;
        }
        return Opaque && Contains(world, x, y) ? this : null;
    }

    internal Node? HitChildren(UiTransform content, float x, float y)
    {
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var child = children[i];
            // Fully transparent nodes are not seen, so they must not catch taps either.
            if (!child.Visible || !child.Touchable || child.Grayed || child.Alpha <= 0)
            {
                continue;
            }
            var hit = child.HitTest(content.Child(child), x, y);
            if (hit != null)
            {
                return hit;
            }
        }
        return null;
    }
}
