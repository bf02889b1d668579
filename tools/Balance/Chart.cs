using ScottPlot;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Hosting.Bot;

namespace Xuanji.Balance;

/// <summary>Clear rate by realm and class for the careful player at each realm's planned build, with the target band.</summary>
public static class Chart
{
    private const string FontName = "W04";

    public static void Draw(IReadOnlyList<CellResult> results, string path)
    {
        Fonts.AddFontFile(FontName, Path.Combine(HeadlessGame.AssetsRoot, "fonts", "W04.otf"));
        var planned = results.Where(r => r.Policy == CarefulPolicy.PolicyName && r.Build == BuildKind.Planned).ToList();
        var classes = planned.Select(r => r.HeroId).Distinct().Order().ToList();
        var realms = planned.Select(r => r.CityId).Distinct().Order().ToList();
        var plot = new Plot();
        plot.Font.Set(FontName);
        var palette = new ScottPlot.Palettes.Category10();
        var band = plot.Add.HorizontalSpan(Targets.PlannedLow * 100, Targets.PlannedHigh * 100);
        band.FillStyle.Color = Colors.Green.WithAlpha(0.12);
        band.LineStyle.Width = 0;
        foreach (double edge in new[] { Targets.PlannedLow * 100, Targets.PlannedHigh * 100, Targets.PreviousHigh * 100 })
        {
            var line = plot.Add.HorizontalLine(edge);
            line.LineStyle.Pattern = LinePattern.Dashed;
            line.LineStyle.Width = 1;
            line.LineStyle.Color = edge < Targets.PlannedLow * 100 ? Colors.DarkRed.WithAlpha(0.6) : Colors.DarkGreen.WithAlpha(0.6);
        }
        var previous = results.Where(r => r.Policy == CarefulPolicy.PolicyName && r.Build == BuildKind.Previous).ToList();
        var bars = new List<Bar>();
        int group = classes.Count + 1;
        for (int ri = 0; ri < realms.Count; ri++)
        {
            for (int ci = 0; ci < classes.Count; ci++)
            {
                var cell = planned.First(r => r.CityId == realms[ri] && r.HeroId == classes[ci]);
                bars.Add(new Bar
                {
                    Position = ri * group + ci,
                    Value = cell.ClearRate * 100,
                    FillColor = palette.GetColor(ci),
                    LineWidth = 0,
                });
            }
        }
        plot.Add.Bars(bars);
        // The build of the realm before, on the same bar: it should stay under its line.
        var xs = new List<double>();
        var ys = new List<double>();
        for (int ri = 0; ri < realms.Count; ri++)
        {
            for (int ci = 0; ci < classes.Count; ci++)
            {
                if (previous.FirstOrDefault(r => r.CityId == realms[ri] && r.HeroId == classes[ci]) is { } early)
                {
                    xs.Add(ri * group + ci);
                    ys.Add(early.ClearRate * 100);
                }
            }
        }
        var marks = plot.Add.ScatterPoints(xs.ToArray(), ys.ToArray());
        marks.MarkerStyle.Shape = MarkerShape.FilledDiamond;
        marks.MarkerStyle.Size = 9;
        marks.Color = Colors.Black;
        for (int ci = 0; ci < classes.Count; ci++)
        {
            string name = QuenaroHeroUtils.Get(classes[ci], out var hero) ? hero.name : "";
            plot.Legend.ManualItems.Add(new LegendItem { LabelText = classes[ci] + " " + name, FillColor = palette.GetColor(ci) });
        }
        plot.Legend.ManualItems.Add(new LegendItem { LabelText = "◆ 上一秘境的配置", LineWidth = 0 });
        plot.Legend.FontName = FontName;
        plot.Legend.Alignment = Alignment.UpperRight;
        var ticks = realms.Select((c, ri) => new Tick(ri * group + (classes.Count - 1) / 2.0,
            c + " " + (QuenaroCityUtils.getQuenaroCity(c, out var city) ? city.name : ""))).ToArray();
        plot.Axes.Bottom.TickGenerator = new ScottPlot.TickGenerators.NumericManual(ticks);
        plot.Axes.Bottom.TickLabelStyle.FontName = FontName;
        plot.Axes.Bottom.TickLabelStyle.FontSize = 16;
        plot.Axes.Left.Label.Text = "通关率 % (clear rate)";
        plot.Axes.Left.Label.FontName = FontName;
        plot.Title("各秘境通关率 · 谨慎策略 · 计划配置 · 无视频");
        plot.Axes.Title.Label.FontName = FontName;
        plot.Axes.SetLimitsY(0, 105);
        plot.Axes.SetLimitsX(-1, realms.Count * group - 1);
        plot.SavePng(path, 1200, 600);
    }
}
