using System.Globalization;
using System.Text;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting.Bot;

namespace Xuanji.Balance;

/// <summary>The measured table, the targets they are held to, and the runs between realms, as text and markdown.</summary>
public sealed class Report(List<CellResult> results, BalanceOptions options, TimeSpan elapsed, List<PlannedStats.Row> planned)
{
    private readonly List<Economy.Step> steps = new Economy(results, options.RunsADay, options.AdCap).Steps();

    public bool TargetsHold => Checks().All(c => c.Holds);

    public string ConsoleTable()
    {
        var text = new StringBuilder();
        text.AppendLine(Line("policy", "class", "realm", "build", "clear", "floor", "金币", "钻石", "宝珠", "宝石", "clicks"));
        foreach (var r in Ordered())
        {
            text.AppendLine(Line(r.Policy, Hero(r.HeroId), City(r.CityId), r.Build.ToString(), Pct(r.ClearRate),
                F($"{r.MeanFloor:F1}/{r.Floors}"), F($"{r.Mean(r.Gold):F0}"), F($"{r.Mean(r.ZuanShi):F0}"), F($"{r.Mean(r.BaoZhu):F0}"),
                F($"{r.Mean(r.BaoShi):F0}"), F($"{r.Mean(r.Clicks):F0}")) + (r.Stuck > 0 ? $"  STUCK {r.Stuck}" : ""));
        }
        text.AppendLine();
        foreach (var c in Checks())
        {
            text.AppendLine((c.Holds ? "ok    " : "MISSED") + " " + c.Text);
        }
        return text.ToString();
    }

    public string Markdown(string chartFile)
    {
        var md = new StringBuilder();
        md.AppendLine("# 玄霁秘境 — difficulty measured by a bot");
        md.AppendLine();
        md.AppendLine("A bot plays whole runs headlessly through the real screens and rules (the realm list, the board, the fight");
        md.AppendLine("view, events, the shop, the resurrection offer and the settlement, all by taps), for every class and realm,");
        md.AppendLine("at the build each realm is planned for, at the previous realm's build and at a fresh build. No videos:");
        md.AppendLine("every resurrection is refused and every clear reward is taken once.");
        md.AppendLine();
        md.AppendLine("Made by (about " + Minutes() + " on " + Environment.ProcessorCount.ToString(CultureInfo.InvariantCulture) + " cores):");
        md.AppendLine();
        md.AppendLine("```");
        md.AppendLine(options.CommandLine);
        md.AppendLine("```");
        md.AppendLine();
        md.AppendLine(F($"{options.Runs} runs per cell, seed {options.Seed}; {results.Sum(r => r.Runs)} runs in all."));
        md.AppendLine();
        md.AppendLine(CultureInfo.InvariantCulture, $"![clear rate by realm and class, careful policy]({chartFile})");
        md.AppendLine();
        md.AppendLine("Policies:");
        md.AppendLine("- **careful** fights only monsters the fight rule says it beats, the cheapest of them unless an event with a");
        md.AppendLine("  good safe option or an affordable shop is worth more; takes the best safe event option (never a fight, nothing");
        md.AppendLine("  that hurts); buys the offer worth most per coin.");
        md.AppendLine("- **greedy** fights whenever a monster is reachable (the one that hits softest on its card), takes the event option");
        md.AppendLine("  with the biggest prize, fights included, and buys the dearest offer it can pay for.");
        md.AppendLine();
        md.AppendLine("## Targets");
        md.AppendLine();
        foreach (var c in Checks())
        {
            md.AppendLine("- " + (c.Holds ? "✅ " : "❌ ") + c.Text);
        }
        md.AppendLine();
        foreach (string policy in options.PolicyNames)
        {
            md.AppendLine(CultureInfo.InvariantCulture, $"## Clear rate, {policy} policy");
            md.AppendLine();
            md.Append(RateTable(policy));
            md.AppendLine();
        }
        md.AppendLine("## Planned builds");
        md.AppendLine();
        md.AppendLine("All three pieces at the same level; hero 101's attack / defence / hit points before a run, as the game computes them:");
        md.AppendLine();
        md.Append(BuildTable());
        md.AppendLine();
        md.AppendLine("## Runs between realms");
        md.AppendLine();
        md.Append(StepTable());
        md.AppendLine();
        md.AppendLine("## Every cell");
        md.AppendLine();
        md.AppendLine("Means per run: floor reached of the realm's floors, currencies gained (drops, clear reward), taps.");
        md.AppendLine();
        md.AppendLine("| policy | class | realm | build | cleared | floor | 金币 | 钻石 | 宝珠 | 宝石 | taps |");
        md.AppendLine("|---|---|---|---|---|---|---|---|---|---|---|");
        foreach (var r in Ordered())
        {
            md.AppendLine(F($"| {r.Policy} | {r.HeroId} {Hero(r.HeroId)} | {r.CityId} {City(r.CityId)} | {BuildText(r.Build, r.CityId)} | {Pct(r.ClearRate)} | {r.MeanFloor:F1}/{r.Floors} | {r.Mean(r.Gold):F0} | {r.Mean(r.ZuanShi):F0} | {r.Mean(r.BaoZhu):F0} | {r.Mean(r.BaoShi):F0} | {r.Mean(r.Clicks):F0} |"));
        }
        return md.ToString();
    }

    /// <summary>The measured part of docs/content.md.</summary>
    public string ContentSection()
    {
        var md = new StringBuilder();
        md.AppendLine("Measured by the balance tool (`docs/balance.md` has the chart, every cell and the command), careful policy,");
        md.AppendLine(F($"no videos, {options.Runs} runs per cell. Clear rate at the planned build · at the previous realm's build:"));
        md.AppendLine();
        md.Append(RateTable(CarefulPolicy.PolicyName, withFresh: false));
        md.AppendLine();
        md.AppendLine("The planned builds (all three pieces at the same level) and hero 101's attack / defence / hit points before a run:");
        md.AppendLine();
        md.Append(BuildTable());
        md.AppendLine();
        md.AppendLine("Runs of the realm before that the step to the next planned build takes:");
        md.AppendLine();
        md.Append(StepTable());
        return md.ToString();
    }

    private string RateTable(string policy, bool withFresh = true)
    {
        var classes = results.Select(r => r.HeroId).Distinct().Order().ToList();
        var md = new StringBuilder();
        md.AppendLine("| realm | build | " + string.Join(" | ", classes.Select(h => F($"{h} {Hero(h)}"))) + " |");
        md.AppendLine("|---|---|" + string.Concat(classes.Select(_ => "---|")));
        foreach (int city in results.Select(r => r.CityId).Distinct().Order())
        {
            var kinds = new List<BuildKind> { BuildKind.Planned };
            if (city > 1)
            {
                kinds.Add(BuildKind.Previous);
                if (withFresh)
                {
                    kinds.Add(BuildKind.Fresh);
                }
            }
            foreach (var kind in kinds)
            {
                var row = classes.Select(h => Find(policy, h, city, kind) is { } r ? Pct(r.ClearRate) : "—");
                md.AppendLine(F($"| {city} {City(city)} | {BuildText(kind, city)} | ") + string.Join(" | ", row) + " |");
            }
        }
        return md.ToString();
    }

    private string BuildTable()
    {
        var md = new StringBuilder();
        md.AppendLine("| realm | floors | build | atk / def / hp | clear pays |");
        md.AppendLine("|---|---|---|---|---|");
        foreach (var row in planned)
        {
            string floors = QuenaroCityLvUtils.getQuenaroCityLvList(row.CityId, out var levels) ? levels.Count.ToString(CultureInfo.InvariantCulture) : "?";
            string pays = QuenaroCityUtils.getQuenaroCity(row.CityId, out var city) ? PayText(city.output_gold) : "";
            md.AppendLine(F($"| {row.CityId} {City(row.CityId)} | {floors} | gear {row.Equip}, talents {row.Talents} | {row.Atk:F0} / {row.Def:F0} / {row.Hp:F0} | {pays} |"));
        }
        return md.ToString();
    }

    private static string PayText(string outputGold) => string.Join(", ", outputGold.Split('|').Select(entry =>
    {
        var p = entry.Split(',');
        string kind = p[0] switch
        {
            "1" => "金币",
            "2" => "钻石",
            "3" => "宝珠",
            _ => "宝石",
        };
        return p.Length == 2 ? p[1] + " " + kind : entry;
    }));

    private string StepTable()
    {
        var md = new StringBuilder();
        md.AppendLine(F($"| step | 宝珠 / 宝石 it costs | a run of the realm before pays | runs (clears) without videos | runs with videos and sign-in ({options.RunsADay} runs a day, {options.AdCap} videos a placement a day) |"));
        md.AppendLine("|---|---|---|---|---|");
        foreach (var s in steps)
        {
            md.AppendLine(F($"| {s.CityId - 1} → {s.CityId} {City(s.CityId)} | {s.BaoZhuCost} / {s.BaoShiCost} | {s.RunBaoZhu:F0} / {s.RunBaoShi:F0} (cleared {Pct(s.ClearRate)}) | {s.RunsWithoutVideos} ({s.ClearsWithoutVideos:F1}) | {s.RunsWithVideos} |"));
        }
        return md.ToString();
    }

    private IEnumerable<(bool Holds, string Text)> Checks()
    {
        const string careful = CarefulPolicy.PolicyName;
        if (Find(careful, 101, 1, BuildKind.Planned) is { } first)
        {
            yield return (first.ClearRate is >= Targets.FirstRunLow and <= Targets.FirstRunHigh,
                F($"a fresh 101 clears realm 1 in {Pct(first.ClearRate)} of runs (target {Pct(Targets.FirstRunLow)}–{Pct(Targets.FirstRunHigh)})"));
        }
        var planned = results.Where(r => r.Policy == careful && r.Build == BuildKind.Planned).ToList();
        if (planned.Count > 0)
        {
            var low = planned.MinBy(r => r.ClearRate)!;
            var high = planned.MaxBy(r => r.ClearRate)!;
            yield return (low.ClearRate >= Targets.PlannedLow && high.ClearRate <= Targets.PlannedHigh,
                F($"at the planned build every class clears {Pct(low.ClearRate)} ({low.HeroId}, realm {low.CityId}) to {Pct(high.ClearRate)} ({high.HeroId}, realm {high.CityId}) (target {Pct(Targets.PlannedLow)}–{Pct(Targets.PlannedHigh)})"));
        }
        var previous = results.Where(r => r.Policy == careful && r.Build == BuildKind.Previous).ToList();
        if (previous.Count > 0)
        {
            var worst = previous.MaxBy(r => r.ClearRate)!;
            yield return (worst.ClearRate < Targets.PreviousHigh,
                F($"with the previous realm's build at most {Pct(worst.ClearRate)} ({worst.HeroId}, realm {worst.CityId}) (target under {Pct(Targets.PreviousHigh)})"));
        }
        if (steps.Count > 0)
        {
            double fewest = steps.Min(s => s.ClearsWithoutVideos), most = steps.Max(s => s.ClearsWithoutVideos);
            yield return (fewest >= Targets.StepClearsLow && most <= Targets.StepClearsHigh,
                F($"without videos a step between realms costs {fewest:F1}–{most:F1} clears of the realm before (target {Targets.StepClearsLow}–{Targets.StepClearsHigh})"));
            int withVideos = steps.Max(s => s.RunsWithVideos);
            bool fewer = steps.All(s => s.RunsWithVideos <= s.RunsWithoutVideos);
            yield return (withVideos <= Targets.StepRunsWithVideosHigh && fewer,
                F($"with the capped videos and the sign-in a step takes {steps.Min(s => s.RunsWithVideos)}–{withVideos} runs, never more than without (target at most {Targets.StepRunsWithVideosHigh})"));
        }
        int stuck = results.Sum(r => r.Stuck);
        yield return (stuck == 0, F($"{stuck} runs stuck"));
    }

    private IEnumerable<CellResult> Ordered() =>
        results.OrderBy(r => r.Policy).ThenBy(r => r.CityId).ThenBy(r => r.Build).ThenBy(r => r.HeroId);

    private CellResult? Find(string policy, int hero, int city, BuildKind kind) =>
        results.FirstOrDefault(r => r.Policy == policy && r.HeroId == hero && r.CityId == city && r.Build == kind);

    private string Minutes() => elapsed.TotalMinutes < 1.5 ? F($"{elapsed.TotalSeconds:F0} s") : F($"{elapsed.TotalMinutes:F0} minutes");

    private static string BuildText(BuildKind kind, int city)
    {
        var (equip, talents) = PlannedBuild.Of(kind, city);
        string name = kind switch
        {
            BuildKind.Planned => "planned",
            BuildKind.Previous => "previous",
            _ => "fresh",
        };
        return F($"{name} (gear {equip}, talents {talents})");
    }

    private static string Hero(int id) => QuenaroHeroUtils.Get(id, out var h) ? h.name : "?";

    private static string City(int id) => QuenaroCityUtils.getQuenaroCity(id, out var c) ? c.name : "?";

    private static string Pct(double rate) => F($"{rate * 100:F0} %");

    private static string Line(params string[] cells) => string.Join("  ", cells.Select((c, i) => c.PadRight(i < 4 ? 10 : 8)));

    private static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
