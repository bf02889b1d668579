/*
 * Reads the red dots of a headless home screen while the player's state changes under it. Each
 * test starts its own HomeScreen, alters the state by clicks, by the game clock or by writing to
 * baseInfo, and then looks at the dot child of a button through Dot. The sign-in test has to run
 * the game past MainPanel.RedDotInterval after the date changes, while the price tests read the
 * dot straight after the write.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Screens;

namespace Xuanji.Tests.Home;

/// <summary>The red dots on 签到, 装备 and 天赋 follow what the player can do right now.</summary>
[Collection("Game")]
public sealed class RedDotTests
{
    [Fact]
    public void TheSignInDotGoesWithTodaysClaimAndComesBackTheNextDay()
    {
        var home = HomeScreen.Start();
        Assert.True(Dot(home, "n25"));

        home.Game.Ui.Click(home.View.GetButton("n25"), "sign");
        home.Game.Ui.ClickItem("panel_sign_1.frame.n6", 0);
        home.Game.Ui.Click("panel_sign_1.frame.n2");
        Assert.False(Dot(home, "n25"));

        // The date moves first and the game then runs just over one interval, so a periodic look
        // falls after the change of day.
        home.Game.Clock.Advance(TimeSpan.FromDays(1));
        home.Game.Advance(MainPanel.RedDotInterval + 0.05);
        Assert.True(Dot(home, "n25"));
    }

    [Fact]
    public void LookingAtTheDotsEverySecondAllocatesNothing()
    {
        var home = HomeScreen.Start();
        // Runs past the first look before measuring, so anything that look sets up once is not
        // counted.
        home.Game.Advance(MainPanel.RedDotInterval + 0.1);

        // Five looks, well before the first autosave (which does allocate its strings).
        long before = GC.GetAllocatedBytesForCurrentThread();
        home.Game.Advance(5 * MainPanel.RedDotInterval);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(allocated == 0, $"{allocated} bytes allocated by five seconds of the idle home screen");
    }

    [Fact]
    public void TheEquipmentDotShowsWhenTheCheapestUpgradeIsPaidForAndGoesWhenTheMoneyIsSpent()
    {
        var home = HomeScreen.Start();
        var info = GameNetwork.Player!.baseInfo;
        Assert.False(Dot(home, "n14"));
        // A table without a row for 0 counts as int.MaxValue, so it can't win the Min.
        int cheapest = new[]
        {
            QuenaroWeaponUtils.GetQuenaroWeapon(0, out var w) ? w.baoZhu : int.MaxValue,
            QuenaroShieldUtils.GetQuenaroShield(0, out var s) ? s.baoZhu : int.MaxValue,
            QuenaroRingUtils.GetQuenaroRing(0, out var r) ? r.baoZhu : int.MaxValue,
        }.Min();

        // Tests both sides of the limit: one short of the price hides the dot, the exact price
        // shows it.
        info.BaoZhu = cheapest - 1;
        Assert.False(Dot(home, "n14"));

        info.BaoZhu = cheapest;
        Assert.True(Dot(home, "n14"));
        Assert.False(Dot(home, "n15"));
    }

    [Fact]
    public void TheTalentDotFollowsTheNextTalentsPrice()
    {
        var home = HomeScreen.Start();
        var info = GameNetwork.Player!.baseInfo;
        Assert.True(QuenaroTalentLvUtils.GetQuenaroTalentLv(1, out var first));

        info.BaoShi = first.baoShi;
        Assert.True(Dot(home, "n15"));

        info.BaoShi = first.baoShi - 1;
        Assert.False(Dot(home, "n15"));
    }

    private static bool Dot(HomeScreen home, string button) =>
        home.View.GetButton(button).GetChild(MainPanel.RedDot)!.IsVisibleOnStage;
}
