/*
 * Opens each panel that offers a reward video in a running RealmGame, reads its label of remaining
 * videos and clicks its ad button. What the click led to is read from the scripted ad service's
 * event list, and the reason shown to the player from the fly-text components under the UI root. A
 * video counts as granted when an "arrived" event is added, and as refused when "capped" ends the
 * list.
 */
using Xuanji.Game.Ads;
using Xuanji.Game.Ads.Caps;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Tests.Realm;
using Xuanji.Ui;

namespace Xuanji.Tests.Ads;

/// <summary>Every ad button says how many videos are left today, and the one after the last is refused.</summary>
[Collection("Game")]
public sealed class DailyVideoCapScreenTests
{
    /// <summary>
    /// These names are the cases of Open; one without a case of its own there would open the
    /// settlement panel.
    /// </summary>
    public static TheoryData<string> Screens() => ["shop", "equipment", "talent", "resurrection", "settlement"];

    /// <summary>
    /// Returns the panel's component name and its ad button's name, from which the tests build
    /// their UI paths.
    /// </summary>
    private static (string Component, string Button) Open(string screen)
    {
        switch (screen)
        {
            case "shop":
                PopupPanelManager.Open<ShopPanel>(2);
                return ("panel_shop_1", "n18");
            case "equipment":
                PopupPanelManager.Open<EquipPanel>();
                return ("panel_equip1", "n17");
            case "talent":
                PopupPanelManager.Open<TalentPanel>();
                return ("panel_talent_1", "n15");
            case "resurrection":
                PopupPanelManager.Open<ResurrectionPanel>(new Monster(), 2);
                return ("panel_resurrection_1", "n11");
            default:
                PopupPanelManager.Open<SettlementPanel>(QuenaroCityUtils.Dict[1]);
                return ("panel_settlement_1", "n11");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheButtonCountsDownAndTheSixthVideoOfTheDayIsRefused(string screen)
    {
        var game = RealmGame.Start();
        // Runs one pass beyond the cap, and opens the panel anew in each.
        for (int video = 1; video <= DailyVideoCap.DefaultCap + 1; video++)
        {
            var (component, button) = Open(screen);
            // With a cap of 5 the first pass expects 5, the fifth 1, and the sixth 5 - 6 + 1 = 0.
            int left = Math.Max(0, DailyVideoCap.DefaultCap - video + 1);
            Assert.Equal("今日剩余 " + left + " 次", game.Ui.Text(component + ".frame.videoLeft"));
            Assert.True(game.Ui.IsVisible(component + ".frame.videoLeft"));
            // Counted before the click, because the event list keeps growing over the passes and
            // only the difference tells about this video.
            int rewards = game.Ads.Events.Count(e => e == "arrived");

            game.Ui.Click(component + ".frame." + button);

            bool refused = video > DailyVideoCap.DefaultCap;
            Assert.Equal(refused ? rewards : rewards + 1, game.Ads.Events.Count(e => e == "arrived"));
            // A finished video may end with "close" or with "dispose" after it, so a trailing
            // "dispose" is stepped over to reach the telling event.
            Assert.Equal(refused ? "capped" : "close", game.Ads.Events[^1] == "dispose" ? game.Ads.Events[^2] : game.Ads.Events[^1]);
        }
        // The refusal says why, rather than inviting another try.
        Assert.Contains(GGMode.CappedText, FlyTexts());
        Assert.DoesNotContain(GGMode.NoAdText, FlyTexts());
    }

    [Fact]
    public void AnOpenScreensLabelFollowsEachVideoAndTheOtherPlacementsKeepTheirOwn()
    {
        var game = RealmGame.Start();
        Open("shop");
        game.Ui.Click("panel_shop_1.frame.n18");
        // The panel is not reopened between the clicks, so the label itself has to move from 5 to
        // 3.
        game.Ui.Click("panel_shop_1.frame.n18");
        Assert.Equal("今日剩余 3 次", game.Ui.Text("panel_shop_1.frame.videoLeft"));
        Open("equipment");
        Assert.Equal("今日剩余 5 次", game.Ui.Text("panel_equip1.frame.videoLeft"));
    }

    [Fact]
    public void WithoutACapTheLabelsAreHidden()
    {
        var game = RealmGame.Start();
        // A cap of 0 stands for no limit, and it is set before the panel opens so that the label
        // is built with it.
        game.Ads.VideoCap = new DailyVideoCap(0, () => DateTime.Now, new MemoryVideoCountStore());
        Open("talent");
        Assert.False(game.Ui.IsVisible("panel_talent_1.frame.videoLeft"));
    }

    private static List<string> FlyTexts() => GameUi.Root.Children.OfType<Component>()
        .Where(c => c.ComponentName == "panel_flytext").Select(c => c.GetText("n1").PlainText).ToList();
}
