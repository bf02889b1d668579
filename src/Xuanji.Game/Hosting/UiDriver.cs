using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Hosting;

/// <summary>
/// Plays the player's part on a UI root without a window: finds children by name, taps them through the
/// same hit test as the mouse, reads what they show, and moves time on.
/// </summary>
public sealed class UiDriver
{
    /// <summary>Longest step of <see cref="Advance"/>, so timers and transitions interleave as in frames.</summary>
    public const float MaxStep = 1 / 20f;

    private readonly DrawList drawList = new();

    /// <summary>Drives <paramref name="root"/> (by default the game's root), measuring text with
    /// <paramref name="measurer"/> when one is given.</summary>
    public UiDriver(UiRoot? root = null, ITextMeasurer? measurer = null)
    {
        Root = root ?? GameUi.Root;
        if (measurer != null)
        {
            Root.Measurer = measurer;
        }
        Root.SetWindowSize(Root.Width, Root.Height);
    }

    public UiRoot Root { get; }

    /// <summary>
    /// The node at a dotted path ("frame.n9") or with a name anywhere on stage. Front-most first: the
    /// topmost visible match wins; a hidden match is returned only when no visible one exists.
    /// </summary>
    public Node Find(string path)
    {
        var found = FindAll(path).ToList();
        return found.FirstOrDefault(n => n.IsVisibleOnStage) ?? found.FirstOrDefault()
            ?? throw new InvalidOperationException($"no '{path}' on screen ({Describe()})");
    }

    public T Find<T>(string path) where T : Node =>
        Find(path) as T ?? throw new InvalidOperationException($"'{path}' is a {Find(path).GetType().Name}, not a {typeof(T).Name}");

    public bool Exists(string path) => FindAll(path).Any();

    /// <summary>Taps the centre of the node; fails when it is hidden, greyed, untouchable or covered.</summary>
    public void Click(string path) => Click(Find(path), path);

    public void Click(Node node, string? label = null)
    {
        label ??= node.Name;
        if (!node.IsVisibleOnStage)
        {
            throw new InvalidOperationException($"cannot click '{label}': it is hidden");
        }
        if (node.IsGrayedInTree)
        {
            throw new InvalidOperationException($"cannot click '{label}': it is greyed");
        }
        var r = node.GetWorldRect();
        float x = r.CenterX, y = r.CenterY;
        var hit = Root.HitTestAt(x, y);
        if (hit == null || !node.IsAncestorOf(hit) && !hit.IsAncestorOf(node))
        {
            throw new InvalidOperationException(
                $"cannot click '{label}': {(hit == null ? "it takes no taps" : $"'{Path(hit)}' covers it")}");
        }
        Root.Tap(x, y);
    }

    /// <summary>Taps item <paramref name="index"/> of the list at <paramref name="listPath"/>, scrolling it into view first.</summary>
    public void ClickItem(string listPath, int index)
    {
        var list = Find<ListView>(listPath);
        list.ScrollToView(index);
        Click(list.GetChildAt(index), $"{listPath}[{index}]");
    }

    /// <summary>Taps a design point, whatever lies there.</summary>
    public void TapAt(float designX, float designY) => Root.Tap(designX, designY);

    /// <summary>What a text field (or a button's title) shows, without markup.</summary>
    public string Text(string path) => Find(path) switch
    {
        TextField t => t.PlainText,
        Button b when b.GetChild(Button.TitleChild) is TextField t => t.PlainText,
        var n => throw new InvalidOperationException($"'{path}' is a {n.GetType().Name}, not a text"),
    };

    /// <summary>Visible here and in all its ancestors, on stage.</summary>
    public bool IsVisible(string path) => FindAll(path).Any(n => n.IsVisibleOnStage);

    /// <summary>Moves UI time on by <paramref name="seconds"/> in frame-sized steps, building each frame's drawing.</summary>
    public void Advance(float seconds)
    {
        while (seconds > 0)
        {
            float dt = MathF.Min(seconds, MaxStep);
            Root.Update(dt);
            seconds -= dt;
        }
        Root.BuildDrawList(drawList);
    }

    /// <summary>Texts on stage in draw order, for messages and for checking what the player reads.</summary>
    public IEnumerable<string> VisibleTexts() =>
        Walk(Root).OfType<TextField>().Where(t => t.IsVisibleOnStage && t.Text.Length > 0 && t.VisibleCharacters > 0).Select(t => t.PlainText);

    public static string Path(Node n)
    {
        var parts = new List<string>();
        for (var p = n; p != null && p is not UiRoot; p = p.Parent)
        {
            parts.Add(p.Name);
        }
        parts.Reverse();
        return string.Join(".", parts);
    }

    private IEnumerable<Node> FindAll(string path)
    {
        var parts = path.Split('.');
        foreach (var start in WalkFrontToBack(Root))
        {
            if (start.Name != parts[0])
            {
                continue;
            }
            Node? n = start;
            for (int i = 1; i < parts.Length && n != null; i++)
            {
                n = (n as Component)?.GetChild(parts[i]);
            }
            if (n != null)
            {
                yield return n;
            }
        }
    }

    private static IEnumerable<Node> WalkFrontToBack(Component c)
    {
        for (int i = c.NumChildren - 1; i >= 0; i--)
        {
            var child = c.GetChildAt(i);
            if (child is Component inner)
            {
                foreach (var n in WalkFrontToBack(inner))
                {
                    yield return n;
                }
            }
            yield return child;
        }
    }

    private static IEnumerable<Node> Walk(Component c)
    {
        foreach (var child in c.Children)
        {
            yield return child;
            if (child is Component inner)
            {
                foreach (var n in Walk(inner))
                {
                    yield return n;
                }
            }
        }
    }

    private string Describe() =>
        Root.NumChildren == 0 ? "nothing is shown" : "shown: " + string.Join(", ", Root.Children.Select(c => c.Name));
}
