/*
 * Puts table texts, tips and large numbers into the home screen's own fields and checks that they
 * fit, through TextFit.AssertFits, which restores the old text afterwards. Because of that, one
 * started screen serves many texts in a row. The last test instead checks how balances are
 * shortened before they are shown.
 */
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Screens;
using Xuanji.Tests.Fonts;

namespace Xuanji.Tests.Home;

/// <summary>Every text the home screen can show fits its box with the game's own font.</summary>
public sealed class HomeLayoutTests
{
    [Fact]
    public void HeroNamesAndDescriptionsFit()
    {
        var home = HomeScreen.Start();
        foreach (var row in QuenaroHeroUtils.Dict.Values)
        {
            // Each description is tried in the same field, whichever hero is current, so no hero
            // has to be chosen.
            TextFit.AssertFits(home.View.GetText("n8"), row.info);
            TextFit.AssertFits(home.View.GetText("heroName"), row.name);
            TextFit.AssertFits(home.HeroButton(MainPanel.HeroIds[0]).GetText("n5"), row.name);
        }
    }

    [Fact]
    public void EveryTipAndTheNoticeFitTheTipLine()
    {
        var home = HomeScreen.Start();
        string[] tips = [FightInfoUtils.Newinfo1(), FightInfoUtils.Newinfo2(), FightInfoUtils.Newinfo3(), FightInfoUtils.Newinfo4()];

        foreach (var tip in tips)
        {
            TextFit.AssertFits(home.View.GetText("n30"), tip);
        }

        var notice = home.View.GetText("n29");
        TextFit.AssertFits(notice, notice.Text);
    }

    [Fact]
    public void TheLargestUnlockCountAndLargeAmountsFit()
    {
        var home = HomeScreen.Start();
        int most = QuenaroHeroUtils.Dict.Values.Max(r => r.gg_count);

        // Measures with at least two digits, even if the table asks for fewer videos.
        TextFit.AssertFits(home.View.GetButton("n16").GetText("n4"), $"广告解锁({Math.Max(most, 99)}次)");
        foreach (var chip in new[] { "goldText", "zuanShiText", "baoZhuText", "baoShiText" })
        {
            // Five digits are the longest plain amount tried, as 123456 is already shortened to
            // 12.3万.
            TextFit.AssertFits(home.View.GetText(chip), "99999");
        }

        TextFit.AssertFits(home.View.GetText("n23"), "99999");
    }

    [Fact]
    public void CurrencyChipsShowTheBalancesInShortForm()
    {
        var home = HomeScreen.Start();
        var info = Xuanji.Game.Core.GameNetwork.Player!.baseInfo;
        // 99999 stays whole, 123456 / 10,000 = 12.3456 is cut to 12.3万, and 250,000,000 /
        // 100,000,000 gives 2.5亿. BaoShi is left alone and shows 0.
        info.Gold = 99999;
        info.ZuanShi = 123456;
        info.BaoZhu = 250_000_000;

        Xuanji.Game.Core.MsgListenerMgr.FireMsg(Xuanji.Game.Core.MsgType.SHOP_GOLD_ZUANSHI, []);

        Assert.Equal("99999", home.Text("goldText"));
        Assert.Equal("12.3万", home.Text("zuanShiText"));
        Assert.Equal("2.5亿", home.Text("baoZhuText"));
        Assert.Equal("0", home.Text("baoShiText"));
    }
}
