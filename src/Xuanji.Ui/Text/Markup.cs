using System.Text;

namespace Xuanji.Ui;

/// <summary>
/// The colour markup of texts: [color=#RRGGBB]…[/color], nestable. An unclosed tag runs to the end; any other
/// bracket is literal text. A malformed colour is an error in layout data and literal text at run time.
/// </summary>
public static class Markup
{
    private const string Open = "[color=";
    private const string Close = "[/color]";

    /// <summary>Splits the text into coloured spans. Returns false (with a message) on the first malformed colour
    /// when <paramref name="strict"/>; otherwise such a tag and its closing tag stay literal.</summary>
    public static bool Parse(string text, UiColor baseColor, List<TextSpan> spans, bool strict, out string? error)
    {
        error = null;
        // Without a bracket there is no tag: the text is its one span, the same string (a number set every frame
        // of a fight is laid out without copying it).
        if (!text.Contains('['))
        {
            if (text.Length > 0)
            {
                spans.Add(new TextSpan(text, baseColor));
            }
            return true;
        }
        var stack = new List<UiColor?>();
        var sb = new StringBuilder();
        UiColor current = baseColor;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '[' && At(text, i, Open))
            {
                int end = text.IndexOf(']', i + Open.Length);
                if (end > 0)
                {
                    var value = text.AsSpan(i + Open.Length, end - i - Open.Length);
                    if (UiColor.TryParse(value, out var color))
                    {
                        Flush(sb, current, spans);
                        stack.Add(color);
                        current = color;
                    }
                    else
                    {
                        if (strict)
                        {
                            error = $"bad colour '{value}' in \"{text}\" (use #RRGGBB)";
                            return false;
                        }
                        stack.Add(null);
                        sb.Append(text, i, end + 1 - i);
                    }
                    i = end + 1;
                    continue;
                }
            }
            else if (text[i] == '[' && stack.Count > 0 && At(text, i, Close))
            {
                var top = stack[^1];
                stack.RemoveAt(stack.Count - 1);
                if (top == null)
                {
                    sb.Append(Close);
                }
                else
                {
                    Flush(sb, current, spans);
                    current = baseColor;
                    for (int k = stack.Count - 1; k >= 0; k--)
                    {
                        if (stack[k] is UiColor c)
                        {
                            current = c;
                            break;
                        }
                    }
                }
                i += Close.Length;
                continue;
            }
            sb.Append(text[i]);
            i++;
        }
        Flush(sb, current, spans);
        return true;
    }

    /// <summary>The error of the first malformed colour, or null when the markup is sound.</summary>
    public static string? Validate(string text) =>
        text.Contains(Open, StringComparison.OrdinalIgnoreCase) && !Parse(text, UiColor.White, [], true, out var e) ? e : null;

    /// <summary>The text as the player reads it, markup removed.</summary>
    public static string Strip(string text)
    {
        if (!text.Contains('['))
        {
            return text;
        }
        var spans = new List<TextSpan>();
        Parse(text, UiColor.White, spans, false, out _);
        return spans.Count == 1 ? spans[0].Text : string.Concat(spans.Select(s => s.Text));
    }

    private static bool At(string text, int i, string tag) =>
        string.CompareOrdinal(text, i, tag, 0, tag.Length) == 0
        || text.Length - i >= tag.Length && text.AsSpan(i, tag.Length).Equals(tag, StringComparison.OrdinalIgnoreCase);

    private static void Flush(StringBuilder sb, UiColor color, List<TextSpan> spans)
    {
        if (sb.Length > 0)
        {
            spans.Add(new TextSpan(sb.ToString(), color));
            sb.Clear();
        }
    }
}
