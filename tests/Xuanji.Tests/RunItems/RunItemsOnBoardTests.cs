/*
 * Plays items and effects through a run of realm 1: shop and event clicks, messages and direct
 * calls on the board, each followed by checks on the hero's values, the held items and the listed
 * effects. BoardRun supplies the run, the clickable nodes and the fixture rows. A choice in a
 * popup is handled by the board first and its report then redraws the floor, which is when timed
 * effects act again, so the order of clicks, settings and reads matters in these tests.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.RunItems;

/// <summary>Items and effects granted and taken back on a real run, through the board's handlers.</summary>
public class RunItemsOnBoardTests
{
    private readonly BoardRun run = BoardRun.Enter();

    /// <summary>
    /// Call it before ClickShop, so that the shop opens on a table with the single row 77 and
    /// whichever slot is clicked offers this item.
    /// </summary>
    private void KeepOnlyShopRowOf(int itemId, int price)
    {
        QuenaroShopUtils.Dict.Clear();
        QuenaroShopUtils.Dict[77] = new QuenaroShop { id = 77, itemId = itemId, price = price, unlock = "0" };
    }

    [Fact]
    public void AnEffectArmourItemBoughtRaisesDefenceAtOnceIsHeldAndItsEffectListed()
    {
        KeepOnlyShopRowOf(BoardRun.ArmourItemId, 100);
        // Exactly the price, so the purchase must leave 0 both in the player's data and in the
        // text on the board.
        run.Player.baseInfo.Gold = 100;
        run.ClickShop(2);
        double def = run.Value(AttributeType.DEF_tmp);

        // The first click selects the offer in the slot, the second buys it.
        run.Game.Ui.Click("panel_shop_1.frame.n2");
        run.Game.Ui.Click("panel_shop_1.frame.n8");

        Assert.Equal(def + 30, run.Value(AttributeType.DEF_tmp));
        Assert.Equal([BoardRun.ArmourItemId], run.HeldItems());
        Assert.Equal([BoardRun.ArmourEffectId], run.ListedEffects());
        Assert.Equal(0, run.Player.baseInfo.Gold);
        Assert.Equal("点击商城购买道具【玄甲符】", run.Board.Message);
        Assert.Equal("0", run.Game.Ui.Text("panel_main_1.frame.n14"));
        Assert.Equal(2, run.Board.CurrNum);
    }

    [Fact]
    public void TheSameItemDroppedByAMonsterIsListedAsAnEffectButNotHeld()
    {
        // The zero values and zero gold leave the item as the only drop, so the returned text
        // names nothing else.
        var level = new QuenaroCityLv { cityId = 1, num = 1, atk = "1,0", def = "1,0", hp = "1,0", output_gold = "0", output_item = BoardRun.ArmourItemId.ToString(CultureInfo.InvariantCulture) };
        double def = run.Value(AttributeType.DEF_tmp);

        string drops = run.Board.FightResult(new Monster(301, level));

        Assert.Equal("道具:【玄甲符】", drops);
        Assert.Equal(def + 30, run.Value(AttributeType.DEF_tmp));
        Assert.Equal([BoardRun.ArmourEffectId], run.ListedEffects());
        Assert.Empty(run.HeldItems());
    }

    /// <summary>
    /// With 100 missing, the grant heals 20 to -80, the report's redraw to -60 and the next step to
    /// -40: three heals from a duration of two. With 30 missing, the second heal is cut to 10 by
    /// the maximum.
    /// </summary>
    [Theory]
    [InlineData(100, -80, -60, -40)]
    [InlineData(30, -10, 0, 0)]
    [InlineData(5, 0, 0, 0)]
    public void ATimedHealOf20AddsAtOnceThenAtTheNextTwoRedrawsNeverOverTheMaximum(
        double missing, double afterGrant, double afterFirst, double afterSecond)
    {
        run.ClickEvent(2, "5," + BoardRun.HealEffectId);
        double max = run.Value(AttributeType.HPMAX_tmp);
        run.Set(AttributeType.HP_tmp, max - missing);
        // Heard after the board's own handler, before the report's redraw.
        double granted = double.NaN;
        // The NaN stays if this listener is not reached, and the comparison below then fails.
        MsgListenerMgr.AddMsgListener(MsgType.FIGHT_ITEM_ADD, _ => granted = run.Value(AttributeType.HP_tmp));

        run.Choose(1);

        Assert.Equal(max + afterGrant, granted);
        Assert.Equal(max + afterFirst, run.Value(AttributeType.HP_tmp));
        Assert.Equal([BoardRun.HealEffectId], run.ListedEffects());
        Assert.Single(run.Player.cityEffectNumMemory.GetAll());

        // This step brings the second redraw, which uses up the duration and takes the effect off
        // both lists.
        run.Game.Step(2);

        Assert.Equal(max + afterSecond, run.Value(AttributeType.HP_tmp));
        Assert.Empty(run.ListedEffects());
        Assert.Empty(run.Player.cityEffectNumMemory.GetAll());
    }

    [Fact]
    public void Armour30TakenBackFromDefence10AndHitPoints50Leaves0And30()
    {
        // Grants the armour first, so that its effect is listed and the event option "4,id" has
        // something to take back.
        run.Board.creatItemEffect(BoardRun.ArmourItemId);
        run.ClickEvent(1, "4," + BoardRun.ArmourItemId);
        // Set after the grant and before the choice: of the 30 armour, 10 comes off defence and 20
        // off hit points.
        run.Set(AttributeType.DEF_tmp, 10);
        run.Set(AttributeType.HP_tmp, 50);

        run.Choose(1);

        Assert.Equal(0, run.Value(AttributeType.DEF_tmp));
        Assert.Equal(30, run.Value(AttributeType.HP_tmp));
        Assert.Empty(run.HeldItems());
        Assert.Empty(run.ListedEffects());
    }

    /// <summary>
    /// Covers no item, an unknown item and text that is no number. In the last case the effects
    /// text "7" must leave nothing listed either.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("99999", "0")]
    [InlineData("x", "7")]
    public void NothingToGrantChangesNothing(string item, string effects)
    {
        var before = run.Hero.Attribute.Atts().ToDictionary();

        run.Fire(MsgType.FIGHT_ITEM_ADD, item, effects);

        Assert.Equal(before, run.Hero.Attribute.Atts());
        Assert.Empty(run.HeldItems());
        Assert.Empty(run.ListedEffects());
    }

    [Fact]
    public void GrantedEffectsWithoutAnItemAreListedAndAnItemIdMayComeBoxed()
    {
        // The number 12 serves once as an effect id and once as an item id, which shows that the
        // two lists are kept apart.
        run.Fire(MsgType.FIGHT_ITEM_ADD, "0", "12");
        run.Fire(MsgType.FIGHT_ITEM_ADD, 12, "0");

        Assert.Equal([12], run.ListedEffects());
        Assert.Equal([12], run.HeldItems());
    }

    [Fact]
    public void TheBoardButtonsListHeldItemsAndRunEffectsWithIconNameAndDescription()
    {
        run.Board.creatItemEffect(12);
        run.Board.creatItemEffect(BoardRun.ArmourItemId);
        run.Game.Ui.Click("panel_main_1.frame.n5");
        run.Game.Ui.Advance(0.1f);

        var items = run.Game.Ui.Find<Xuanji.Ui.ListView>("panel_main_item_1.frame.n4");
        Assert.Equal(2, items.NumItems);
        var first = (Xuanji.Ui.Component)items.GetChildAt(0);
        Assert.Equal("三品破甲符", first.GetText("n6").PlainText);
        Assert.Equal("贴于兵刃之上，本次秘境攻击+30。", first.GetText("n7").PlainText);
        // A row has children named "1" to "63", and only the one named after the item's icon may
        // be visible.
        Assert.Equal(["12"], Enumerable.Range(1, 63).Select(i => i.ToString(CultureInfo.InvariantCulture)).Where(n => first.GetChild(n)!.Visible));
        run.Game.Ui.Click("panel_main_item_1.frame.n2");

        run.Game.Ui.Click("panel_main_1.frame.n6");
        run.Game.Ui.Advance(0.1f);
        var effects = run.Game.Ui.Find<Xuanji.Ui.ListView>("panel_main_effect_1.frame.n4");
        // Two items are held but one row is expected, since only the armour item's effect is
        // listed.
        var row = (Xuanji.Ui.Component)Assert.Single(effects.Children);
        Assert.Equal("玄甲", row.GetText("n6").PlainText);
        Assert.Equal("护甲+30", row.GetText("n7").PlainText);
        Assert.Equal(["3"], Enumerable.Range(1, 63).Select(i => i.ToString(CultureInfo.InvariantCulture)).Where(n => row.GetChild(n)!.Visible));
        Assert.False(PopupPanelManager.Get<Xuanji.Game.Realm.CityFightItemPanel>().IsVisible);
    }

    [Fact]
    public void ALongDescriptionWrapsAndItsRowGrowsToHoldIt()
    {
        QuenaroItemUtils.Dict[9102] = new QuenaroItem
        {
            id = 9102, name = "万象归一图", type = 1, icon = "45", effect_group = "0",
            info = "上古大能以毕生修为绘成的阵图，展开之后万象归一，秘境之中诸邪退避，持有者心神澄明，步步皆有所悟。",
        };
        run.Board.creatItemEffect(12);
        run.Board.creatItemEffect(9102);
        run.Game.Ui.Click("panel_main_1.frame.n5");
        run.Game.Ui.Advance(0.1f);

        var items = run.Game.Ui.Find<Xuanji.Ui.ListView>("panel_main_item_1.frame.n4");
        // Rows follow the order in which the items were granted, so the short text comes first.
        var (shortRow, longRow) = ((Xuanji.Ui.Component)items.GetChildAt(0), (Xuanji.Ui.Component)items.GetChildAt(1));
        var info = longRow.GetText("n7");
        Assert.True(info.Layout.LineCount >= 3);
        Assert.True(info.Layout.TextWidth <= info.Width);
        // The row must reach below the end of the text, and the next check shows that heights are
        // set row by row.
        Assert.True(longRow.Height >= info.Y + info.Height);
        Assert.True(longRow.Height > shortRow.Height);
    }

    [Fact]
    public void LeavingTheShopWithAnOfferSelectedButNotBoughtSaysTheShopWasLeft()
    {
        KeepOnlyShopRowOf(12, 480);
        run.ClickShop(3);
        run.Game.Ui.Click("panel_shop_1.frame.n5");
        run.Game.Ui.Click("panel_shop_1.frame.n22");

        // The selection stays on the panel after leaving, so a set shopId alone does not mean that
        // something was bought.
        Assert.Equal(77, PopupPanelManager.Get<ShopPanel>().shopId);
        Assert.Equal("离开商店", run.Board.Message);
        Assert.Empty(run.HeldItems());
        // Leaving without buying still uses up the node: the run moves to floor 2, with the
        // clicked column 3 as its direction.
        Assert.Equal((2, 3), (run.Board.CurrNum, run.Board.CurrDirection));
    }
}
