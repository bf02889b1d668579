/*
 * Exercises the popup's upgrade path from the 宝珠 balance through the piece's level to the hero's
 * attributes and the texts on screen. Tests set the balance or level directly, call SetInfo where
 * the popup must show that state before the click, then press a slot's button and read the data
 * and the display back. Expected numbers come from the level tables, so rebalancing a table leaves
 * the assertions valid. Levels are stored from zero but shown from one, so QiangHuaLevel 0 reads
 * "Lv:1". The player, the heroes and the message listeners are reached through static members.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.EquipPanels;

public sealed class EquipUpgradeTests
{
    [Theory]
    [MemberData(nameof(EquipScreen.Slots), MemberType = typeof(EquipScreen))]
    public void ANewPieceShowsItsLevelZeroRowThePriceAndTheNextValue(string com, string id, AttributeType _)
    {
        var screen = EquipScreen.Open();
        EquipScreen.Info.BaoZhu = 35;
        screen.Panel.SetInfo();
        var row = EquipScreen.Row(id, 0)!;

        Assert.Equal(row.name, screen.Text(com, "n15"));
        Assert.Equal("Lv:1", screen.Text(com, "n14"));
        Assert.Equal(row.Value.ToString(CultureInfo.InvariantCulture), screen.Text(com, "n21"));
        // The current value is the level 0 row and the preview is the level 1 row, so the table
        // needs at least two rows.
        Assert.Equal(EquipScreen.Row(id, 1)!.Value.ToString(CultureInfo.InvariantCulture), screen.Text(com, "n22"));
        Assert.Equal("35/" + row.baoZhu, screen.Text(com, "n18"));
        var bar = screen.Slot(com).GetProgressBar("n12");
        Assert.Equal(1, bar.Value);
        Assert.True(bar.Max >= 1);
        var grades = EquipPanelSlot.Grades.Where(g => screen.Slot(com).GetImage(g).Visible).ToList();
        // Exactly one grade image may be visible, the one named like the row's icon; a second one
        // left on would make the list longer and fail.
        Assert.Equal([row.icon], grades);
        Assert.True(screen.Upgradable(com));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(9)]
    public void TheLevelBadgeCountsAsTheNameAndTheGradeBarDo(int level)
    {
        var screen = EquipScreen.Open();
        screen.SetLevel("1", level);
        var row = EquipScreen.Row("1", level)!;
        // Stored level 9 is displayed as 10. The badge, the row's name and the grade bar must
        // agree on that count, although the name comes from the table and the others from the
        // panel.
        string counted = (level + 1).ToString(CultureInfo.InvariantCulture);

        Assert.Equal("Lv:" + counted, screen.Text("n13", "n14"));
        Assert.EndsWith("·" + CommonUtil.GetSign(level + 1) + "重", row.name);
        // The separator before and the slash after pin the whole number: for level 0 the text
        // sought is " · 1/", which " · 10/" does not contain.
        Assert.Contains(" · " + counted + "/", screen.Text("n13", "gradeT"));
    }

    [Fact]
    public void ThePopupShowsTheThreeBalances()
    {
        var screen = EquipScreen.Open();
        EquipScreen.Info.Gold = 1234;
        EquipScreen.Info.ZuanShi = 56;
        EquipScreen.Info.BaoZhu = 7890;
        screen.Panel.SetInfo();

        Assert.Equal("1234", screen.Ui.Text("panel_equip1.frame.n6"));
        Assert.Equal("56", screen.Ui.Text("panel_equip1.frame.n7"));
        Assert.Equal("7890", screen.Ui.Text("panel_equip1.frame.n8"));
    }

    [Theory]
    [MemberData(nameof(EquipScreen.Slots), MemberType = typeof(EquipScreen))]
    public void PayingExactlyThePriceUpgradesThePieceAndTheHero(string com, string id, AttributeType stat)
    {
        var screen = EquipScreen.Open();
        var now = EquipScreen.Row(id, 0)!;
        var next = EquipScreen.Row(id, 1)!;
        // Read before the click, because the upgrade changes the hero's attribute.
        double before = EquipScreen.Hero().Attribute.Get(stat);
        EquipScreen.Info.BaoZhu = now.baoZhu;
        screen.Panel.SetInfo();

        screen.Upgrade(com);

        Assert.Equal(0, EquipScreen.Info.BaoZhu);
        Assert.Equal(1, EquipScreen.Piece(id).QiangHuaLevel);
        Assert.Equal(next.Value, EquipScreen.Piece(id).Attribute.Get(stat));
        // A lower bound only, since a percentage bonus on the hero can make the gain larger than
        // the difference between the rows. The 1e-9 absorbs floating point error in the
        // subtraction.
        Assert.True(EquipScreen.Hero().Attribute.Get(stat) - before >= next.Value - now.Value - 1e-9);
        Assert.Equal("Lv:2", screen.Text(com, "n14"));
        Assert.Equal(next.Value.ToString(CultureInfo.InvariantCulture), screen.Text(com, "n21"));
        Assert.Equal("0/" + next.baoZhu, screen.Text(com, "n18"));
        Assert.Equal("0", screen.Ui.Text("panel_equip1.frame.n8"));
        // The button greys out again because the balance is now 0 and the next level has its own
        // price.
        Assert.True(screen.Slot(com).GetButton("n5").GetImage("greyFace").Visible);
    }

    [Fact]
    public void TheWeaponRaisesAttackByTheRowsDifferenceTimesTheAttackFraction()
    {
        var screen = EquipScreen.Open();
        var hero = EquipScreen.Hero();
        // A talent fraction on attack, as a learned 灵台清明 leaves it.
        var talent = new Talent();
        talent.AttributeUpdate(new QuenaroTalentLv { atk = "3,0.5" }, 4, 4, "101");
        // The talent has to be in the player's memory before the hero recomputes, otherwise the
        // fraction read below would not include it.
        GameNetwork.Player!.fightTalentMemory.Add(talent);
        hero.AttributeUpdate();
        double before = hero.Attribute.Get(AttributeType.ATK_add);
        // The fraction is read back from the hero instead of being assumed, so the formula below
        // holds whatever else contributes to it.
        double fraction = hero.Attribute.Get(AttributeType.ATK_update);
        Assert.True(fraction > 0);
        EquipScreen.Info.BaoZhu = 1_000_000;

        screen.Upgrade("n13");

        double gain = EquipScreen.Row("1", 1)!.Value - EquipScreen.Row("1", 0)!.Value;
        // With a row difference of 10 and a fraction of 0.5 the hero gains 10 * 1.5 = 15. Compared
        // to six decimals because the values are doubles.
        Assert.Equal(before + gain * (1 + fraction), EquipScreen.Hero().Attribute.Get(AttributeType.ATK_add), 6);
    }

    [Theory]
    [MemberData(nameof(EquipScreen.Slots), MemberType = typeof(EquipScreen))]
    public void OneShortOfThePriceIsRefusedAndChangesNothing(string com, string id, AttributeType stat)
    {
        var screen = EquipScreen.Open();
        int price = EquipScreen.Row(id, 0)!.baoZhu;
        EquipScreen.Info.BaoZhu = price - 1;
        screen.Panel.SetInfo();
        double before = EquipScreen.Hero().Attribute.Get(stat);
        // Grey is only a look: the button still takes the click below, and the refusal is what
        // produces the message.
        Assert.True(screen.Slot(com).GetButton("n5").GetImage("greyFace").Visible);

        screen.Upgrade(com);

        Assert.True(screen.Said("升级宝珠不够"));
        Assert.Equal(price - 1, EquipScreen.Info.BaoZhu);
        Assert.Equal(0, EquipScreen.Piece(id).QiangHuaLevel);
        Assert.Equal(before, EquipScreen.Hero().Attribute.Get(stat));
        Assert.Equal("Lv:1", screen.Text(com, "n14"));
    }

    [Theory]
    [MemberData(nameof(EquipScreen.Slots), MemberType = typeof(EquipScreen))]
    public void TheUpgradeToTheLastLevelShowsTheTopAndTakesTheButtonAway(string com, string id, AttributeType _)
    {
        var screen = EquipScreen.Open();
        int last = EquipScreen.LastLevel(id);
        // One level below the top, so that a single click crosses into the state without a next
        // row.
        screen.SetLevel(id, last - 1);
        EquipScreen.Info.BaoZhu = 10_000_000;
        screen.Panel.SetInfo();

        screen.Upgrade(com);

        Assert.Equal(last, EquipScreen.Piece(id).QiangHuaLevel);
        Assert.Equal("最高", screen.Text(com, "n22"));
        // Upgradable asks whether the button is visible on stage, not whether the price is
        // covered, so the large balance does not affect it.
        Assert.False(screen.Upgradable(com));
        Assert.True(screen.Slot(com).GetText("maxT").IsVisibleOnStage);
        Assert.Equal(EquipScreen.Row(id, last)!.Value.ToString(CultureInfo.InvariantCulture), screen.Text(com, "n21"));
    }

    [Fact]
    public void UpgradesStayWithTheirHeroAndTheReusedPopupFollowsTheCurrentOne()
    {
        var screen = EquipScreen.Open();
        int last = EquipScreen.LastLevel("1");
        screen.SetLevel("1", last);
        // Hero 101's weapon is at the top and its button is gone; the reopened popup must bring
        // the button back for hero 102, whose weapon is still at level 0.
        Assert.False(screen.Upgradable("n13"));
        screen.Ui.Click("panel_equip1.frame.n16");

        QuenaroHeroUtils.Get(102, out var row);
        // Raises hero 102's count to the figure in its table row before the hero is chosen.
        EquipScreen.Hero(102).gg_count = row!.gg_count;
        screen.Home.Choose(102);
        screen.Reopen();

        Assert.Equal(0, EquipScreen.Piece("1", 102).QiangHuaLevel);
        Assert.True(screen.Upgradable("n13"));
        Assert.Equal("Lv:1", screen.Text("n13", "n14"));
        EquipScreen.Info.BaoZhu = 1_000_000;
        screen.Upgrade("n14");
        Assert.Equal(1, EquipScreen.Piece("2", 102).QiangHuaLevel);
        // Both heroes own a piece with id 2, so a lookup by piece id alone would change the wrong
        // one.
        Assert.Equal(0, EquipScreen.Piece("2", 101).QiangHuaLevel);
        Assert.Equal(last, EquipScreen.Piece("1", 101).QiangHuaLevel);
    }

    [Fact]
    public void ClosingRefreshesTheHomeStatsWithTheUpgrade()
    {
        var screen = EquipScreen.Open();
        EquipScreen.Info.BaoZhu = 1_000_000;
        string before = screen.Home.Text("n12");

        screen.Upgrade("n13");
        // The home screen keeps its old figure while the popup is open; the refresh comes with
        // closing.
        Assert.Equal(before, screen.Home.Text("n12"));
        screen.Ui.Click("panel_equip1.frame.n16");

        Assert.False(screen.Panel.IsVisible);
        screen.AssertHomeStat("n12", AttributeType.ATK_add);
        Assert.NotEqual(before, screen.Home.Text("n12"));
    }

    [Fact]
    public void ATapBesideTheFrameClosesThePopupAndRefreshesTheHomeStatsToo()
    {
        var screen = EquipScreen.Open();
        EquipScreen.Info.BaoZhu = 1_000_000;
        int homeBase = 0;
        // Counts HomeBase messages from here on, so the total of 1 asserted below covers the
        // upgrade and the close together.
        MsgListenerMgr.AddMsgListener(MsgType.HomeBase, _ => homeBase++);
        screen.Upgrade("n14");

        // A point on the stage outside the popup's frame; moving or enlarging the frame over it
        // would break this test.
        screen.Ui.TapAt(320, 40);

        Assert.False(screen.Panel.IsVisible);
        Assert.Equal(1, homeBase);
        screen.AssertHomeStat("n13", AttributeType.DEF_add);
    }

    [Fact]
    public void ThePopupListensOnlyWhileItIsShownAndOnceWhenOpenedTwice()
    {
        var screen = EquipScreen.Open();
        screen.Ui.Click("panel_equip1.frame.n16");
        // The baseline is taken with the popup closed, so listeners registered elsewhere for the
        // same message do not disturb the count.
        int closed = MsgListenerMgr.CountListeners(MsgType.EQUIP_BAOZHU);

        screen.Reopen();
        // Opens a popup that is already shown; the count must stay one above the baseline, and a
        // single close must bring it back.
        PopupPanelManager.Open<EquipPanel>();
        Assert.Equal(closed + 1, MsgListenerMgr.CountListeners(MsgType.EQUIP_BAOZHU));
        screen.Ui.Click("panel_equip1.frame.n16");

        Assert.Equal(closed, MsgListenerMgr.CountListeners(MsgType.EQUIP_BAOZHU));
    }
}
