/*
 * Follows the first-start guide through taps and restarts, and checks that tapping something
 * locked tells the player why. Progress is kept in the player's baseInfo.guide: 1 on the first
 * page, 2 on the second and 3 once read. The guide appears here only because StartWithGuide asks
 * for it in the options. Restart tests show that the saved number decides whether the guide
 * returns and at which page.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Tests.Realm;
using Xuanji.Tests.TalentPanels;

namespace Xuanji.Tests.Features;

/// <summary>The guide a new player meets once, and the taps that say why something is shut.</summary>
[Collection("Game")]
public sealed class FirstStartGuideTests
{
    private static GuidePanel Guide => PopupPanelManager.Get<GuidePanel>();

    private static HeadlessGame StartWithGuide(InMemoryKeyValueStore? store = null) =>
        HeadlessGame.Start(store, options: new HeadlessOptions { Guide = true });

    private static bool Said(HeadlessGame game, string text) => game.Ui.VisibleTexts().Contains(text);

    [Fact]
    public void ANewPlayerMeetsTheGuideOnceAndNeverAgainAfterReadingIt()
    {
        var store = new InMemoryKeyValueStore();
        var game = StartWithGuide(store);
        Assert.True(Guide.IsVisible);
        Assert.Equal(1, GameNetwork.Player!.baseInfo.guide);

        // Lets the text type for forty intervals first. One tap then moves on to the second page,
        // and the next closes the guide and stores 3.
        game.Ui.Advance(GuidePanel.TypeInterval * 40);
        game.Ui.TapAt(320, 100);
        Assert.True(Guide.IsVisible);
        game.Ui.TapAt(320, 100);
        Assert.False(Guide.IsVisible);
        Assert.Equal(3, GameNetwork.Player!.baseInfo.guide);

        game = game.Restart();
        Assert.False(Guide.IsVisible);
        Assert.IsType<MainPanel>(PanelManager.CurrShowPanel);
        // Waits five seconds more, so that a guide opening late would be caught as well.
        game.Ui.Advance(5);
        Assert.False(Guide.IsVisible);
    }

    [Fact]
    public void AGuideLeftHalfReadComesBackAtItsPage()
    {
        var store = new InMemoryKeyValueStore();
        var game = StartWithGuide(store);
        // Tapped straight after the start: progress is stored at each page, not only at the end.
        game.Ui.TapAt(320, 100);
        Assert.Equal(2, GameNetwork.Player!.baseInfo.guide);

        game.Restart();
        Assert.True(Guide.IsVisible);
        Assert.Equal(GuideUtils.guide2, GuidePanel.Text);
    }

    [Fact]
    public void TheGuideWaitsForTheHomeTapsToBeItsOwn()
    {
        var game = StartWithGuide();
        // A tap meant for the realm button only turns the guide's page.
        game.Ui.TapAt(320, 888);
        Assert.False(PopupPanelManager.Get<CityPanel>().IsVisible);
    }

    [Fact]
    public void ALockedRealmSaysWhichRealmOpensIt()
    {
        var game = RealmGame.Start();
        var entry = game.Entry(2);
        // A locked entry hides its button, so the click goes to the entry itself.
        Assert.False(entry.GetButton("n7").Visible);
        game.Ui.Click(entry, "locked realm 2");
        // The reason is built from realm 2's unlock value and must name realm 1.
        string why = CityPanel.LockedText(QuenaroCity(2).unlock);
        Assert.Equal("需先通关【" + QuenaroCity(1).name + "】", why);
        Assert.True(Said(game.Game, why));
        Assert.False(game.Board.IsVisible);
    }

    [Fact]
    public void ATalentThatIsNotNextSaysToLearnTheOneBefore()
    {
        var screen = TalentScreen.Open();
        // Plenty of currency, so that the order of learning is the only thing holding the second
        // talent back.
        GameNetwork.Player!.baseInfo.BaoShi = 1_000_000;
        // listSelect counts from 1 and the list from 0. The entry has to be in view before it can
        // be tapped by position.
        screen.List.ScrollToView(screen.Panel.listSelect - 1);
        var second = screen.Button(2);
        Assert.True(second.Grayed);
        var r = second.GetWorldRect();
        screen.Ui.TapAt(r.CenterX, r.CenterY);
        Assert.True(screen.Said(TalentPanel.LockedTalentText));
        // The refused tap may only give the message; the level popup must stay shut.
        Assert.False(screen.Level.IsVisible);

        // The one to learn still opens as before.
        screen.Press(1);
        Assert.True(screen.Level.IsVisible);
    }

    private static Xuanji.Game.Data.QuenaroCity QuenaroCity(int id) => Xuanji.Game.Data.QuenaroCityUtils.Dict[id];
}
