using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.History;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;
using Xuanji.Game.Realm.Fight;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Game.Realm;

/// <summary>The run as the history remembers it, the path the hero took for the realm map, and the fight preview.</summary>
public sealed partial class CityFightPanel
{
    private readonly RunRecorder recorder = new();
    private readonly List<int> path = [];
    private RunOutcome ending = RunOutcome.Abandoned;

    /// <summary>The column the hero took on each floor passed so far, floor 1 first.</summary>
    public IReadOnlyList<int> PathTaken => path;

    /// <summary>Opens the realm map over the board.</summary>
    public void OpenMap() => PopupPanelManager.Open<RealmMapPanel>(this);

    /// <summary>What fighting <paramref name="monster"/> now would cost, by the rule the fight itself uses.</summary>
    public FightPreview PreviewFight(Monster monster) =>
        FightPreview.Of(FightRules.Resolve(run.SetupFor(hero, monster, GameNetwork.Player)));

    // Only reachable monsters get a preview, and only for players who want the hint.
    private void ShowPreview(Button card, Monster? monster)
    {
        var text = card.GetChild("preview") as TextField;
        var danger = card.GetChild("danger");
        var back = card.GetChild("previewBack");
        bool on = monster != null && text != null && Host.Settings.ShowFightPreview;
        var preview = on ? PreviewFight(monster!) : default;
        if (text != null)
        {
            text.Visible = on && !preview.Falls;
            if (text.Visible)
            {
                text.Text = preview.Text;
            }
        }
        if (danger != null)
        {
            danger.Visible = on && preview.Falls;
        }
        if (back != null)
        {
            back.Visible = on && !(preview.Falls && danger != null);
        }
    }

    /// <summary>The preview setting changed while the board is up: the reachable cards follow at once.</summary>
    private void RefreshPreviews()
    {
        if (!IsVisible)
        {
            return;
        }

        foreach (var card in mCom)
        {
            if (card.Visible && card.Data is object[] { Length: >= 1 } data && data[0] is Monster monster)
            {
                ShowPreview(card, monster);
            }
        }
    }

    /// <summary>Fights the first monster the hero can reach, as a tap on its card would; false when there is none.</summary>
    public bool FightFirstReachable()
    {
        for (int cell = 0; cell < 3; cell++)
        {
            var card = mCom[cell];
            if (card.Visible && !card.Grayed && card.Data is object[] { Length: >= 2 } data && data[0] is Monster monster)
            {
                FightMonster(monster, ReadInt(data[1]), true);
                return true;
            }
        }
        return false;
    }

    private void BeginRecord()
    {
        path.Clear();
        ending = RunOutcome.Abandoned;
        if (GameNetwork.Player is { } player)
        {
            recorder.Begin(quenaroCity, cityNum, hero.heroId, player.baseInfo);
        }
    }

    private void NoteFight(bool won, string foe)
    {
        if (won)
        {
            recorder.FightWon();
        }
        else
        {
            recorder.Beaten(foe);
        }
    }

    private void NoteStep(int column) => path.Add(column);

    /// <summary>The game is quitting with the run still open: it is filed as given up, without a summary.</summary>
    public void RecordUnfinishedRun()
    {
        ending = RunOutcome.Abandoned;
        FileRun();
    }

    /// <summary>Files the run that just ended; a defeat or an abandonment shows its summary.</summary>
    private void FinishRecord()
    {
        var run = FileRun();
        if (run == null || run.Outcome == RunOutcome.Cleared)
        {
            return;
        }
        // What happened comes first; the first fall's advice on getting stronger follows once the summary is read.
        if (run.Outcome == RunOutcome.Fell && !Host.History.StrengthHintGiven)
        {
            PopupPanelManager.Open<RunSummaryPanel>(run, (Action)OpenStrengthHint);
        }
        else
        {
            PopupPanelManager.Open<RunSummaryPanel>(run);
        }
    }

    private static void OpenStrengthHint()
    {
        Host.History.MarkStrengthHintGiven();
        PopupPanelManager.Open<GuideQiangPanel>();
    }

    private RunRecord? FileRun()
    {
        if (GameNetwork.Player is not { } player)
        {
            return null;
        }
        var reward = CurrencyList.Parse(quenaroCity.output_gold)
            .Select(e => (e.Kind, long.TryParse(e.Amount, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long n) ? n : 0));
        var run = recorder.Finish(ending, Math.Min(currNum, cityNum), player.baseInfo, reward);
        if (run != null)
        {
            Host.History.Add(run);
        }
        return run;
    }
}
