using System.Globalization;

namespace Xuanji.Game.Data;

/// <summary>Strict readers of the tables' own list formats, for checking them.</summary>
internal static class TableFormats
{
    /// <summary>"0" is the empty list; otherwise decimal ids joined by ",".</summary>
    public static bool TryIds(string text, out List<int> ids)
    {
        ids = [];
        if (text == "0")
        {
            return true;
        }

        foreach (var part in text.Split(','))
        {
            if (!TryNumber(part, out var id))
            {
                return false;
            }

            ids.Add(id);
        }

        return true;
    }

    /// <summary>"0" is the empty list; otherwise kind,amount pairs joined by "|".</summary>
    public static bool TryCurrencies(string text, out List<(int Kind, int Amount)> entries)
    {
        entries = [];
        if (text == "0")
        {
            return true;
        }

        foreach (var entry in text.Split('|'))
        {
            var parts = entry.Split(',');
            if (parts.Length != 2 || !TryNumber(parts[0], out var kind) || !TryNumber(parts[1], out var amount))
            {
                return false;
            }

            entries.Add((kind, amount));
        }

        return true;
    }

    /// <summary>"0", "1,n" with a whole n, or "3,x" with a decimal fraction.</summary>
    public static bool IsModifier(string text)
    {
        if (text == "0")
        {
            return true;
        }

        var parts = text.Split(',');
        if (parts.Length != 2)
        {
            return false;
        }

        return parts[0] switch
        {
            "1" => int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _),
            "3" => double.TryParse(parts[1], NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out _),
            _ => false,
        };
    }

    /// <summary>The flat amount of a "1,n" modifier, else null.</summary>
    public static int? Flat(string text)
    {
        var parts = text.Split(',');
        return parts.Length == 2 && parts[0] == "1" && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : null;
    }

    public static bool TryNumber(string text, out int value) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
