/*
 * Collects the text of C# literals in one forward pass, for checking which characters a font must
 * hold. Extract looks at the character at the current index, skips comments and hands a literal to
 * Quoted or Raw. Both append to the same StringBuilder and return the index at which the scan goes
 * on, so the texts come out in source order with nothing between them.
 */
using System.Text;

namespace Xuanji.Tests.Fonts;

/// <summary>
/// The text inside C# string and char literals (regular, verbatim, interpolated, raw), skipping comments.
/// Interpolation holes are kept: they are code, and code is ASCII, so they never miss from the font.
/// </summary>
internal static class CsStringLiterals
{
    public static string Extract(string source)
    {
        var text = new StringBuilder();
        int i = 0;
        while (i < source.Length)
        {
            char c = source[i];
            if (c == '/' && At(source, i + 1, '/'))
            {
                // Stops on the line break, which the last branch then steps over. A comment on the
                // last line has none and ends the scan.
                i = source.IndexOf('\n', i) is int n && n >= 0 ? n : source.Length;
            }
            else if (c == '/' && At(source, i + 1, '*'))
            {
                int end = source.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? source.Length : end + 2;
            }
            else if (c == '"' && At(source, i + 1, '"') && At(source, i + 2, '"'))
            {
                // Three quotes must be tested before one, or the first two would be read as an
                // empty string.
                i = Raw(source, i, text);
            }
            else if (c == '"')
            {
                // Looks back up to two characters, so @" and $@" are found by the first test and
                // @$" by the second.
                bool verbatim = i > 0 && source[i - 1] == '@' || i > 1 && source[i - 2] == '@';
                i = Quoted(source, i + 1, '"', verbatim, text);
            }
            else if (c == '\'')
            {
                i = Quoted(source, i + 1, '\'', false, text);
            }
            else
            {
                i++;
            }
        }
        return text.ToString();
    }

    /// <summary>
    /// Returns false beyond the end, so callers can look ahead without checking the length.
    /// </summary>
    private static bool At(string s, int i, char c) => i < s.Length && s[i] == c;

    /// <summary>
    /// Expects i just after the opening quote and returns the index just after the closing one.
    /// Unclosed text runs to the end; a final backslash can take the result one past the length,
    /// which the callers' "less than" test accepts.
    /// </summary>
    private static int Quoted(string s, int i, char quote, bool verbatim, StringBuilder text)
    {
        while (i < s.Length)
        {
            char c = s[i];
            if (!verbatim && c == '\\')
            {
                // Drops the backslash and the character after it, so an escaped quote does not end
                // the literal.
                i += 2;
                continue;
            }
            if (c == quote)
            {
                // In a verbatim literal a doubled quote stands for one quote and does not close
                // it.
                if (verbatim && At(s, i + 1, quote))
                {
                    text.Append(quote);
                    i += 2;
                    continue;
                }
                return i + 1;
            }
            // A regular literal cannot span lines, so a stray quote affects the rest of its line
            // and no more.
            if (c == '\n' && !verbatim)
            {
                return i + 1;
            }
            text.Append(c);
            i++;
        }
        return i;
    }

    /// <summary>
    /// The closing fence is as long as the opening one, so shorter runs of quotes inside are kept
    /// as text. For """辛""" at index 0, quotes is 3, the text runs from 3 to 4 and the result is 7.
    /// </summary>
    private static int Raw(string s, int i, StringBuilder text)
    {
        int quotes = 0;
        while (At(s, i + quotes, '"'))
        {
            quotes++;
        }
        string fence = new('"', quotes);
        int start = i + quotes;
        int end = s.IndexOf(fence, start, StringComparison.Ordinal);
        if (end < 0)
        {
            end = s.Length;
        }
        text.Append(s, start, end - start);
        // With no closing fence end is already the length, and the limit keeps the result from
        // passing it.
        return Math.Min(s.Length, end + quotes);
    }
}
