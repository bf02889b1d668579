using Xuanji.Game.Data;
using Xuanji.Game.Hosting.Bot;
using Xuanji.Game.Player;

namespace Xuanji.Balance;

/// <summary>
/// How many runs a player needs between two realms: the 宝珠 and 宝石 of the step from one planned build to
/// the next, earned by runs of the realm before at its planned build; once without videos, once with the capped
/// equipment, talent and settlement videos and the sign-in.
/// </summary>
public sealed class Economy(IReadOnlyList<CellResult> results, int runsADay, int adCap)
{
    public sealed record Step(int CityId, long BaoZhuCost, long BaoShiCost, double RunBaoZhu, double RunBaoShi, double ClearRate,
        int RunsWithoutVideos, int RunsWithVideos)
    {
        /// <summary>The runs without videos counted in clears, as a player remembers them.</summary>
        public double ClearsWithoutVideos => RunsWithoutVideos * ClearRate;
    }

    public List<Step> Steps()
    {
        var steps = new List<Step>();
        var wallet = new Wallet();
        int day = 1, runsToday = 0;
        bool dayOpen = false;
        foreach (var city in QuenaroCityUtils.getList().Where(c => c.id > 1))
        {
            var earning = results.Where(r => r.Policy == CarefulPolicy.PolicyName && r.CityId == city.id - 1 && r.Build == BuildKind.Planned).ToList();
            if (earning.Count == 0 || !QuenaroCityUtils.getQuenaroCity(city.id - 1, out var before))
            {
                continue;
            }
            int runs = earning.Sum(r => r.Runs);
            double baoZhu = (double)earning.Sum(r => r.BaoZhu) / runs, baoShi = (double)earning.Sum(r => r.BaoShi) / runs;
            double clearRate = (double)earning.Sum(r => r.Clears) / runs;
            var (zhuCost, shiCost) = Cost(PlannedBuild.For(city.id - 1), PlannedBuild.For(city.id));
            int plain = (int)Math.Ceiling(Math.Max(zhuCost / Math.Max(baoZhu, 1e-9), shiCost / Math.Max(baoShi, 1e-9)));
            var clearPay = ClearPay(before.output_gold);

            // With videos: each day the equipment and talent videos, the sign-in, and the doubled clear reward of
            // the first cleared runs; leftovers of one step count towards the next.
            wallet.BaoZhu -= zhuCost;
            wallet.BaoShi -= shiCost;
            int withVideos = 0;
            while (wallet.BaoZhu < 0 || wallet.BaoShi < 0)
            {
                if (!dayOpen)
                {
                    var (zhu, shi) = SignIn(day);
                    wallet.BaoZhu += adCap * ConfigUtil.baozhu + zhu;
                    wallet.BaoShi += adCap * ConfigUtil.baoshi + shi;
                    dayOpen = true;
                    runsToday = 0;
                    continue;
                }
                withVideos++;
                wallet.BaoZhu += baoZhu;
                wallet.BaoShi += baoShi;
                if (runsToday < adCap)
                {
                    wallet.BaoZhu += clearRate * clearPay.BaoZhu;
                    wallet.BaoShi += clearRate * clearPay.BaoShi;
                }
                if (++runsToday >= runsADay)
                {
                    dayOpen = false;
                    day++;
                }
            }
            steps.Add(new Step(city.id, zhuCost, shiCost, baoZhu, baoShi, clearRate, plain, withVideos));
        }
        return steps;
    }

    /// <summary>宝珠 for all three pieces from one level to the other, 宝石 for the talent levels between.</summary>
    public static (long BaoZhu, long BaoShi) Cost((int Equip, int Talents) from, (int Equip, int Talents) to)
    {
        long zhu = 0, shi = 0;
        for (int level = from.Equip; level < to.Equip; level++)
        {
            zhu += QuenaroWeaponUtils.GetQuenaroWeapon(level, out var w) ? w.baoZhu : 0;
            zhu += QuenaroShieldUtils.GetQuenaroShield(level, out var s) ? s.baoZhu : 0;
            zhu += QuenaroRingUtils.GetQuenaroRing(level, out var r) ? r.baoZhu : 0;
        }
        for (int id = from.Talents + 1; id <= to.Talents; id++)
        {
            shi += QuenaroTalentLvUtils.GetQuenaroTalentLv(id, out var row) ? row.baoShi : 0;
        }
        return (zhu, shi);
    }

    private static (long BaoZhu, long BaoShi) ClearPay(string outputGold)
    {
        long zhu = 0, shi = 0;
        foreach (var entry in outputGold.Split('|'))
        {
            var p = entry.Split(',');
            if (p.Length == 2 && long.TryParse(p[1], out long amount))
            {
                zhu += p[0] == "3" ? amount : 0;
                shi += p[0] == "4" ? amount : 0;
            }
        }
        return (zhu, shi);
    }

    // Kind 2 of the sign-in pays 宝珠, kind 3 宝石; past the last day nothing.
    private static (long BaoZhu, long BaoShi) SignIn(int day)
    {
        if (!QuenaroSignUtils.getQuenaroSign(day, out var row))
        {
            return (0, 0);
        }
        long zhu = 0, shi = 0;
        foreach (var entry in row.item.Split('|'))
        {
            var p = entry.Split(',');
            if (p.Length == 2 && long.TryParse(p[1], out long amount))
            {
                zhu += p[0] == "2" ? amount : 0;
                shi += p[0] == "3" ? amount : 0;
            }
        }
        return (zhu, shi);
    }

    private sealed class Wallet
    {
        public double BaoZhu { get; set; }

        public double BaoShi { get; set; }
    }
}
