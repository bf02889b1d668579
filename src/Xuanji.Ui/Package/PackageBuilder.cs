/*
 * Turns definitions into live node trees. BuildComponent creates a package component and
 * FillContainer gives it its background, children, button parts and transitions. Build makes each
 * child and calls back into BuildComponent for a reference or FillContainer for an inline
 * container, so the three recurse together. The depth argument travels through these calls and
 * ends the recursion when components include each other.
 */
namespace Xuanji.Ui;

/// <summary>Builds node instances from checked definitions.</summary>
internal sealed class PackageBuilder(UiPackage package)
{
    // References deeper than this can only be a cycle, which the checker has already reported.
    private const int MaxDepth = 32;

    /// <summary>
    /// Builds an instance from a component's own definition. When a child refers to the component,
    /// Build afterwards replaces the name, size and pivot set here with the child's.
    /// </summary>
    public Component BuildComponent(NodeDef def, string componentName, int depth)
    {
        Component c = def.Type == NodeTypes.Button ? new Button() : new Component();
        c.ComponentName = componentName;
        FillContainer(c, def, depth);
        c.Name = def.Name;
        c.SetSize(def.W, def.H);
        c.PivotX = def.PivotX;
        c.PivotY = def.PivotY;
        return c;
    }

    private void FillContainer(Component c, NodeDef def, int depth)
    {
        c.Background = def.Background;
        c.BackgroundSlice = def.BackgroundSlice;
        c.BackgroundTint = def.BackgroundTint;
        c.Opaque = def.Opaque;
        foreach (var child in def.Children)
        {
            // A null child, from a missing reference or too deep a nesting, is left out and its
            // siblings are still built.
            if (Build(child, depth + 1) is { } n)
            {
                c.AddChild(n);
            }
        }
        // Runs after the children are added, so that a title child from the layout can be found
        // below.
        if (c is Button b)
        {
            b.DownImage = def.Down;
            b.SelectedImage = def.Selected;
            if (def.Title != null || def.TitleStyle != null)
            {
                // A text child already named as the title is reused and keeps its own style;
                // "titleStyle" applies only to a title created here. A created title ignores
                // touch, so it does not take input meant for the button.
                var title = b.GetChild(Button.TitleChild) as TextField;
                if (title == null)
                {
                    title = new TextField { Name = Button.TitleChild, Touchable = false };
                    // Uses the definition's size because BuildComponent sets the button's own size
                    // only after this method returns.
                    title.SetSize(def.W, def.H);
                    title.CopyStyle(def.TitleStyle ?? new TextStyle { Align = TextAlign.Center, VerticalAlign = VerticalAlign.Middle });
                    b.AddChild(title);
                }
                // With only a "titleStyle" given, the existing text stays.
                title.Text = def.Title ?? title.Text;
            }
            if (def.Icon != null)
            {
                b.Icon = def.Icon;
            }
        }
        foreach (var t in def.Transitions)
        {
            c.AddTransition(new Transition(c, t.Name, t.Items, t.Times));
        }
    }

    /// <summary>
    /// Creates one child and then applies the fields shared by all types. Returns null when the
    /// depth limit is passed or the referenced component does not exist.
    /// </summary>
    private Node? Build(NodeDef d, int depth)
    {
        // A reference costs two levels, one here and one in BuildComponent. Starting from 0,
        // direct references reach this test at depths 1, 3, 5 and so on, so 16 of them nest before
        // 33 stops the chain.
        if (depth > MaxDepth)
        {
            return null;
        }
        Node n;
        switch (d.Type)
        {
            case NodeTypes.Image:
                n = new Image { Picture = d.Image, Slice = d.Slice, Tint = d.Tint };
                break;
            case NodeTypes.Graph:
                n = new Graph { FillColor = d.Fill, Radius = d.Radius, LineColor = d.Line, LineWidth = d.LineWidth };
                break;
            case NodeTypes.Text:
                var t = new TextField();
                t.CopyStyle(d.Style);
                t.AutoSize = d.AutoSize;
                t.SingleLine = d.SingleLine;
                t.Text = d.Text;
                n = t;
                break;
            case NodeTypes.Progress:
                n = new ProgressBar
                {
                    TrackImage = d.Track, TrackSlice = d.TrackSlice, FillImage = d.Bar, FillSlice = d.BarSlice,
                    Max = d.Max, Value = d.Value,
                };
                break;
            case NodeTypes.List:
                var list = new ListView
                {
                    DefaultItem = d.Item, Layout = d.Layout, LineGap = d.Gap, ColumnGap = d.ColumnGap,
                    Columns = d.Columns, SelectionMode = d.Selection, Background = d.Background,
                    BackgroundSlice = d.BackgroundSlice, BackgroundTint = d.BackgroundTint, Opaque = d.Opaque,
                    ComponentName = d.Name,
                };
                // Looks the component up when an item is created, not while the list is built. The
                // list's name is also read at that time, after it has been set below.
                list.ItemFactory = name => package.HasComponent(name)
                    ? package.Create(name)
                    : throw new UiException($"list '{list.Name}': no component '{name}' for its items");
                n = list;
                break;
            // Component and button, either a reference to another definition or an inline
            // container with its own children.
            default:
                if (d.Ref != null)
                {
                    if (package.GetDef(d.Ref) is not { } refDef)
                    {
                        return null;
                    }
                    var inst = BuildComponent(refDef, d.Ref, depth + 1);
                    // The child's title and icon replace those the referenced button was built
                    // with; null leaves them as they are.
                    if (inst is Button rb)
                    {
                        if (d.Title != null)
                        {
                            rb.Title = d.Title;
                        }
                        if (d.Icon != null)
                        {
                            rb.Icon = d.Icon;
                        }
                    }
                    n = inst;
                }
                else
                {
                    var c = d.Type == NodeTypes.Button ? new Button() : new Component();
                    c.ComponentName = d.Name;
                    c.SetSize(d.W, d.H);
                    FillContainer(c, d, depth);
                    n = c;
                }
                break;
        }
        // Applied last, so for a reference the values given where it is placed win over those from
        // its own definition.
        n.Name = d.Name;
        n.SetXY(d.X, d.Y);
        n.SetSize(d.W, d.H);
        n.Visible = d.Visible;
        n.Grayed = d.Grayed;
        n.Touchable = d.Touchable;
        n.Alpha = d.Alpha;
        n.SetScale(d.ScaleX, d.ScaleY);
        n.PivotX = d.PivotX;
        n.PivotY = d.PivotY;
        // Preview items are added once the list has its size and name. Checking the item component
        // first keeps a missing one from throwing in the item factory.
        if (n is ListView lv)
        {
            for (int i = 0; i < d.PreviewItems && d.Item != null && package.HasComponent(d.Item); i++)
            {
                lv.AddItemFromPool();
            }
        }
        return n;
    }
}
