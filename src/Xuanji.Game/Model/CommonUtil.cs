using System.Globalization;
using System.Numerics;
using System.Text;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;
using Xuanji.Game.Player;

namespace Xuanji.Game.Model;

/// <summary>Small shared operations: list strings, display texts, the unlock rule, random draws, talent plans, effects.</summary>
public static class CommonUtil
{
    /// <summary>Separator of composite ids.</summary>
    public const string data_opt = "-";

    public static readonly Vector4 White = new(1, 1, 1, 1);
    public static readonly Vector4 Cyan = new(0, 1, 1, 1);
    public static readonly Vector4 Green = new(0, 1, 0, 1);
    public static readonly Vector4 Red = new(1, 0, 0, 1);
    public static readonly Vector4 Magenta = new(1, 0, 1, 1);
    public static readonly Vector4 Orange = new(0.90588236f, 0.39607844f, 0.023529412f, 1);
    public static readonly Vector4 Golden = new(1, 0.84313726f, 0, 1);

    private static readonly string[] SignNumerals =
        ["一", "二", "三", "四", "五", "六", "七", "八", "九", "十", "十一", "十二", "十三", "十四", "十五"];

    private static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public static string[] Split1(string text) => text.Split('|');

    public static string[] Split2(string text) => text.Split(',');

    public static string getId2(int a, int b) => Inv(a) + data_opt + Inv(b);

    public static string getId2(int a, string b) => Inv(a) + data_opt + b;

    public static string getId2(string a, string b) => a + data_opt + b;

    public static string getId3(int a, int b, int c) => Inv(a) + data_opt + Inv(b) + data_opt + Inv(c);

    /// <summary>"name(count) " for every item of the list found in the item table.</summary>
    public static string getItemInfo(string items) =>
        NamesWithCounts(items, id => QuenaroItemUtils.getQuenaroItem(id, out var row) ? row.name : null);

    /// <summary>"name(count) " for every monster of the list found in the monster table.</summary>
    public static string getMonster(string monsters) =>
        NamesWithCounts(monsters, id => QuenaroMonsterUtils.Dict.TryGetValue(id, out var row) ? row.name : null);

    /// <summary>"金币:100 宝石:5 " in the sign-in numbering: 1 gold, 2 宝珠, 3 宝石; other kinds are skipped.</summary>
    public static string getHuoBiInfo(string currencies)
    {
        if (currencies == "0")
        {
            return "";
        }

        var text = new StringBuilder();
        foreach (var entry in Split1(currencies))
        {
            var fields = Split2(entry);
            if (fields.Length < 2 || !TextNumber.TryInt(fields[0], out int kind))
            {
                continue;
            }

            string? label = kind switch
            {
                3 => "宝石:",
                2 => "宝珠:",
                1 => "金币:",
                _ => null,
            };
            if (label != null)
            {
                text.Append(label).Append(fields[1]).Append(' ');
            }
        }
        return text.ToString();
    }

    /// <summary>"效果:" and the known effects as name(info), comma separated.</summary>
    public static string getEffectInfo(string effects)
    {
        if (effects == "0")
        {
            return "";
        }

        var text = new StringBuilder("效果:");
        foreach (var part in Split2(effects))
        {
            if (!TextNumber.TryInt(part, out int id) || !QuenaroEffectUtils.getQuenaroEffect(id, out var row))
            {
                continue;
            }

            text.Append(row.name);
            if (row.info != "0")
            {
                text.Append('(').Append(row.info).Append(')');
            }

            text.Append(',');
        }
        // Drops the last comma, or the colon when no effect was known.
        text.Length--;
        return text.ToString();
    }

    /// <summary>"0" is always open; otherwise every listed realm must have been cleared by the current player.</summary>
    public static bool isCityUnlock(string unlock)
    {
        if (unlock == "0")
        {
            return true;
        }

        var cleared = GameNetwork.Player?.cityMemory;
        if (cleared == null)
        {
            return false;
        }

        foreach (var part in Split2(unlock))
        {
            if (!TextNumber.TryInt(part, out int id) || !cleared.Get(id, out _))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Uniform in [num, max); num itself when the range is empty.</summary>
    public static int random(int num, int max) => max <= num ? num : Host.Random.Range(num, max);

    /// <summary>True with chance (num − 1) / (max − 1): a draw in [1, max) below num.</summary>
    public static bool randomBingo(int num, int max) => random(1, max) < num;

    public static string getUUID() => Host.Random.NewGuid().ToString("D");

    public static long GetTimeStampSecond() => TimeStamp(t => t.TotalSeconds, nameof(GetTimeStampSecond));

    public static long GetTimeStampMilliSecond() => TimeStamp(t => t.TotalMilliseconds, nameof(GetTimeStampMilliSecond));

    /// <summary>Time since 1970 UTC in the unit <paramref name="unit"/> picks; 0, logged under <paramref name="name"/>, when the clock is out of range.</summary>
    private static long TimeStamp(Func<TimeSpan, double> unit, string name)
    {
        try
        {
            return Convert.ToInt64(unit(Host.Clock.UtcNow.ToUniversalTime() - Epoch));
        }
        catch (Exception e)
        {
            Host.Log.Line(string.Format(CultureInfo.InvariantCulture, "{0} Error = {1}", name, e.Message));
            return 0;
        }
    }

    /// <summary>Chinese numeral of a sign-in day 1 to 15; empty for any other number.</summary>
    public static string GetSign(int day) => day is >= 1 and <= ConfigUtil.signCount ? SignNumerals[day - 1] : "";

    /// <summary>The rounding of every displayed stat: down, so −0.5 shows as −1.</summary>
    public static long GetLong(double value)
    {
        if (double.IsNaN(value))
        {
            return 0;
        }

        double floor = Math.Floor(value);
        if (floor >= long.MaxValue)
        {
            return long.MaxValue;
        }

        if (floor <= long.MinValue)
        {
            return long.MinValue;
        }

        return (long)floor;
    }

    /// <summary>The current hero's plan, or null when it has none.</summary>
    public static TalentPlan? GetTalentPlan()
    {
        var player = GameNetwork.Player;
        return player?.talentPlanMemory.Get(Inv(player.baseInfo.heroId));
    }

    public static void SaveTalentPlanByListSelect(int listSelect) => ChangeTalentPlan(plan => plan.listSelect = listSelect);

    public static void SaveTalentPlanByTalentId(int talentId) => ChangeTalentPlan(plan => plan.talentId = talentId);

    /// <summary>
    /// Grants the listed effects to the current hero for good, and with each one the effects its
    /// speciaId names (one level deep). Ids missing from the effect table are skipped.
    /// </summary>
    public static void creatHeroEffect(string effect)
    {
        var player = GameNetwork.Player;
        if (effect == "0" || player == null)
        {
            return;
        }

        string heroKey = Inv(player.baseInfo.heroId);
        foreach (var part in Split2(effect))
        {
            if (!TextNumber.TryInt(part, out int id) || !QuenaroEffectUtils.getQuenaroEffect(id, out var row))
            {
                continue;
            }

            player.fightEffectMemory.Add(new HeroEffect([heroKey, part]));
            if (row.speciaId == "0")
            {
                continue;
            }

            foreach (var special in Split2(row.speciaId))
            {
                if (TextNumber.TryInt(special, out int specialId) && QuenaroEffectUtils.getQuenaroEffect(specialId, out _))
                {
                    player.fightEffectMemory.Add(new HeroEffect([heroKey, special]));
                }
            }
        }
    }

    // A hero that came without a plan (created from its home-screen button) starts one at the beginning.
    private static void ChangeTalentPlan(Action<TalentPlan> change)
    {
        var player = GameNetwork.Player;
        if (player == null)
        {
            return;
        }

        string heroKey = Inv(player.baseInfo.heroId);
        var plan = player.talentPlanMemory.Get(heroKey) ?? new TalentPlan([heroKey, "0", "1"]);
        change(plan);
        player.talentPlanMemory.Set(plan);
    }

    private static string NamesWithCounts(string list, Func<int, string?> nameOf)
    {
        if (list == "0")
        {
            return "";
        }

        var text = new StringBuilder();
        foreach (var entry in Split1(list))
        {
            var fields = Split2(entry);
            if (fields.Length < 2 || !TextNumber.TryInt(fields[0], out int id))
            {
                continue;
            }

            var name = nameOf(id);
            if (name != null)
            {
                text.Append(name).Append('(').Append(fields[1]).Append(") ");
            }
        }
        return text.ToString();
    }

    private static string Inv(int value) => value.ToString(CultureInfo.InvariantCulture);
}
