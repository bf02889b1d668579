/*
 * Drives the sidebar reward popup through the home button n32 and checks its label, its payment
 * and the state it leaves behind. Two values decide what a tap does: the stored "SideBar" flag and
 * the player's rukouTime, the day of the last claim. A first tap sends the player off and sets the
 * flag to "1", a tap after that pays and clears it, and later taps on the same day only show a
 * toast. The clock is the game's own, so tests can move to the next day.
 */
using Xuanji.Game.Ads;
using Xuanji.Game.Core;
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.Features;

using Xuanji.Game.Player;

/// <summary>The sidebar entrance reward: its state table, its home button by flavour, its frame.</summary>
[Collection("Game")]
public sealed class RuKouPanelTests
{
    /// <summary>
    /// One button serves both the visit and the claim; which of them it does depends on the state,
    /// and the label tells them apart.
    /// </summary>
    private const string Action = "panel_rukou_1.frame.n8";

    private static RuKouPanel Panel => PopupPanelManager.Get<RuKouPanel>();

    /// <summary>
    /// The default flavour "1" is one of those that show n32, without which the popup could not be
    /// opened from the home screen.
    /// </summary>
    private static HeadlessGame Start(string flavour = "1") => HeadlessGame.Start(options: new HeadlessOptions { Flavour = flavour });

    private static bool Said(HeadlessGame game, string text) => game.Ui.VisibleTexts().Contains(text);

    [Theory]
    // "SideBar", last claim, label shown, then after a tap: "SideBar", popup still open, gold and 宝石 paid, toast.
    [InlineData("0", "yesterday", RuKouPanel.GoLabel, "1", false, 0, null)]
    [InlineData(null, "never", RuKouPanel.GoLabel, "1", false, 0, null)]
    [InlineData("1", "yesterday", RuKouPanel.ClaimLabel, "0", true, 10, "领取成功")]
    [InlineData("1", "never", RuKouPanel.ClaimLabel, "0", true, 10, "领取成功")]
    [InlineData("0", "today", RuKouPanel.GoLabel, "0", true, 0, RuKouPanel.AlreadyClaimed)]
    [InlineData("1", "today", RuKouPanel.GoLabel, "0", true, 0, RuKouPanel.AlreadyClaimed)]
    public void EachStateShowsItsLabelAndATapDoesWhatItSays(string? sideBar, string lastClaim, string label,
        string sideBarAfter, bool stillOpen, int paid, string? toast)
    {
        var game = Start();
        var info = GameNetwork.Player!.baseInfo;
        if (sideBar != null)
        {
            // A null row leaves the flag unwritten, as for a player who has never stored one, and
            // expects the same outcome as "0".
            DBUtils.Save(GGUtils.SideBarKEY, sideBar);
        }

        // The claim day is stored as text in SignDate's form, and "0" stands for never. It is set
        // before the popup opens, so the label already reflects it.
        info.rukouTime = lastClaim switch
        {
            "today" => SignDate.Today(),
            "yesterday" => SignDate.Of(game.Clock.LocalNow.AddDays(-1)),
            _ => "0",
        };
        // Read before the tap, so the check is on the amount added and does not depend on what a
        // new player starts with.
        long gold = info.Gold, baoShi = info.BaoShi;

        game.Ui.Click("panel_home.n32");
        Assert.Equal(label, Panel.Label);
        game.Ui.Click(Action);

        Assert.Equal(sideBarAfter, DBUtils.Get(GGUtils.SideBarKEY));
        // Written through at once: the store has it without a save of the player.
        Assert.Equal(sideBarAfter, Host.Store.GetString(GGUtils.SideBarKEY, "0"));
        Assert.Equal(stillOpen, Panel.IsVisible);
        Assert.Equal(gold + paid, info.Gold);
        Assert.Equal(baoShi + paid, info.BaoShi);
        if (toast != null)
        {
            Assert.True(Said(game, toast));
        }
    }

    [Fact]
    public void ANewPlayerVisitsClaimsAndIsToldToComeBackTomorrow()
    {
        var game = Start("4");
        var info = GameNetwork.Player!.baseInfo;
        game.Ui.Click("panel_home.n32");
        game.Ui.Click(Action);
        // The visit closes the popup and sets the flag, so the next opening offers the claim.
        Assert.False(Panel.IsVisible);

        game.Ui.Click("panel_home.n32");
        Assert.Equal(RuKouPanel.ClaimLabel, Panel.Label);
        game.Ui.Click(Action);
        Assert.Equal((10, 10), (info.Gold, info.BaoShi));
        Assert.Equal(SignDate.Today(), info.rukouTime);
        // The popup stays open after paying, so a second tap is possible at once; the claim day,
        // now today, is what stops it from paying again.
        game.Ui.Click(Action);
        Assert.True(Said(game, RuKouPanel.AlreadyClaimed));
        Assert.Equal((10, 10), (info.Gold, info.BaoShi));

        Panel.Close();
        game.Ui.Click("panel_home.n32");
        Assert.Equal(RuKouPanel.GoLabel, Panel.Label);

        // The next day the visit is asked for again, and pays again.
        game.Clock.Advance(TimeSpan.FromDays(1));
        // The popup is still open from the day before. With the claim now a day old, this tap
        // counts as a new visit and closes it, which is why n32 is clicked again before the claim.
        game.Ui.Click(Action);
        game.Ui.Click("panel_home.n32");
        game.Ui.Click(Action);
        Assert.Equal((20, 20), (info.Gold, info.BaoShi));
    }

    [Fact]
    public void OnlyTheCloseButtonClosesIt()
    {
        var game = Start();
        game.Ui.Click("panel_home.n32");
        // A tap away from the close button must leave the popup open.
        game.Ui.TapAt(10, 10);
        Assert.True(Panel.IsVisible);
        game.Ui.Click("panel_rukou_1.frame.n19");
        Assert.False(Panel.IsVisible);
    }

    [Theory]
    [InlineData("1", true)]
    [InlineData("4", true)]
    [InlineData("2", false)]
    [InlineData("3", false)]
    public void TheHomeButtonShowsOnlyInTheFlavoursWithASidebar(string flavour, bool shown)
    {
        var game = Start(flavour);
        Assert.Equal(shown, game.Ui.IsVisible("panel_home.n32"));
        // Asks the rule itself with the AppId in force after the start, so the button and the rule
        // cannot come to disagree unnoticed.
        Assert.Equal(shown, MainPanel.ShowsSideBar(GGUtils.AppId));
    }
}
