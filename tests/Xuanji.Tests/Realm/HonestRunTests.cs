/*
 * Drives realm runs on the headless game and checks that the board, the fight view and the
 * resurrection panel agree with the hero's attributes. Most tests act through a BoardRun: they
 * click an event, choose its option, then read attributes and screen texts back. The test of
 * events left by a tap works on a RealmGame instead, which RunWith starts and ClickStoryEvent
 * uses. Panels and data tables are reached through static classes, so state outlives a single
 * test, and the "Game" collection keeps these tests from running in parallel with others in it.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using Xuanji.Game.Ui;
using Xuanji.Tests.RunItems;

namespace Xuanji.Tests.Realm;

/// <summary>What the run shows is what happened: hit points in range, falls to poison, no bonus twice, fights that are fought.</summary>
[Collection("Game")]
public sealed class HonestRunTests
{
    /// <summary>
    /// Key of the row AddPoison stores; the tests pass the same number after "5," to ClickEvent, so
    /// that the event's option grants this effect.
    /// </summary>
    private const int Poison = 9301;
    private const string HeroCard = "panel_main_1.frame.n3";

    /// <summary>
    /// xUnit builds a new instance for each theory row, so each case begins with a newly entered
    /// run, including cases that then enter another with a different hero.
    /// </summary>
    private readonly BoardRun run = BoardRun.Enter();
    /// <summary>
    /// Null until RunWith assigns it, so RunWith must come before ClickStoryEvent.
    /// </summary>
    private RealmGame board = null!;

    /// <summary>
    /// Assigning through the indexer replaces a row left by an earlier case, where Add would throw
    /// on the duplicate key. A perStep of -20 gives hp "1,-20"; the invariant culture keeps the
    /// sign the same on every machine.
    /// </summary>
    private static void AddPoison(int perStep, int steps) =>
        QuenaroEffectUtils.Dict[Poison] = new QuenaroEffect
        {
            id = Poison, name = "蚀毒", icon = 37, type = 5, atk = "0", armor = "0", hp_max = "0",
            hp = "1," + perStep.ToString(CultureInfo.InvariantCulture), time = steps, speciaId = "0", info = "每步损失气血",
        };

    [Theory]
    // 一品回春丹 heals 60 at once: never over the maximum, wherever the hero starts.
    [InlineData(100, 60)]
    [InlineData(30, 30)]
    [InlineData(0, 0)]
    public void AnInstantHealStopsAtTheMaximumOnTheBoardAndInTheFightView(double missing, double healed)
    {
        double max = run.Value(AttributeType.HPMAX_tmp);
        run.Set(AttributeType.HP_tmp, max - missing);
        run.Fire(MsgType.FIGHT_ITEM_ADD, 1, "0");
        Assert.Equal(max - missing + healed, run.Value(AttributeType.HP_tmp));

        // The refresh is explicit, so the card check covers what SetInfo writes and not whether
        // the item message redraws the card.
        run.Board.SetInfo();
        Assert.Equal(CityFightPanel.Whole(max - missing + healed), run.Game.Ui.Text(HeroCard + ".n10"));
        // The monster has attack 0, so the fight takes nothing from the hero and the view can be
        // held to the same hit points as the board.
        PopupPanelManager.Open<CityBattlePanel>(run.Board.City, 1, RealmGame.MonsterWith(0, 0, 1), 2, run.Hero);
        run.Game.Ui.Advance(3);
        Assert.Equal(CityFightPanel.Whole(max - missing + healed) + "/" + CityFightPanel.Whole(max), run.Game.Ui.Text("panel_battle_1.frame.n2.n10"));
    }

    /// <summary>
    /// The rows imply two losses of 20 within Choose. From 30 the hero goes to 10 and then falls;
    /// from 50 he is left with 10, and the one further step fells him; from 15 the first loss is
    /// enough.
    /// </summary>
    [Theory]
    // hit points, poison per step → steps on after which the hero falls (the grant itself hurts too)
    [InlineData(30, -20, 0)]
    [InlineData(50, -20, 1)]
    [InlineData(15, -20, 0)]
    public void APoisonedHeroFallsAtOnceWithZeroShownAndTheResurrectionOffered(double hp, int perStep, int stepsOn)
    {
        AddPoison(perStep, 3);
        run.ClickEvent(2, "5," + Poison);
        // Hit points are set before Choose because the first loss already happens there.
        run.Set(AttributeType.HP_tmp, hp);
        run.Choose(1);
        // Checking before each step proves that the fall does not come early; with the checks
        // after the loop this pins it to the exact step. With stepsOn 0 the body is skipped.
        for (int i = 0; i < stepsOn; i++)
        {
            Assert.False(PopupPanelManager.Get<ResurrectionPanel>().IsVisible);
            run.Game.Step(2);
        }

        // The loss is larger than what is left (10 - 20), so an exact 0 shows that the value is
        // held at zero and not merely drawn so.
        Assert.Equal(0, run.Value(AttributeType.HP_tmp));
        Assert.Equal("0", run.Game.Ui.Text(HeroCard + ".n10"));
        Assert.Equal("气血耗尽，力竭倒下", run.Board.Message);
        Assert.True(PopupPanelManager.Get<ResurrectionPanel>().IsVisible);
        Assert.Equal(CityFightPanel.EffectDefeatStory, run.Game.Ui.Text("panel_resurrection_1.frame.info"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AHeroFallenToPoisonRisesOnTheSameFloorOrEndsTheRun(bool watch)
    {
        // The loss is large enough that Choose alone fells the hero from his starting hit points;
        // the panel check before the click confirms it.
        AddPoison(-1000, 3);
        run.ClickEvent(2, "5," + Poison);
        run.Choose(1);
        // Read after the fall, so that a floor change made by Choose is not blamed on the revival.
        int floor = run.Board.CurrNum;
        Assert.True(PopupPanelManager.Get<ResurrectionPanel>().IsVisible);

        run.Game.Ui.Click(watch ? "panel_resurrection_1.frame.n11" : "panel_resurrection_1.frame.n12");

        Assert.False(PopupPanelManager.Get<ResurrectionPanel>().IsVisible);
        Assert.Equal(watch, run.Board.IsVisible);
        if (!watch)
        {
            return;
        }
        Assert.Equal(floor, run.Board.CurrNum);
        Assert.Equal(run.Value(AttributeType.HPMAX_tmp), run.Value(AttributeType.HP_tmp));
        Assert.Equal("复活成功", run.Board.Message);
    }

    [Theory]
    [InlineData(101)]
    [InlineData(103)]
    public void AnEventWithoutOptionsLeftByATapGivesNoSecondClassBonus(int heroId)
    {
        RunWith(heroId);
        // Floor 3 so that the thunder lord charges on entering.
        board.Step(2);
        board.Step(2);
        // Read after both steps, so that the later difference comes from the event visits alone.
        double def = board.Hero.Attribute.Get(AttributeType.DEF_tmp);
        // Cleared here and after each visit, so a true value can only come from the visit just
        // made. For hero 103 the expected sequence is true, false, false; for hero 101 it is false
        // throughout.
        board.Board.FsFight = false;
        for (int visit = 0; visit < 3; visit++)
        {
            ClickStoryEvent();
            Assert.True(PopupPanelManager.Get<EventListPanel>().IsVisible);
            board.Ui.TapAt(5, 5);
            Assert.False(PopupPanelManager.Get<EventListPanel>().IsVisible);
            Assert.Equal(heroId == 103 && visit == 0, board.Board.FsFight);
            board.Board.FsFight = false;
        }
        Assert.Equal(heroId == 101 ? def + 4 : def, board.Hero.Attribute.Get(AttributeType.DEF_tmp));
        Assert.Equal(heroId == 101 ? 1 : 0, board.Board.FightValue);
        Assert.Equal(3, board.Board.CurrNum);
    }

    [Theory]
    // hero → the class rule its strike shows, the bonuses collected by the event and its fight, attack gained
    [InlineData(101, "", 1, 0)]
    [InlineData(102, "双击", 0, 0)]
    [InlineData(104, "灵傀+10", 0, 0)]
    [InlineData(105, "", 1, 2)]
    public void AnEventFightStrikesByTheClassPaysTheDropsAndCollectsTheBonusOnce(int heroId, string rule, int fightValue, double atkGained)
    {
        var fight = BoardRun.Enter(heroId: heroId);
        fight.ClickEvent(2, "1,1");
        // Set after the event click and before the fight, so the attack check counts from a known
        // 100,000: hero 105 must end at 100,002, the others unchanged.
        RealmGame.SetStats(fight.Hero, 100_000, 0, 100_000);
        var info = fight.Player.baseInfo;
        // The four currencies are summed because the drop may be paid in any of them; the check
        // needs only to see the total grow.
        long purse = info.Gold + info.ZuanShi + info.BaoZhu + info.BaoShi;
        QuenaroCityLvUtils.getQuenaroCityLv(1, 1, out var level);

        fight.Choose(1);

        var record = fight.Board.LastFight!;
        var outcome = record.Outcome;
        Assert.True(outcome.HeroWon);
        Assert.True(record.FromEvent);
        Assert.Equal(rule, outcome.Strike.Rule);
        // The event click gave 101 its bonus; the fight itself adds only 105's.
        Assert.Equal(heroId == 105 ? ["战意+2"] : [], record.Bonuses.Select(b => b.Rule));
        Assert.Equal(fight.Board.Message, "战胜了【" + BattleName(fight) + "】掉落:" + record.Drop.Text);
        Assert.Equal(fightValue, fight.Board.FightValue);
        Assert.Equal(100_000 + atkGained, fight.Value(AttributeType.ATK_tmp));
        // The purse must grow exactly when the level row names an output; with "0" the total may
        // not rise.
        Assert.Equal(level!.output_gold != "0", info.Gold + info.ZuanShi + info.BaoZhu + info.BaoShi > purse);
    }

    /// <summary>
    /// Reads the monster held by the battle panel, so the fight must have been opened there first.
    /// </summary>
    private static string BattleName(BoardRun fight) => PopupPanelManager.Get<CityBattlePanel>().Monster.quenaroMonster!.name;

    /// <summary>
    /// The hero id is set between Start and Enter, so that the run is entered with that class.
    /// </summary>
    private void RunWith(int heroId)
    {
        board = RealmGame.Start();
        board.Player.baseInfo.heroId = heroId;
        board.Enter(1);
    }

    private void ClickStoryEvent()
    {
        var story = new QuenaroEventlist { id = 91, eventName = "无字碑", icon = "1", unlock = "0", info = "碑上空无一字。" };
        // With no row under this id the event has no options, which is the case where a tap is the
        // way out.
        QuenaroEventUtils.Dict.Remove(story.id);
        // Slots count from 0 and columns from 1, so slot 1 holds the entry for column 2.
        board.Player.cityFightMemory.Get(board.Board.CurrNum)![1] = new CityFight(board.Board.CurrNum, 2, null, story);
        var cell = board.Cell("n29");
        cell.Visible = false;
        // Handlers from an earlier draw or visit would otherwise stay beside the one levelCom
        // attaches, and one click would run them all.
        cell.OnClick.Clear();
        board.Board.levelCom(board.Player.cityFightMemory.Get(board.Board.CurrNum)![1], board.Cell("n19"), cell, true, 2);
        board.Ui.Click(cell);
    }
}
