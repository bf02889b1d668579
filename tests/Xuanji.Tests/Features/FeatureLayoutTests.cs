/*
 * Puts worst-case values into the history, summary, task and map screens and measures each text
 * against its field with TextFit. Names come from the game's own tables, so a longer name added
 * there is tested without a change here. Row tests create a bare row from the package and measure
 * the strings directly, while panel tests open the popup and let AssertShownTextsFit measure what
 * the panel wrote. Each test starts a headless game before it reads tables or opens anything.
 */
using Xuanji.Game.Data;
using Xuanji.Game.History;
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Tests.Fonts;
using Xuanji.Ui;

namespace Xuanji.Tests.Features;

/// <summary>The longest texts the new screens write fit their fields with the game's font.</summary>
[Collection("Game")]
public sealed class FeatureLayoutTests
{
    /// <summary>
    /// Picks by number of characters, not by drawn width. The first name wins a tie, and an empty
    /// table makes it throw.
    /// </summary>
    private static string Longest(IEnumerable<string> names) => names.OrderByDescending(n => n.Length).First();

    /// <summary>A run with the longest names of the tables and large figures everywhere.</summary>
    private static RunRecord WorstRun(RunOutcome outcome) => new()
    {
        Started = new DateTime(2026, 12, 24, 23, 59, 0),
        HeroName = Longest(QuenaroHeroUtils.Dict.Values.Where(h => h.roleType == QuenaroHeroUtils.HeroRole).Select(h => h.name)),
        CityName = Longest(QuenaroCityUtils.Dict.Values.Select(c => c.name)),
        Foe = Longest(QuenaroMonsterUtils.Dict.Values.Select(m => m.name)),
        Floors = 30,
        FloorReached = 30,
        Outcome = outcome,
        FightsWon = 99,
        Gold = 9_999_999,
        ZuanShi = 99_999,
        BaoZhu = -99_999,
        BaoShi = 99_999,
        Seconds = 3599,
    };

    [Theory]
    [InlineData(RunOutcome.Fell)]
    [InlineData(RunOutcome.Cleared)]
    public void AHistoryRowAndTheSummaryHoldTheLongestRun(RunOutcome outcome)
    {
        HeadlessGame.Start();
        var run = WorstRun(outcome);
        var row = GameUi.Package.Create("history_run_item");
        // The duration sits at the right of the head line: both must fit it side by side.
        TextFit.AssertFits(row.GetText("head"), RunText.Head(run) + "  " + RunText.Time(run));
        // Floors and result share one line as well, so they are measured joined by two spaces.
        TextFit.AssertFits(row.GetText("result"), RunText.Floors(run) + "  " + RunText.Result(run));
        TextFit.AssertFits(row.GetText("detail"), RunText.Detail(run));

        var summary = PopupPanelManager.Open<RunSummaryPanel>(run);
        var frame = summary.Frame!;
        AssertShownTextsFit(frame, "title2", "info");
    }

    [Fact]
    public void TheLifetimeFiguresFitWithEveryRealmCounted()
    {
        HeadlessGame.Start();
        foreach (var city in QuenaroCityUtils.Dict.Values)
        {
            var run = WorstRun(RunOutcome.Cleared);
            run.CityId = city.id;
            run.CityName = city.name;
            // The same record is added three times for each realm, so the totals line is written
            // with all realms present and more than one run in each.
            for (int i = 0; i < 3; i++)
            {
                Host.History.Add(run);
            }
        }
        var panel = PopupPanelManager.Open<RunHistoryPanel>();
        AssertShownTextsFit(panel.Frame!, "totals");
    }

    [Fact]
    public void EveryTaskFitsThePopup()
    {
        var game = HeadlessGame.Start();
        var player = Xuanji.Game.Core.GameNetwork.Player!;
        foreach (var task in QuenaroTaskUtils.Dict.Values)
        {
            player.taskId = task.id;
            // Each task is shown in both states, as the panel's texts may depend on the status.
            // Closing the popup after each check makes the next Open start from the new values.
            foreach (int status in new[] { 1, 2 })
            {
                player.taskStatus = status;
                var panel = PopupPanelManager.Open<TaskPanel>();
                AssertShownTextsFit(panel.Frame!, "step", "name", "info", "progress", "reward");
                panel.Close();
            }
        }
        _ = game;
    }

    [Fact]
    public void TheMapNamesEveryFloorOfTheLongestRealm()
    {
        HeadlessGame.Start();
        var row = GameUi.Package.Create("realm_map_row");
        // The realm with the most floors gives the highest number the label must hold: 30 floors
        // would give "第30层".
        int most = QuenaroCityLvUtils.Dict.Values.Max(l => l.Count);
        TextFit.AssertFits(row.GetText("floor"), "第" + most + "层");
        // These kinds are listed by hand, so a new kind on the map is measured only once it is
        // added here.
        foreach (var kind in new[] { "妖邪", "精英", "首领", "奇遇", "商店" })
        {
            TextFit.AssertFits(row.GetComponent("1").GetText("kind"), kind);
        }
    }

    /// <summary>
    /// Reads back the text each field already holds, so the panel must have been opened and filled
    /// before this is called.
    /// </summary>
    private static void AssertShownTextsFit(Component frame, params string[] names)
    {
        foreach (var name in names)
        {
            var field = frame.GetText(name);
            TextFit.AssertFits(field, field.Text);
        }
    }
}
