/*
 * Stores a colour as four bytes and converts it to and from hex text. Parse wraps TryParse and
 * throws where that returns false; ToString writes a form that TryParse reads back to the same
 * colour.
 */
using System.Globalization;

namespace Xuanji.Ui;

/// <summary>Straight (not premultiplied) RGBA colour.</summary>
public readonly record struct UiColor(byte R, byte G, byte B, byte A = 255)
{
    public static readonly UiColor White = new(255, 255, 255);
    public static readonly UiColor Black = new(0, 0, 0);
    public static readonly UiColor Transparent = new(0, 0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out UiColor color)
    {
        // Callers that ignore the result get white on failure.
        color = White;
        if (text.Length != 7 && text.Length != 9 || text[0] != '#')
        {
            return false;
        }
        if (!uint.TryParse(text[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v))
        {
            return false;
        }
        // Alpha comes last in the text, so eight digits shift everything up a byte: #FF800040
        // gives R 255, G 128, B 0, A 64.
        color = text.Length == 7
            ? new UiColor((byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new UiColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    public static UiColor Parse(string text) =>
        TryParse(text, out var c) ? c : throw new FormatException($"'{text}' is not a colour (#RRGGBB or #RRGGBBAA)");

    public override string ToString() =>
        A == 255 ? $"#{R:X2}{G:X2}{B:X2}" : $"#{R:X2}{G:X2}{B:X2}{A:X2}";
}
