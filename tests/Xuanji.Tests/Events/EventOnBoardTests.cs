/*
 * Plays event options on a running board and checks what reaches the hero, the held items, the
 * message and the position. ClickEvent opens an event with the given option strings and Choose
 * picks one, counted from 1. Gaining, losing and leaving close the event and move the board to
 * floor 2 at once, whereas a fight or the shop first opens its own popup. Expected attribute
 * changes are differences from a value read just before Choose, so the hero's starting stats do
 * not matter.
 */
using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using Xuanji.Game.Ui;
using Xuanji.Tests.RunItems;

namespace Xuanji.Tests.Events;

/// <summary>Event nodes of a real run: the option's outcome reaches the board, which moves on one floor.</summary>
public class EventOnBoardTests
{
    /// <summary>
    /// A fresh run per test, because xUnit creates the class anew for each; every test therefore
    /// starts on floor 1.
    /// </summary>
    private readonly BoardRun run = BoardRun.Enter();

    [Fact]
    public void GainingAKnownAndAnUnknownItemAddsTheKnownOneAndMovesOn()
    {
        // Guards the premise: if item 99 were added to the table, the test would no longer cover
        // an unknown id.
        Assert.False(QuenaroItemUtils.getQuenaroItem(99, out _));
        var panel = run.ClickEvent(3, "3,12,99");
        double atk = run.Value(AttributeType.ATK_tmp);
        run.Choose(1);

        Assert.Equal("点击事件成功:触发获得道具【三品破甲符】", run.Board.Message);
        Assert.Equal([12], run.HeldItems());
        Assert.Equal(atk + 30, run.Value(AttributeType.ATK_tmp));
        Assert.Empty(run.ListedEffects());
        // The direction equals the first argument of ClickEvent, so the board stays in the column
        // of the node that was clicked.
        Assert.Equal((2, 3), (run.Board.CurrNum, run.Board.CurrDirection));
        Assert.False(panel.IsVisible);
    }

    [Fact]
    public void LosingAnItemHeldTwiceTakesOneBackWithItsArmourOnce()
    {
        run.Board.creatItemEffect(BoardRun.ArmourItemId);
        run.Board.creatItemEffect(BoardRun.ArmourItemId);
        run.ClickEvent(1, "4," + BoardRun.ArmourItemId);
        // Read while both copies are active, so a drop of exactly 30 means one copy was taken
        // back; removing both would lower it further.
        double def = run.Value(AttributeType.DEF_tmp);
        run.Choose(1);

        Assert.Equal("点击事件成功:触发丢失道具【玄甲符】", run.Board.Message);
        Assert.Equal([BoardRun.ArmourItemId], run.HeldItems());
        Assert.Equal([BoardRun.ArmourEffectId], run.ListedEffects());
        Assert.Equal(def - 30, run.Value(AttributeType.DEF_tmp));
        Assert.Equal(2, run.Board.CurrNum);
    }

    [Fact]
    public void LosingAnItemNotHeldStillMovesOn()
    {
        run.ClickEvent(2, "4,12");
        run.Choose(1);

        Assert.Equal("点击事件成功:触发丢失道具", run.Board.Message);
        Assert.Equal(2, run.Board.CurrNum);
    }

    [Fact]
    public void Option578ListsBothEffectsAndAppliesThem()
    {
        run.ClickEvent(2, "5,7,8");
        // Both values are taken after the event opens and before the choice, so the differences of
        // 15 and 60 belong to effects 7 and 8 alone.
        double atk = run.Value(AttributeType.ATK_tmp), def = run.Value(AttributeType.DEF_tmp);
        run.Choose(1);

        Assert.Equal("点击事件成功:触发获得效果【二品剑意】【二品护体灵光】", run.Board.Message);
        Assert.Equal([7, 8], run.ListedEffects());
        Assert.Empty(run.HeldItems());
        Assert.Equal(atk + 15, run.Value(AttributeType.ATK_tmp));
        Assert.Equal(def + 60, run.Value(AttributeType.DEF_tmp));
    }

    [Fact]
    public void LeavingMovesOnAndChangesNothingElse()
    {
        run.ClickEvent(1, "6");
        // ToDictionary makes a separate copy; comparing against the live attributes would always
        // succeed.
        var before = run.Hero.Attribute.Atts().ToDictionary();
        long gold = run.Player.baseInfo.Gold;
        run.Choose(1);

        Assert.Equal("点击事件成功:离开", run.Board.Message);
        Assert.Equal((2, 1), (run.Board.CurrNum, run.Board.CurrDirection));
        Assert.Equal(before, run.Hero.Attribute.Atts());
        Assert.Equal(gold, run.Player.baseInfo.Gold);
        Assert.Empty(run.HeldItems());
        Assert.Empty(run.ListedEffects());
    }

    [Fact]
    public void AnUnknownCodeLeavesThePopupOpenAndTheBoardWhereItWas()
    {
        // The second option is a known way out, which proves that the popup left open after the
        // unknown code still works.
        var panel = run.ClickEvent(2, "7", "6");
        run.Choose(1);

        Assert.True(panel.IsVisible);
        Assert.Equal(1, run.Board.CurrNum);
        run.Choose(2);
        Assert.Equal(2, run.Board.CurrNum);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnEliteEventFightIsFoughtByTheBoardsRule(bool strong)
    {
        // Option "1,2" is a fight with the elite group, which the membership check on the drawn
        // monster confirms.
        run.ClickEvent(3, "1,2");
        // Strong enough to win in one strike, or too weak to win at all.
        run.Set(AttributeType.ATK_tmp, strong ? 100_000 : 1);
        run.Set(AttributeType.DEF_tmp, 0);
        run.Set(AttributeType.HP_tmp, strong ? 100_000 : 1);
        run.Choose(1);
        // The battle popup replaces the event list, and the fight is already decided when it
        // appears: the outcome and message are checked before any time passes.
        var battle = PopupPanelManager.Get<CityBattlePanel>();
        Assert.True(battle.IsVisible);
        Assert.False(PopupPanelManager.Get<EventListPanel>().IsVisible);

        QuenaroCityUtils.getQuenaroCity(1, out var city);
        Assert.Contains(battle.Monster.id.ToString(CultureInfo.InvariantCulture), CommonUtil.Split2(city!.elite_group));
        string name = battle.Monster.quenaroMonster!.name;
        Assert.NotNull(run.Board.LastFight);
        Assert.Equal(strong, run.Board.LastFight!.Outcome.HeroWon);
        // The loser of the fight is left with nothing.
        Assert.Equal(0, strong ? battle.Monster.Attribute.Get(AttributeType.HP_tmp) : run.Value(AttributeType.HP_tmp));
        Assert.StartsWith(strong ? "战胜了【" + name + "】掉落:" : "被【" + name + "】打败", run.Board.Message);
        Assert.Equal(run.Board.Message, battle.Outcome);

        // Lets the battle popup run on before its button is pressed; the board is checked only
        // after that click.
        run.Game.Ui.Advance(5);
        run.Game.Ui.Click("panel_battle_1.frame.n7");
        // A win moves the board on; a defeat offers the resurrection on the same floor.
        Assert.Equal(strong ? 2 : 1, run.Board.CurrNum);
        Assert.Equal(!strong, PopupPanelManager.Get<ResurrectionPanel>().IsVisible);
    }

    [Fact]
    public void TheShopOptionOpensTheShopAndItsCloseMovesTheBoardOn()
    {
        run.ClickEvent(1, "2");
        run.Choose(1);
        // Opening the shop leaves the board on floor 1; only closing it counts as finishing the
        // event.
        Assert.Equal(1, run.Board.CurrNum);

        run.Game.Ui.Click("panel_shop_1.frame.n22");

        Assert.Equal("离开商店", run.Board.Message);
        Assert.Equal((2, 1), (run.Board.CurrNum, run.Board.CurrDirection));
    }
}
