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

    internal void Build(IReadOnlyList<TextSpan> spans, TextStyle style, float boxWidth, float boxHeight, bool wrap, ITextMeasurer m)
    {
        runs.Clear();
        lineWidths.Clear();
        lines.Clear();
        // Buffers kept from the last build: laying out a changed number allocates only what the text itself needs.
        (measurer, size, letterSpacing) = (m, style.FontSize, style.LetterSpacing);
        int total = 0;
        for (int s = 0; s < spans.Count; s++)
        {
            total += spans[s].Text.Length;
        }
        if (flat.Length < total)
        {
            flat = new char[Math.Max(Math.Max(total, 16), flat.Length * 2)];
            spanOf = new int[flat.Length];
        }
        advance ??= Advance;
        int p = 0;
        for (int s = 0; s < spans.Count; s++)
        {
            spans[s].Text.CopyTo(flat.AsSpan(p));
            Array.Fill(spanOf, s, p, spans[s].Text.Length);
            p += spans[s].Text.Length;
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
                    runs.Add(new TextRun(RunText(spans[spanOf[runStart]].Text, runStart, i - runStart), runX, y, rw, spans[spanOf[runStart]].Color, l));
                    runX += rw;
                }
                runStart = i;
            }
        }
    }

    private float Advance(char c) => measurer!.Advance(c, size) + letterSpacing;

    // A run that is its whole span (a one-colour line, the usual case) is that span's own string.
    private string RunText(string span, int start, int length) =>
        length == span.Length && flat.AsSpan(start, length).SequenceEqual(span) ? span : new string(flat, start, length);
}
