/*
 * Makes the in-memory store fail its commits and checks how the game tells the player. Setting
 * CommitFailure turns the fault on and null turns it off again, so one test can follow the game
 * from failure to recovery.
 */
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;

namespace Xuanji.Tests.Hosting;

[Collection("Game")]
public class SaveFailureWarningTests
{
    private const string Warning = "存档失败：No space left on device（磁盘已满？）";

    [Fact]
    public void WhileSavesFailTheWarningStaysOnTopUntilASaveSucceeds()
    {
        var store = new InMemoryKeyValueStore();
        var game = HeadlessGame.Start(store);
        store.CommitFailure = new IOException("No space left on device");

        // Just over ten seconds is enough for an autosave to be tried and to fail.
        game.Advance(10.1);
        Assert.Contains(Warning, game.Ui.VisibleTexts());
        // Long after a toast would have gone, and with the screen changing under it.
        game.Advance(25);
        Xuanji.Game.Ui.TextPanelMgr.Show("别的提示");
        game.Advance(0.1);
        Assert.Contains(Warning, game.Ui.VisibleTexts());
        // The last child of the root is drawn on top, so the banner must lie above the message
        // just shown; being untouchable, it lets taps through.
        Assert.Equal(SaveFailureBanner.Name, game.Root.GetChildAt(game.Root.NumChildren - 1).Name);
        Assert.False(game.Root.GetChildAt(game.Root.NumChildren - 1).Touchable);

        store.CommitFailure = null;
        game.Advance(10);
        Assert.DoesNotContain(Warning, game.Ui.VisibleTexts());
        Assert.NotEmpty(store.Generations);
    }

    [Fact]
    public void AQuitWhoseFinalSaveFailedSaysSo()
    {
        var store = new InMemoryKeyValueStore();
        var game = HeadlessGame.Start(store);
        store.CommitFailure = new IOException("No space left on device");

        // A failed Quit returns false and can be called again; the second call commits the single
        // generation.
        Assert.False(game.Game.Quit());

        store.CommitFailure = null;
        Assert.True(game.Game.Quit());
        Assert.Single(store.Generations);
    }
}
