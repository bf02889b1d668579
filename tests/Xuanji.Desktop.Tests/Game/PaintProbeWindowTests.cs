/*
 * Runs the game once with its paint probe and checks the text it prints. A regular expression
 * picks out one report per screen; the names must come in the expected order, and then each
 * report's timings are checked against each other. A report in another wording does not match and
 * shows up as a missing name.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Xuanji.Desktop.Tests.Game;

/// <summary>The paint probe walks every screen it names for real and reports each one's main-thread work and present apart.</summary>
[Collection(WindowedCollection.Name)]
public sealed partial class PaintProbeWindowTests(XvfbFixture display) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(180);
    private readonly string dataDir = GameProcess.NewDataDir();

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, true);
        }
    }

    [WindowedFact]
    public void EveryScreenOpensAndReportsItsOpeningFrameSplitIntoMainThreadAndPresent()
    {
        Assert.NotEmpty(display.Display);

        var (code, output) = GameProcess.Run(Patience, "--data-dir", dataDir, "--paint-probe", "--window", "320x568");

        Assert.True(code == 0, output);
        Assert.DoesNotContain("无法打开", output);
        var reports = Report().Matches(output);
        Assert.Equal(["home", "board", "fight", "shop", "talent", "summary", "home again", "sign", "task", "equip", "settings", "history", "realms"],
            reports.Select(m => m.Groups["screen"].Value));
        foreach (Match m in reports)
        {
            // The 0.02 ms leaves room for rounding in the printed figures: 5.11 + 7.22 = 12.33
            // passes against a main of 12.34.
            double main = Ms(m, "main"), update = Ms(m, "update"), paint = Ms(m, "paint"), present = Ms(m, "present");
            // The opening frame's parts add up, and a frame that was shown took some time to present.
            Assert.InRange(update + paint, main - 0.02, main + 0.02);
            Assert.True(present > 0, m.Value);
        }
    }

    private static double Ms(Match m, string group) => double.Parse(m.Groups[group].Value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Must follow the game's wording exactly, full-width brackets included. The screen group
    /// allows spaces for "home again".
    /// </summary>
    [GeneratedRegex(@"绘制测量 (?<screen>[a-z ]+): 打开时最慢一帧（第 \d+ 帧）主线程 (?<main>[\d.]+) ms（更新 (?<update>[\d.]+) \+ 绘制 (?<paint>[\d.]+)）\+ 呈现 (?<present>[\d.]+) ms")]
    private static partial Regex Report();
}
