namespace Xuanji.Ui;

/// <summary>
/// Where lines may break. Chinese breaks between any two characters, except that closing punctuation never
/// starts a line and opening punctuation never ends one; runs of Latin letters and digits stay whole when they fit.
/// </summary>
public static class LineBreaker
{
    private const string Closing = "，。！？、；：）》」』】〕〉”’…—,.!?;:)]}%";
    private const string Opening = "（《「『【〔〈“‘([{";

    public static bool IsClosing(char c) => Closing.Contains(c);

    public static bool IsOpening(char c) => Opening.Contains(c);

    public static bool IsCjk(char c) =>
        c >= 0x2E80 && c <= 0x9FFF || c >= 0xF900 && c <= 0xFAFF || c >= 0xFF00 && c <= 0xFFEF
        || c >= 0xAC00 && c <= 0xD7AF || c == '“' || c == '”' || c == '‘' || c == '’';

    /// <summary>May a line end between text[i - 1] and text[i]?</summary>
    public static bool CanBreakBefore(ReadOnlySpan<char> text, int i)
    {
        if (i <= 0 || i >= text.Length)
        {
            return false;
        }
        char prev = text[i - 1], c = text[i];
        if (IsClosing(c) || IsOpening(prev) || c == ' ')
        {
            return false;
        }
        return prev == ' ' || IsCjk(prev) || IsCjk(c);
    }

    /// <summary>
    /// Splits text into lines no wider than <paramref name="maxWidth"/> (0 or less: break only at '\n').
    /// Each line is (start, length) with trailing spaces cut off.
    /// </summary>
    public static void Break(ReadOnlySpan<char> text, float maxWidth, Func<char, float> advance, List<(int Start, int Length)> lines)
    {
        int lineStart = 0;
        float x = 0;
        int lastBreak = -1;
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            if (c == '\n')
            {
                AddLine(text, lineStart, i, lines);
                lineStart = i + 1;
                x = 0;
                lastBreak = -1;
                continue;
            }
            if (i > lineStart && CanBreakBefore(text, i))
            {
                lastBreak = i;
            }
            float adv = advance(c);
            if (maxWidth > 0 && x + adv > maxWidth && i > lineStart && c != ' ')
            {
                int at = lastBreak > lineStart ? lastBreak : ForcedBreak(text, lineStart, i);
                AddLine(text, lineStart, at, lines);
                lineStart = at;
                while (lineStart < text.Length && text[lineStart] == ' ')
                {
                    lineStart++;
                }
                x = 0;
                lastBreak = -1;
                i = lineStart - 1;
                continue;
            }
            x += adv;
        }
        AddLine(text, lineStart, text.Length, lines);
    }

    // No allowed break in the line (a long word): cut it here, but keep a closing mark with the character before it.
    private static int ForcedBreak(ReadOnlySpan<char> text, int lineStart, int i) =>
        (IsClosing(text[i]) || IsOpening(text[i - 1])) && i - 1 > lineStart ? i - 1 : i;

    private static void AddLine(ReadOnlySpan<char> text, int start, int end, List<(int, int)> lines)
    {
        while (end > start && text[end - 1] == ' ')
        {
            end--;
        }
        lines.Add((start, end - start));
    }
}
