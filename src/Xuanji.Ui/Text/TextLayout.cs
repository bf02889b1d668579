namespace Xuanji.Ui;

/// <summary>Lines of coloured runs positioned inside a text box. Built once per change of text, size or box.</summary>
public sealed class TextLayout
{
    private readonly List<TextRun> runs = [];
    private readonly List<float> lineWidths = [];
    private readonly List<(int Start, int Length)> lines = [];
    private Func<char, float>? advance;
    private char[] flat = [];
    private int[] spanOf = [];
    private readonly List<int> spanStarts = [];
    private ITextMeasurer? measurer;
    private int size;
    private float letterSpacing;

    public IReadOnlyList<TextRun> Runs => runs;

    public int LineCount => lineWidths.Count;

    public IReadOnlyList<float> LineWidths => lineWidths;

    /// <summary>Width of the widest line and height of all lines.</summary>
    public float TextWidth { get; private set; }

    public float TextHeight { get; private set; }

    public float LineHeight { get; private set; }

    public float Ascent { get; private set; }

    /// <summary>The plain text of each line, for tests and diagnostics.</summary>
    public IEnumerable<string> Lines =>
        Enumerable.Range(0, LineCount).Select(l => string.Concat(runs.Where(r => r.Line == l).Select(r => r.Text)));

    /// <summary>
    /// Lays the spans out as if the text ended after <paramref name="maxChars"/> characters: a text typed out
    /// a character at a time wraps exactly as that much of it would on its own.
    /// </summary>
    internal void Build(IReadOnlyList<TextSpan> spans, TextStyle style, float boxWidth, float boxHeight, bool wrap, ITextMeasurer m,
        int maxChars = int.MaxValue)
    {
        runs.Clear();
        lineWidths.Clear();
        lines.Clear();
        spanStarts.Clear();
        // Buffers kept from the last build: laying out a changed number allocates only what the text itself needs.
        (measurer, size, letterSpacing) = (m, style.FontSize, style.LetterSpacing);
        int whole = 0;
        for (int s = 0; s < spans.Count; s++)
        {
            whole += spans[s].Text.Length;
        }
        int total = Math.Clamp(maxChars, 0, whole);
        // Room for the whole text, though only part of it may be shown yet: it is typed into that room.
        if (flat.Length < whole)
        {
            flat = new char[Math.Max(Math.Max(whole, 16), flat.Length * 2)];
            spanOf = new int[flat.Length];
        }
        advance ??= Advance;
        int p = 0;
        for (int s = 0; s < spans.Count; s++)
        {
            spanStarts.Add(p);
            int length = Math.Min(spans[s].Text.Length, total - p);
            spans[s].Text.AsSpan(0, length).CopyTo(flat.AsSpan(p));
            Array.Fill(spanOf, s, p, length);
            p += length;
        }
        if (total < whole)
        {
            MeasureTheRest(spans, total);
        }
        LineBreaker.Break(flat.AsSpan(0, total), wrap ? boxWidth : 0, advance, lines);

        LineHeight = m.LineHeight(size);
        Ascent = m.Ascent(size);
        float step = LineHeight + style.LineSpacing;
        TextHeight = lines.Count * LineHeight + (lines.Count - 1) * style.LineSpacing;
        float top = style.VerticalAlign switch
        {
            VerticalAlign.Middle => (boxHeight - TextHeight) / 2,
            VerticalAlign.Bottom => boxHeight - TextHeight,
            _ => 0,
        };
        TextWidth = 0;
        for (int l = 0; l < lines.Count; l++)
        {
            var (start, length) = lines[l];
            float w = 0;
            for (int i = start; i < start + length; i++)
            {
                w += advance(flat[i]);
            }
            lineWidths.Add(w);
            TextWidth = MathF.Max(TextWidth, w);
            float x = style.Align switch
            {
                TextAlign.Center => (boxWidth - w) / 2,
                TextAlign.Right => boxWidth - w,
                _ => 0,
            };
            float y = top + l * step;
            int runStart = start;
            float runX = x;
            for (int i = start; i <= start + length; i++)
            {
                if (i < start + length && spanOf[i] == spanOf[runStart])
                {
                    continue;
                }
                if (i > runStart)
                {
                    float rw = 0;
                    for (int k = runStart; k < i; k++)
                    {
                        rw += advance(flat[k]);
                    }
                    // A run is a range of its span's own string: no line, nor a text cut short, is copied.
                    int span = spanOf[runStart];
                    runs.Add(new TextRun(spans[span].Text, runStart - spanStarts[span], i - runStart, runX, y, rw, spans[span].Color, l));
                    runX += rw;
                }
                runStart = i;
            }
        }
    }

    private float Advance(char c) => measurer!.Advance(c, size) + letterSpacing;

    // The characters still to be shown are measured now, so the measurer's tables for them exist before they
    // show; typing the text out then makes no garbage.
    private void MeasureTheRest(IReadOnlyList<TextSpan> spans, int shown)
    {
        int p = 0;
        for (int s = 0; s < spans.Count; s++)
        {
            var text = spans[s].Text;
            for (int i = Math.Max(0, shown - p); i < text.Length; i++)
            {
                measurer!.Advance(text[i], size);
            }
            p += text.Length;
        }
    }
}
