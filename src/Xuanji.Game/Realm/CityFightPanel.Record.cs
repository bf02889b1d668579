using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.History;
using Xuanji.Game.Platform;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;

namespace Xuanji.Game.Realm;

/// <summary>The run as the history remembers it, and the path the hero took for the realm map.</summary>
public sealed partial class CityFightPanel
{
    private readonly RunRecorder recorder = new();
    private readonly List<int> path = [];
    private RunOutcome ending = RunOutcome.Abandoned;

    /// <summary>The column the hero took on each floor passed so far, floor 1 first.</summary>
    public IReadOnlyList<int> PathTaken => path;

    /// <summary>Opens the realm map over the board.</summary>
    public void OpenMap() => PopupPanelManager.Open<RealmMapPanel>(this);

    private void BeginRecord()
    {
        path.Clear();
        ending = RunOutcome.Abandoned;
        if (GameNetwork.Player is { } player)
            recorder.Begin(quenaroCity, cityNum, hero.heroId, player.baseInfo);
    }

    private void NoteFight(bool won, string foe)
    {
        if (won)
            recorder.FightWon();
        else
            recorder.Beaten(foe);
    }

    private void NoteStep(int column) => path.Add(column);

    /// <summary>Files the run that just ended; a defeat or an abandonment shows its summary.</summary>
    private void FinishRecord()
    {
        if (GameNetwork.Player is not { } player)
            return;
        var reward = CurrencyList.Parse(quenaroCity.output_gold)
            .Select(e => (e.Kind, long.TryParse(e.Amount, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n) ? n : 0));
        var run = recorder.Finish(ending, Math.Min(currNum, cityNum), player.baseInfo, reward);
        if (run == null)
            return;
        Host.History.Add(run);
        if (run.Outcome == RunOutcome.Cleared)
            return;
        PopupPanelManager.Open<RunSummaryPanel>(run);
        if (run.Outcome == RunOutcome.Fell && !Host.History.StrengthHintGiven)
        {
            Host.History.MarkStrengthHintGiven();
            PopupPanelManager.Open<GuideQiangPanel>();
        }
    }
}
