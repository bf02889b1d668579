/*
 * Checks what the home screen shows after a start, and that its realm button and balances stay
 * live. HomeStartTests looks at selection, locks, stats, the sidebar and the line that changes
 * from tip to notice with time. HomeButtonsTests goes on from the home into the realm list and the
 * board, and back. Each test starts its own HomeScreen, so changes to the player do not carry
 * over.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.Home;

public sealed class HomeStartTests
{
    [Fact]
    public void FirstStartShowsTheHomeScreenOnHero101()
    {
        var home = HomeScreen.Start();

        Assert.True(home.View.OnStage);
        Assert.Equal(101, GameNetwork.Player!.baseInfo.heroId);
        Assert.True(home.Selected(101));
        Assert.All([102, 103, 104, 105], id => Assert.False(home.Selected(id)));
        Assert.Equal("玄甲剑修", home.HeroButton(101).GetText("n5").PlainText);
        Assert.True(home.Shown("n4"));
        Assert.False(home.Shown("n16"));
        Assert.Empty(home.Game.Store.Generations);
    }

    [Fact]
    public void ClassesThatAskForAdsStartLocked()
    {
        var home = HomeScreen.Start();

        foreach (int id in MainPanel.HeroIds)
        {
            Assert.True(QuenaroHeroUtils.Get(id, out var row));
            bool locked = row.gg_count > 0;
            Assert.Equal(locked, home.Locked(id));
            // The images n3 and n4 exclude each other: n3 for an open class, n4 for a locked one.
            Assert.Equal(!locked, home.HeroButton(id).GetImage("n3").IsVisibleOnStage);
            // The picture named after the hero id shows whether or not the class is locked.
            Assert.True(home.HeroButton(id).GetImage(id.ToString(CultureInfo.InvariantCulture)).IsVisibleOnStage);
        }
    }

    [Fact]
    public void StatsShowTheCurrentHeroRoundedDown()
    {
        var home = HomeScreen.Start();
        home.Choose(103);

        var hero = home.Hero(103);
        // The expected text uses the game's own GetLong, so this ties each field to its attribute;
        // the rounding itself is checked with Math.Floor in the next test.
        Assert.Equal(CommonUtil.GetLong(hero.Attribute.Get(AttributeType.ATK_add)).ToString(CultureInfo.InvariantCulture), home.Text("n12"));
        Assert.Equal(CommonUtil.GetLong(hero.Attribute.Get(AttributeType.DEF_add)).ToString(CultureInfo.InvariantCulture), home.Text("n13"));
        Assert.Equal(CommonUtil.GetLong(hero.Attribute.Get(AttributeType.HPMAX_add)).ToString(CultureInfo.InvariantCulture), home.Text("n23"));
        Assert.True(QuenaroHeroUtils.Get(103, out var row));
        Assert.Equal(row.info, home.Text("n8"));
        // Guards against an empty pass, in which unset stats would match as zeros.
        Assert.NotEqual("0", home.Text("n23"));
    }

    [Fact]
    public void FractionalHitPointsAreShownRoundedDown()
    {
        var home = HomeScreen.Start();
        // A permanent 0.3 % more hit points on 300 base plus the ring: never a whole number.
        GameNetwork.Player!.fightEffectMemory.Add(new HeroEffect { id = 1, heroId = "101", hp_max3 = 0.003 });
        // The effect was added behind the screen's back, so the message is needed to make it
        // redraw the stats.
        MsgListenerMgr.FireMsg(MsgType.HomeBase, MsgListenerMgr.Empty);

        double hp = home.Hero(101).Attribute.Get(AttributeType.HPMAX_add);
        // With a whole number, rounding down could not be told from rounding up.
        Assert.NotEqual(Math.Floor(hp), hp);
        Assert.Equal(((long)Math.Floor(hp)).ToString(CultureInfo.InvariantCulture), home.Text("n23"));
    }

    [Fact]
    public void SidebarEntranceIsHiddenInThisFlavour()
    {
        var home = HomeScreen.Start();

        Assert.False(home.Shown("n32"));
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("4", true)]
    [InlineData("2", false)]
    [InlineData("3", false)]
    public void OnlyFlavoursOneAndFourHaveTheSidebar(string appId, bool shown) =>
        Assert.Equal(shown, MainPanel.ShowsSideBar(appId));

    [Fact]
    public void TheRealmButtonGlowsWithoutEnd()
    {
        var home = HomeScreen.Start();
        // Ten seconds on, a transition that plays only for a short time would have stopped.
        home.Game.Advance(10);

        Assert.True(home.View.GetButton("n4").GetTransition("t0").Playing);
        Assert.True(home.View.GetButton("n25").GetTransition("t0").Playing);
    }

    [Fact]
    public void AfterThreeMinutesTheNoticeTakesTheTipLine()
    {
        var home = HomeScreen.Start();
        Assert.True(home.Shown("n30"));
        Assert.False(home.Shown("n29"));
        Assert.NotEmpty(home.Text("n30"));

        // One second short of the 180 at which the lines change; the 1.5 added next brings the
        // clock to 180.5.
        home.Game.Advance(179);
        Assert.True(home.Shown("n30"));
        home.Game.Advance(1.5);

        Assert.False(home.Shown("n30"));
        Assert.True(home.Shown("n29"));
        // The tip is only hidden: its field keeps its text.
        Assert.NotEmpty(home.View.GetText("n30").Text);
    }

    [Fact]
    public void TheTipLineKeepsItsColourMarkup()
    {
        var home = HomeScreen.Start();
        // Text returns the raw string with its colour tags, while home.Text reads PlainText, where
        // they are gone.
        string tip = home.View.GetText("n30").Text;

        Assert.Contains(FightInfoUtils.colorStart, tip);
        Assert.DoesNotContain("[color", home.Text("n30"));
    }
}

/// <summary>
/// Follows the realm button into the popups behind it, and checks that balance changes reach the
/// home while the board is open and after it closes.
/// </summary>
public sealed class HomeButtonsTests
{
    [Fact]
    public void TheRealmButtonOpensTheRealmList()
    {
        var home = HomeScreen.Start();
        home.Game.Ui.Click(home.View.GetButton("n4"), "btnCity");

        var realms = PopupPanelManager.Get<Xuanji.Game.Realm.CityPanel>();
        Assert.True(realms.IsVisible);
        Assert.True(realms.View!.OnStage);
    }

    [Fact]
    public void BalancesWonOnTheBoardShowOnTheHomeAtOnceWithoutAnyTimePassing()
    {
        var home = HomeScreen.Start();
        home.Game.Ui.Click(home.View.GetButton("n4"), "btnCity");
        var realms = PopupPanelManager.Get<Xuanji.Game.Realm.CityPanel>();
        // Takes the first realm in the list, which a new player must be able to enter.
        var first = (Xuanji.Ui.Component)realms.View!.GetComponent("frame").GetList("n4").GetChildAt(0);
        home.Game.Ui.Click(first.GetButton("n7"), "enter");
        var board = PopupPanelManager.Get<Xuanji.Game.Realm.CityFightPanel>();
        Assert.True(board.IsVisible);

        // What a victory drop does: the balance changes, and the balance itself tells the home.
        var info = GameNetwork.Player!.baseInfo;
        info.Gold += 16;
        info.BaoZhu += 11;
        // Read while the board is still open. The new player's balances start at 0, so the amounts
        // added are the amounts shown.
        Assert.Equal("16", home.Text("goldText"));
        Assert.Equal("11", home.Text("baoZhuText"));

        home.Game.Ui.Click(board.View!.GetComponent("frame").GetButton("n9"), "btnClose");
        // Closing the board asks for confirmation, so it goes away only after this second click.
        home.Game.Ui.Click("panel_confirm.frame.btnOk");
        // Changed after the board has closed, to show that the home still hears of balances then.
        info.ZuanShi += 3;

        Assert.False(board.IsVisible);
        Assert.Equal("3", home.Text("zuanShiText"));
    }
}
