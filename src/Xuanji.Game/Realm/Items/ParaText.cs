using System.Globalization;
using Xuanji.Game.Model;

namespace Xuanji.Game.Realm.Items;

/// <summary>Message and panel parameters arrive as text or as boxed numbers; both are read through their text.</summary>
public static class ParaText
{
    public static string Of(object? value) => value switch
    {
        null => "",
        string s => s,
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };

    /// <summary>False when the value is missing or its text is not a decimal integer.</summary>
    public static bool TryInt(object? value, out int result)
    {
        result = 0;
        return value != null && TextNumber.TryInt(Of(value), out result);
    }

    /// <summary>Element <paramref name="index"/> of the parameters as an integer, or <paramref name="fallback"/>.</summary>
    public static int IntAt(object[] para, int index, int fallback = 0) =>
        index < para.Length && TryInt(para[index], out int v) ? v : fallback;
}
