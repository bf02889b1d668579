/*
 * Drives the talent popup's ad button with a scripted reward video. Each test opens a TalentScreen
 * on its own ScriptedRewardVideoSdk, writes the gem balance directly, redraws with SetInfo and
 * clicks n15. It then compares Info.BaoShi with the label n8: a watched video must raise both to
 * 1000, and the three other outcomes must leave both as they were.
 */
using Xuanji.Game.Ads;
using Xuanji.Game.Hosting;
using Outcome = Xuanji.Game.Hosting.ScriptedRewardVideoSdk.Outcome;

namespace Xuanji.Tests.TalentPanels;

public sealed class TalentAdTests
{
    [Fact]
    public void AWatchedVideoAddsAThousandGemsAndTheNextRowBecomesAffordable()
    {
        var ads = new ScriptedRewardVideoSdk();
        var screen = TalentScreen.Open(ads);
        TalentScreen.Info.BaoShi = 0;
        screen.Panel.SetInfo();
        screen.Press(1);
        Assert.True(screen.Said("升级的宝石数量不够"));

        screen.Ui.Click("panel_talent_1.frame.n15");

        Assert.Equal(GGUtils.TalentGG, screen.Home.Game.Store.GetString(GGUtils.GGKEY));
        Assert.Equal(1000, TalentScreen.Info.BaoShi);
        Assert.Equal("1000", screen.Ui.Text("panel_talent_1.frame.n8"));
        screen.Learn(1);
        Assert.Equal(1000 - TalentScreen.Row(1).baoShi, TalentScreen.Info.BaoShi);
    }

    [Theory]
    [InlineData(Outcome.Skip)]
    [InlineData(Outcome.CloseEarly)]
    [InlineData(Outcome.VideoError)]
    public void AVideoNotWatchedToItsEndGrantsNothing(Outcome outcome)
    {
        var screen = TalentScreen.Open(new ScriptedRewardVideoSdk { Default = outcome });
        // Seven rather than zero, so that a balance wiped by the failed video is caught as well as
        // one that grows.
        TalentScreen.Info.BaoShi = 7;
        screen.Panel.SetInfo();

        screen.Ui.Click("panel_talent_1.frame.n15");

        Assert.Equal(7, TalentScreen.Info.BaoShi);
        Assert.Equal("7", screen.Ui.Text("panel_talent_1.frame.n8"));
    }
}
