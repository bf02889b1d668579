/*
 * Plays runs on the board and checks the record each leaves in Host.History and the popups that
 * follow. A run ends in one of three ways: declining the resurrection offer after falling,
 * abandoning it through n9 and its confirmation, or beating the boss on the last floor. The first
 * two open the summary, and the advice panel comes only once the summary is closed after the first
 * defeat. Fights are staged with FightPreviewTests.Fight, whose figures settle who wins.
 */
using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.History;
using Xuanji.Game.Hosting;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Tests.Realm;

namespace Xuanji.Tests.Features;

/// <summary>Runs played on the board as the history records them, and what the player is shown at the end.</summary>
[Collection("Game")]
public sealed class RunRecordTests
{
    private const string Battle = "panel_battle_1.frame";

    private static GuideQiangPanel Hint => PopupPanelManager.Get<GuideQiangPanel>();

    /// <summary>
    /// Looked up at each use and not stored, so a test that restarts the game does not hold on to
    /// an earlier panel.
    /// </summary>
    private static RunSummaryPanel Summary => PopupPanelManager.Get<RunSummaryPanel>();

    /// <summary>Taps the middle monster, lets the fight play and goes on from its view.</summary>
    private static void FightMiddle(RealmGame game)
    {
        // Needs the board in view with a monster in the middle cell. Time must be advanced before
        // n7 is clicked, so the fight has played out. A lost fight then leads to the resurrection
        // offer, and a won one back to the board.
        game.Ui.Click(game.Cell("n19"));
        game.Ui.Advance(3);
        game.Ui.Click(Battle + ".n7");
    }

    /// <summary>
    /// Loses the first fight and declines the offer with n12. Only then is the run over and
    /// recorded, so callers start with the summary open.
    /// </summary>
    private static RealmGame LoseOnFloor1()
    {
        var game = FightPreviewTests.Fight(101, 1, 0, 10, 100, 0, 1000);
        FightMiddle(game);
        game.Ui.Click("panel_resurrection_1.frame.n12");
        return game;
    }

    [Fact]
    public void BehindTheResurrectionOfferTheBoardShowsTheFallenHeroAtNoHitPoints()
    {
        var game = FightPreviewTests.Fight(101, 1, 0, 10, 100, 0, 1000);
        FightMiddle(game);
        Assert.True(PopupPanelManager.Get<Xuanji.Game.Realm.ResurrectionPanel>().IsVisible);
        // The offer lies over the board, whose hit point label must already show the fall.
        Assert.Equal("0", game.Ui.Text("panel_main_1.frame.n3.n10"));
    }

    [Fact]
    public void ARunThatFellIsRecordedWithTheMonsterAndTheFloorAndSummed()
    {
        var game = FightPreviewTests.Fight(101, 1, 0, 10, 100, 0, 1000);
        game.Player.baseInfo.Gold = 50;
        // The clock moves while the run is under way, so its length is at least 95 seconds; the
        // upper bound leaves room for the time the fight itself takes.
        game.Game.Clock.Advance(TimeSpan.FromSeconds(95));
        FightMiddle(game);
        game.Ui.Click("panel_resurrection_1.frame.n12");

        var run = Assert.Single(Host.History.Runs);
        Assert.Equal(RunOutcome.Fell, run.Outcome);
        Assert.Equal(QuenaroMonsterUtils.Dict[301].name, run.Foe);
        Assert.Equal((1, 10, "青岚山", 101), (run.FloorReached, run.Floors, run.CityName, run.HeroId));
        // The lost fight is not counted as won.
        Assert.Equal(0, run.FightsWon);
        Assert.InRange(run.Seconds, 95, 110);
        Assert.True(Summary.IsVisible);
        Assert.Equal("青岚山·第1层败于【" + run.Foe + "】", game.Ui.Text("panel_run_summary_1.frame.title2"));
    }

    [Fact]
    public void TheAdviceFollowsTheSummaryHoweverItIsClosed()
    {
        LoseOnFloor1();
        // Closes the summary by key instead of its button, since the advice must follow either
        // way.
        Assert.True(Xuanji.Game.KeyInput.KeyCommands.Press(Xuanji.Game.KeyInput.GameKey.Escape));
        Assert.False(Summary.IsVisible);
        Assert.True(Hint.IsVisible);
        // The advice must also be the top popup, the one the next key press would reach.
        Assert.Same(Hint, Xuanji.Game.KeyInput.KeyCommands.TopPopup());
    }

    [Fact]
    public void OnlyTheFirstDefeatBringsTheAdviceOnGettingStronger()
    {
        var game = LoseOnFloor1();
        // The summary of what happened first, the advice once it is read.
        Assert.True(Summary.IsVisible);
        Assert.False(Hint.IsVisible);
        game.Ui.Click("panel_run_summary_1.frame.btnOk");
        Assert.False(Summary.IsVisible);
        Assert.True(Hint.IsVisible);
        // The flag lives in the history and not in the panel, which is how it outlasts the restart
        // below.
        Assert.True(Host.History.StrengthHintGiven);
        game.Ui.Click("guide_shibai_1.n10.n7");
        Assert.False(Hint.IsVisible);

        // Across a restart too: the history remembers the advice was given.
        var again = game.Game.Restart();
        Assert.True(Host.History.StrengthHintGiven);
        game.Player.baseInfo.heroId = 101;
        Showcase.EnterFirstRealm();
        // This run ends by being abandoned, so it is recorded and summed up without the advice.
        again.Ui.Click("panel_main_1.frame.n9");
        again.Ui.Click("panel_confirm.frame.btnOk");
        Assert.Equal(2, Host.History.Runs.Count);
        Assert.True(Summary.IsVisible);
        Assert.False(Hint.IsVisible);
    }

    [Fact]
    public void AHeroWornDownAfterAFightIsNotRecordedAsBeatenByThatMonster()
    {
        var game = FightPreviewTests.Fight(101, 1000, 0, 1000, 10, 0, 5);
        FightMiddle(game);
        // The hero has won on floor 1 and stands on floor 2 when the effects bring him down. The
        // monster just beaten must not be named, so Foe is empty and the one win still counts.
        game.Board.FallToEffects();
        game.Ui.Click("panel_resurrection_1.frame.n12");

        var run = Assert.Single(Host.History.Runs);
        Assert.Equal((RunOutcome.Fell, "", 2, 1), (run.Outcome, run.Foe, run.FloorReached, run.FightsWon));
        Assert.Equal("第2层力竭倒下", RunText.Result(run));
    }

    [Fact]
    public void AnAbandonedRunIsRecordedAtTheFloorReachedWithWhatItBrought()
    {
        var game = RealmGame.Start();
        game.Enter(1);
        game.Step(1);
        game.Step(2);
        // Income that arrives during the run, outside any fight, must appear in the record as the
        // 30 it brought.
        game.Player.baseInfo.BaoZhu += 30;
        game.Ui.Click("panel_main_1.frame.n9");
        game.Ui.Click("panel_confirm.frame.btnOk");

        var run = Assert.Single(Host.History.Runs);
        Assert.Equal(RunOutcome.Abandoned, run.Outcome);
        Assert.Equal(3, run.FloorReached);
        Assert.Equal(30, run.BaoZhu);
        Assert.Equal("", run.Foe);
        Assert.True(Summary.IsVisible);
        Assert.False(Hint.IsVisible);
    }

    [Fact]
    public void AClearedRealmIsRecordedWithItsRewardAndNeedsNoSummary()
    {
        var game = FightPreviewTests.Fight(101, 1000, 0, 1000, 1, 0, 1);
        FightMiddle(game);
        // The won fight leads to floor 2, so the eight steps from i = 2 to 9 end on floor 10, the
        // boss floor.
        for (int i = 2; i < 10; i++)
        {
            game.Step(2);
        }

        var boss = game.Player.cityFightMemory.Get(10)!;
        // Puts a boss there that this hero can beat, with "0" for its gold and item output.
        // SetInfo must follow, so that the board takes up the replaced node before it is tapped.
        boss[0] = new CityFight(10, 1, RealmGame.MonsterWith(1, 0, 1, new QuenaroCityLv { cityId = 1, num = 10, output_gold = "0", output_item = "0" }), null);
        game.Board.SetInfo();
        FightMiddle(game);

        var run = Host.History.Runs[0];
        Assert.Equal(RunOutcome.Cleared, run.Outcome);
        Assert.Equal(10, run.FloorReached);
        // One win on floor 1 and one over the boss; the floors passed with Step add none.
        Assert.Equal(2, run.FightsWon);
        // Adds up the kind "1" amounts of the realm's reward as the gold expected. The check is a
        // lower bound, since other gold gained in the run counts too.
        long gold = CurrencyList.Parse(QuenaroCityUtils.Dict[1].output_gold).Where(e => e.Kind == "1").Sum(e => long.Parse(e.Amount, CultureInfo.InvariantCulture));
        Assert.True(run.Gold >= gold);
        Assert.False(Summary.IsVisible);
        Assert.Equal(1, Host.History.Totals.Realms[1].Clears);
    }

    [Fact]
    public void TheHistoryScreenListsTheRunsNewestFirstAndTheLifetimeFigures()
    {
        var game = LoseOnFloor1();
        // The summary and the advice must both be closed before the second run can be started and
        // abandoned.
        game.Ui.Click("panel_run_summary_1.frame.btnOk");
        game.Ui.Click("guide_shibai_1.n10.n7");
        Showcase.EnterFirstRealm();
        game.Ui.Click("panel_main_1.frame.n9");
        game.Ui.Click("panel_confirm.frame.btnOk");
        game.Ui.Click("panel_run_summary_1.frame.btnOk");

        game.Ui.Click("panel_home.btnHistory");

        Assert.True(PopupPanelManager.Get<RunHistoryPanel>().IsVisible);
        var runs = game.Ui.Find<Xuanji.Ui.ListView>("panel_history_1.frame.runs");
        Assert.Equal(2, runs.NumItems);
        // The newest run, the abandoned one, is row 0 and the defeat is row 1. The checks match
        // part of the text, so the label may hold more than the ending.
        string Result(int i) => ((Xuanji.Ui.Component)runs.GetChildAt(i)).GetText("result").PlainText;
        Assert.EndsWith("中途放弃", Result(0));
        Assert.Contains("败于", Result(1));
        Assert.StartsWith("累计历练2次", game.Ui.Text("panel_history_1.frame.totals"));
        Assert.False(game.Ui.IsVisible("panel_history_1.frame.empty"));
    }

    [Fact]
    public void AnEmptyHistorySaysSo()
    {
        var game = RealmGame.Start();
        game.Ui.Click("panel_home.btnHistory");
        Assert.True(game.Ui.IsVisible("panel_history_1.frame.empty"));
    }
}
