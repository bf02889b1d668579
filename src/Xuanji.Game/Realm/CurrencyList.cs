using System.Globalization;
using Xuanji.Game.Model;
using Xuanji.Game.Player;

namespace Xuanji.Game.Realm;

/// <summary>Currency lists of the realm tables ("1,500|3,20"): kinds 1 gold, 2 diamonds, 3 宝珠, 4 宝石.</summary>
public static class CurrencyList
{
    /// <summary>The entries in order; "0" and entries without a comma give nothing.</summary>
    public static List<CurrencyEntry> Parse(string? list)
    {
        var entries = new List<CurrencyEntry>();
        if (string.IsNullOrEmpty(list) || list == "0")
        {
            return entries;
        }

        foreach (var entry in CommonUtil.Split1(list))
        {
            int comma = entry.IndexOf(',');
            if (comma > 0)
            {
                entries.Add(new CurrencyEntry(entry[..comma], entry[(comma + 1)..]));
            }
        }
        return entries;
    }

    /// <summary>Label of a kind in the realm list's reward text; empty for an unknown kind.</summary>
    public static string Label(string kind) => kind switch
    {
        "1" => "金币:",
        "2" => "钻石:",
        "3" => "宝珠:",
        "4" => "宝石:",
        _ => "",
    };

    /// <summary>
    /// Adds amount × times to the currency of the kind. False, paying nothing, for an unknown kind or an
    /// amount that is not a whole number.
    /// </summary>
    public static bool Pay(BaseInfo info, CurrencyEntry entry, long times = 1)
    {
        if (!long.TryParse(entry.Amount, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long amount))
        {
            return false;
        }

        long value = Currency.Times(amount, times);
        switch (entry.Kind)
        {
            case "1": info.Gold = Currency.Add(info.Gold, value); return true;
            case "2": info.ZuanShi = Currency.Add(info.ZuanShi, value); return true;
            case "3": info.BaoZhu = Currency.Add(info.BaoZhu, value); return true;
            case "4": info.BaoShi = Currency.Add(info.BaoShi, value); return true;
            default: return false;
        }
    }
}
