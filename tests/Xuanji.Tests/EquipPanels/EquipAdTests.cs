/*
 * Drives the popup's video button with a scripted video SDK and checks when the 1000 宝珠 are
 * credited. The cases are a video watched through, three ways of not finishing one, and a popup
 * closed while the video still plays. Balances are set directly on EquipScreen.Info before the
 * click, so each expected total is that start plus 1000 or plus nothing.
 */
using Xuanji.Game.Ads;
using Xuanji.Game.Hosting;
using Outcome = Xuanji.Game.Hosting.ScriptedRewardVideoSdk.Outcome;

namespace Xuanji.Tests.EquipPanels;

public sealed class EquipAdTests
{
    [Fact]
    public void AWatchedVideoAddsAThousandPearlsAndThePopupShowsThem()
    {
        var ads = new ScriptedRewardVideoSdk();
        var screen = EquipScreen.Open(ads);
        EquipScreen.Info.BaoZhu = 5;
        screen.Panel.SetInfo();

        screen.Ui.Click("panel_equip1.frame.n17");

        Assert.Equal(GGUtils.EquipGG, screen.Home.Game.Store.GetString(GGUtils.GGKEY));
        Assert.Equal(1, ads.Loads);
        Assert.Equal(1005, EquipScreen.Info.BaoZhu);
        Assert.Equal("1005", screen.Ui.Text("panel_equip1.frame.n8"));
        // Only the held amount is pinned, 5 + 1000; the price after the slash comes from the level
        // table.
        Assert.StartsWith("1005/", screen.Text("n13", "n18"));
        Assert.False(screen.Slot("n13").GetButton("n5").GetImage("greyFace").Visible);
    }

    [Theory]
    [InlineData(Outcome.Skip)]
    [InlineData(Outcome.CloseEarly)]
    [InlineData(Outcome.FailLoad)]
    public void AVideoNotWatchedToItsEndGrantsNothing(Outcome outcome)
    {
        var screen = EquipScreen.Open(new ScriptedRewardVideoSdk { Default = outcome });
        EquipScreen.Info.BaoZhu = 5;

        screen.Ui.Click("panel_equip1.frame.n17");

        Assert.Equal(5, EquipScreen.Info.BaoZhu);
    }

    [Fact]
    public void TheRewardReachesTheBalanceEvenWhenThePopupIsClosed()
    {
        // Hold keeps the video showing until the test itself ends it, which leaves time to close
        // the popup in between.
        var ads = new ScriptedRewardVideoSdk { Default = Outcome.Hold };
        var screen = EquipScreen.Open(ads);
        EquipScreen.Info.BaoZhu = 0;
        screen.Ui.Click("panel_equip1.frame.n17");
        screen.Panel.Close();

        ads.Showing!.PlayToEnd();
        ads.Showing!.Close();

        Assert.Equal(1000, EquipScreen.Info.BaoZhu);
        screen.Reopen();
        Assert.Equal("1000", screen.Ui.Text("panel_equip1.frame.n8"));
    }
}
