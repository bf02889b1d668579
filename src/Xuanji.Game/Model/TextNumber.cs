using System.Globalization;

namespace Xuanji.Game.Model;

/// <summary>
/// Numbers in saved and table text: plain decimal with "." whatever the machine's culture, so a
/// save written on one machine reads back on any other.
/// </summary>
internal static class TextNumber
{
    private const NumberStyles IntegerStyle = NumberStyles.AllowLeadingSign;
    private const NumberStyles DecimalStyle = NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint | NumberStyles.AllowExponent;

    public static int Int(string text) => int.Parse(text, IntegerStyle, CultureInfo.InvariantCulture);

    public static long Long(string text) => long.Parse(text, IntegerStyle, CultureInfo.InvariantCulture);

    /// <summary>A finite decimal; "NaN" and infinities are refused like any other bad number.</summary>
    public static double Double(string text)
    {
        double value = double.Parse(text, DecimalStyle, CultureInfo.InvariantCulture);
        return double.IsFinite(value) ? value : throw new FormatException($"不是有限的数值: {text}");
    }

    public static bool TryInt(string? text, out int value) =>
        int.TryParse(text, IntegerStyle, CultureInfo.InvariantCulture, out value);

    public static bool TryDouble(string? text, out double value) =>
        double.TryParse(text, DecimalStyle, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
