using System.Text;

namespace Xuanji.Ui;

/// <summary>
/// Text with colour markup and {name} template variables. The layout is cached and rebuilt only when the text,
/// a variable, the style, the box or the measurer changes.
/// </summary>
public class TextField : Node
{
    private readonly TextStyle style = new();
    private readonly TextLayout layout = new();
    private readonly List<TextSpan> spans = [];
    private Dictionary<string, string>? vars;
    private string text = "";
    private string? shown;
    private bool dirty = true;
    private ITextMeasurer? measuredWith;
    private TextAutoSize autoSize;
    private bool singleLine;
    private bool resizing;
    private int visibleCharacters = int.MaxValue;

    /// <summary>The text as set, with markup and {variables}.</summary>
    public string Text
    {
        get => text;
        set
        {
            value ??= "";
            if (text != value)
            {
                text = value;
                MarkDirty();
            }
        }
    }

    /// <summary>What the player reads: variables filled, markup removed, cut at <see cref="VisibleCharacters"/>.</summary>
    public string PlainText
    {
        get
        {
            string plain = Markup.Strip(ShownText);
            return plain.Length > visibleCharacters ? plain[..visibleCharacters] : plain;
        }
    }

    /// <summary>
    /// How many of the characters the player reads are shown; all of them unless set. The text is laid out as if
    /// it ended there, so a text typed out by raising this wraps as that much of it would, without a new string
    /// a character.
    /// </summary>
    public int VisibleCharacters
    {
        get => visibleCharacters;
        set
        {
            value = Math.Max(0, value);
            if (visibleCharacters != value)
            {
                visibleCharacters = value;
                dirty = true;
            }
        }
    }

    /// <summary>The text after variables are filled, markup kept.</summary>
    public string ShownText => shown ??= FillVars(text);

    public string Font { get => style.Font; set => Restyle(style.Font, value, static (s, v) => s.Font = v); }

    public int FontSize { get => style.FontSize; set => Restyle(style.FontSize, value, static (s, v) => s.FontSize = v); }

    public UiColor Color { get => style.Color; set => Restyle(style.Color, value, static (s, v) => s.Color = v); }

    public TextAlign Align { get => style.Align; set => Restyle(style.Align, value, static (s, v) => s.Align = v); }

    public VerticalAlign VerticalAlign { get => style.VerticalAlign; set => Restyle(style.VerticalAlign, value, static (s, v) => s.VerticalAlign = v); }

    public float LineSpacing { get => style.LineSpacing; set => Restyle(style.LineSpacing, value, static (s, v) => s.LineSpacing = v); }

    public float LetterSpacing { get => style.LetterSpacing; set => Restyle(style.LetterSpacing, value, static (s, v) => s.LetterSpacing = v); }

    public UiColor OutlineColor { get => style.OutlineColor; set => style.OutlineColor = value; }

    public float OutlineWidth { get => style.OutlineWidth; set => style.OutlineWidth = value; }

    public UiColor ShadowColor { get => style.ShadowColor; set => style.ShadowColor = value; }

    public float ShadowX { get => style.ShadowX; set => style.ShadowX = value; }

    public float ShadowY { get => style.ShadowY; set => style.ShadowY = value; }

    public TextAutoSize AutoSize
    {
        get => autoSize;
        set
        {
            if (autoSize != value)
            {
                autoSize = value;
                MarkDirty();
            }
        }
    }

    /// <summary>No wrapping at the box width (explicit line breaks still break).</summary>
    public bool SingleLine
    {
        get => singleLine;
        set
        {
            if (singleLine != value)
            {
                singleLine = value;
                MarkDirty();
            }
        }
    }

    /// <summary>The laid-out lines, built on demand.</summary>
    public TextLayout Layout
    {
        get
        {
            EnsureLayout();
            return layout;
        }
    }

    /// <summary>Sets a template variable: "{name}" in the text shows <paramref name="value"/>.</summary>
    public TextField SetVar(string name, string value)
    {
        vars ??= [];
        if (!vars.TryGetValue(name, out var old) || old != value)
        {
            vars[name] = value;
            MarkDirty();
        }
        return this;
    }

    public void ClearVars()
    {
        if (vars is { Count: > 0 })
        {
            vars.Clear();
            MarkDirty();
        }
    }

    public void CopyStyle(TextStyle source)
    {
        style.Font = source.Font;
        style.FontSize = source.FontSize;
        style.Color = source.Color;
        style.Align = source.Align;
        style.VerticalAlign = source.VerticalAlign;
        style.LineSpacing = source.LineSpacing;
        style.LetterSpacing = source.LetterSpacing;
        style.OutlineColor = source.OutlineColor;
        style.OutlineWidth = source.OutlineWidth;
        style.ShadowColor = source.ShadowColor;
        style.ShadowX = source.ShadowX;
        style.ShadowY = source.ShadowY;
        MarkDirty();
    }

    protected override void OnSizeChanged()
    {
        if (!resizing)
        {
            MarkDirty();
        }
    }

    // What changes the layout marks it dirty; setting the value it already has changes nothing.
    private void Restyle<T>(T current, T value, Action<TextStyle, T> set)
    {
        if (!EqualityComparer<T>.Default.Equals(current, value))
        {
            set(style, value);
            MarkDirty();
        }
    }

    private void MarkDirty()
    {
        dirty = true;
        shown = null;
    }

    private void EnsureLayout()
    {
        var m = Root?.Measurer ?? FallbackTextMeasurer.Instance;
        if (!dirty && measuredWith == m)
        {
            return;
        }
        dirty = false;
        measuredWith = m;
        spans.Clear();
        Markup.Parse(ShownText, style.Color, spans, false, out _);
        bool wrap = !singleLine && autoSize != TextAutoSize.Both;
        layout.Build(spans, style, Width, Height, wrap, m, visibleCharacters);
        if (autoSize != TextAutoSize.None)
        {
            resizing = true;
            if (autoSize == TextAutoSize.Both)
            {
                Width = layout.TextWidth;
            }
            Height = layout.TextHeight;
            resizing = false;
            // Alignment inside the box depends on the size just taken.
            layout.Build(spans, style, Width, Height, wrap, m, visibleCharacters);
        }
    }

    private string FillVars(string source)
    {
        if (vars is not { Count: > 0 } || !source.Contains('{'))
        {
            return source;
        }
        var sb = new StringBuilder(source.Length);
        int i = 0;
        while (i < source.Length)
        {
            int close = source[i] == '{' ? source.IndexOf('}', i + 1) : -1;
            if (close > i && vars.TryGetValue(source.Substring(i + 1, close - i - 1), out var value))
            {
                sb.Append(value);
                i = close + 1;
                continue;
            }
            sb.Append(source[i]);
            i++;
        }
        return sb.ToString();
    }

    internal override void Emit(DrawList list, UiTransform world, float alpha, bool grayed)
    {
        EnsureLayout();
        var runs = layout.Runs;
        for (int i = 0; i < runs.Count; i++)
        {
            var r = runs[i];
            ref var c = ref list.Add(DrawKind.Text);
            c.X = world.MapX(r.X);
            c.Y = world.MapY(r.Y);
            c.Width = r.Width * world.Sx;
            c.Height = layout.LineHeight * world.Sy;
            c.Baseline = layout.Ascent * world.Sy;
            c.Scale = world.Sx;
            c.Text = r.Source;
            c.TextStart = r.Start;
            c.TextLength = r.Length;
            c.FontSize = style.FontSize;
            c.Font = style.Font;
            c.Color = r.Color;
            c.Alpha = alpha;
            c.Grayed = grayed;
            c.LineColor = style.OutlineColor;
            c.LineWidth = style.OutlineWidth * world.Sx;
            c.ShadowColor = style.ShadowColor;
            c.ShadowX = style.ShadowX * world.Sx;
            c.ShadowY = style.ShadowY * world.Sy;
            c.LetterSpacing = style.LetterSpacing;
        }
    }
}
