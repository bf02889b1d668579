/*
 * Turns a run record or the lifetime totals into the Chinese text of the history, working only
 * from the values passed in and changing none of them. Head, Detail and Time build on Date,
 * Rewards and Duration, while Result and Floors read the record directly. Numbers are formatted
 * with the invariant culture, so regional settings do not alter them.
 */
using System.Globalization;
using System.Text;

namespace Xuanji.Game.History;

/// <summary>How the history screens word a run and the lifetime figures.</summary>
public static class RunText
{
    /// <summary>
    /// The arm for an empty foe has to stand before the general Fell arm, or such a run would read
    /// as beaten by 【】.
    /// </summary>
    public static string Result(RunRecord run) => run.Outcome switch
    {
        RunOutcome.Cleared => "通关",
        RunOutcome.Fell when run.Foe.Length == 0 => "第" + Int(run.FloorReached) + "层力竭倒下",
        RunOutcome.Fell => "第" + Int(run.FloorReached) + "层败于【" + run.Foe + "】",
        _ => "中途放弃",
    };

    public static string Floors(RunRecord run) => "到达第" + Int(run.FloorReached) + "/" + Int(run.Floors) + "层";

    public static string Date(RunRecord run) => run.Started.ToString("MM-dd HH:mm", CultureInfo.InvariantCulture);

    public static string Duration(double seconds)
    {
        // Rounding comes before the split into units, so 59.6 becomes 60 and reads "1分0秒" instead
        // of "60秒"; a negative duration counts as 0.
        long s = (long)Math.Max(0, Math.Round(seconds));
        if (s < 60)
        {
            return s.ToString(CultureInfo.InvariantCulture) + "秒";
        }

        if (s < 3600)
        {
            return Int(s / 60) + "分" + Int(s % 60) + "秒";
        }

        // From an hour on the seconds are dropped: 3725 gives "1时2分".
        return Int(s / 3600) + "时" + Int(s / 60 % 60) + "分";
    }

    /// <summary>"金币+500 宝珠+20", only the balances that moved; "无" when none did.</summary>
    public static string Rewards(RunRecord run)
    {
        var text = new StringBuilder();
        Append(text, "金币", run.Gold);
        Append(text, "钻石", run.ZuanShi);
        Append(text, "宝珠", run.BaoZhu);
        Append(text, "宝石", run.BaoShi);
        return text.Length == 0 ? "无" : text.ToString();
    }

    public static string Head(RunRecord run) => Date(run) + "  " + run.HeroName + "  " + run.CityName;

    public static string Detail(RunRecord run) => "收获:" + Rewards(run);

    public static string Time(RunRecord run) => "用时" + Duration(run.Seconds);

    /// <summary>The lifetime figures, one line each, realms in table order.</summary>
    public static string Totals(RunTotals totals)
    {
        var text = new StringBuilder();
        text.Append("累计历练").Append(Int(totals.Runs)).Append("次，战胜妖邪").Append(Int(totals.FightsWon)).Append("次\n");
        text.Append("累计收获 金币").Append(Amount(totals.Gold)).Append(" 钻石").Append(Amount(totals.ZuanShi))
            .Append(" 宝珠").Append(Amount(totals.BaoZhu)).Append(" 宝石").Append(Amount(totals.BaoShi));
        foreach (var realm in totals.Realms.Values)
        {
            text.Append('\n').Append(realm.Name).Append(": 通关").Append(Int(realm.Clears)).Append("次，最远第")
                .Append(Int(realm.BestFloor)).Append('/').Append(Int(realm.Floors)).Append('层');
        }
        return text.ToString();
    }

    private static void Append(StringBuilder text, string label, long change)
    {
        if (change == 0)
        {
            return;
        }

        if (text.Length > 0)
        {
            text.Append(' ');
        }

        // The sign is written apart because Amount shortens only positive values: -250000 becomes
        // "-25万", where passing it unchanged would print every digit.
        text.Append(label).Append(change > 0 ? "+" : "-").Append(Amount(Math.Abs(change)));
    }

    // Large figures in 万 and 亿, so that a line keeps to its field.
    private static string Amount(long value) => value switch
    {
        >= 100_000_000 => (value / 100_000_000d).ToString("0.#", CultureInfo.InvariantCulture) + "亿",
        >= 100_000 => (value / 10_000d).ToString("0.#", CultureInfo.InvariantCulture) + "万",
        _ => value.ToString(CultureInfo.InvariantCulture),
    };

    private static string Int(long value) => value.ToString(CultureInfo.InvariantCulture);
}
