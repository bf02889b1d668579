/*
 * Drives GuidePanel in a headless game with taps and simulated time, then reads back the shown
 * text and the step in Info.guide. A test sets the step through Open, lets characters appear
 * through Type and turns the page through Dismiss. The player and the popup manager are reached
 * through statics, so Info, Panel and Shown look them up afresh on each use and follow whichever
 * game started last.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Hosting;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.Guide;

using Xuanji.Game.Player;

/// <summary>The typed-out tutorial pages and how a dismissal advances the step.</summary>
public sealed class GuidePanelTests
{
    private readonly HeadlessGame game = HeadlessGame.Start();

    private static BaseInfo Info => GameNetwork.Player!.baseInfo;

    private static GuidePanel Panel => PopupPanelManager.Get<GuidePanel>();

    private static string Shown => Panel.Frame!.GetText("n4").PlainText;

    /// <summary>
    /// The step is set before opening because the panel picks its page, or closes, by the step it
    /// finds then.
    /// </summary>
    private GuidePanel Open(int step)
    {
        Info.guide = step;
        return PopupPanelManager.Open<GuidePanel>();
    }

    /// <summary>
    /// This point lies outside the box; a tap inside it leaves the page alone.
    /// </summary>
    private void Dismiss() => game.Ui.TapAt(320, 200);

    /// <summary>
    /// The extra 0.01 carries the clock just past the last interval, so Type(3) shows three
    /// characters even if the sums of floats fall slightly short.
    /// </summary>
    private void Type(int characters) => game.Ui.Advance(characters * GuidePanel.TypeInterval + 0.01f);

    [Fact]
    public void APageIsTypedACharacterAtATimeUntilItIsWhole()
    {
        Open(1);
        Assert.Equal("", Shown);
        Type(3);
        Assert.Equal(GuideUtils.guide1[..3], Shown);
        Type(GuideUtils.guide1.Length + 20);
        Assert.Equal(GuideUtils.guide1, Shown);
        Assert.Equal(GuideUtils.guide1, GuidePanel.Text);
    }

    [Fact]
    public void ANewPlayerReadsTwoPagesAndTheSecondDismissalClosesAtStepThree()
    {
        Open(1);
        Type(GuideUtils.guide1.Length);

        Dismiss();
        Assert.Equal(2, Info.guide);
        Assert.True(Panel.IsVisible);
        Type(GuideUtils.guide2.Length);
        Assert.Equal(GuideUtils.guide2, Shown);

        Dismiss();
        Assert.Equal(3, Info.guide);
        Assert.False(Panel.IsVisible);

        // Step 3 has no page: opening again closes at once and leaves the step where it is.
        Open(3);
        Assert.False(Panel.IsVisible);
        Assert.Equal(3, Info.guide);
    }

    [Fact]
    public void ADismissalMidPageTurnsAtOnceAndTypesTheNextFromItsStart()
    {
        Open(1);
        Type(5);
        Dismiss();
        // The rest of page one is dropped, not finished: the first dismissal already turns the
        // page and the field starts empty.
        Assert.Equal("", Shown);
        Type(2);
        Assert.Equal(GuideUtils.guide2[..2], Shown);
        Type(GuideUtils.guide2.Length + 10);
        Assert.Equal(GuideUtils.guide2, Shown);
    }

    [Fact]
    public void ATapInsideTheBoxDoesNotTurnThePage()
    {
        Open(1);
        var box = Panel.Frame!.GetWorldRect();
        game.Ui.TapAt(box.CenterX, box.CenterY);
        Assert.Equal(1, Info.guide);
        Assert.True(Panel.IsVisible);
    }

    /// <summary>
    /// A null page means the popup must close by itself. In both cases opening leaves the step
    /// unchanged, since only a dismissal advances it.
    /// </summary>
    [Theory]
    [InlineData(4, GuideUtils.guide4)]
    [InlineData(9, GuideUtils.guide9)]
    [InlineData(5, null)]
    [InlineData(8, null)]
    [InlineData(10, null)]
    [InlineData(0, null)]
    public void EachStepShowsItsPageOrCloses(int step, string? page)
    {
        Open(step);
        Type(100);
        Assert.Equal(page != null, Panel.IsVisible);
        if (page != null)
        {
            Assert.Equal(page, Shown);
        }

        Assert.Equal(step, Info.guide);
    }

    [Fact]
    public void StepSevenKeepsThePopupOpenWithTheTextItHad()
    {
        Open(4);
        Type(40);
        // The step is changed under the open popup, so the dismissal moves it from 6 to 7. Step 7
        // neither brings a new page nor closes, which is why page four is still there; the next
        // dismissal reaches 8 and closes.
        Info.guide = 6;
        Dismiss();
        Assert.Equal(7, Info.guide);
        Assert.True(Panel.IsVisible);
        Assert.Equal(GuideUtils.guide4, Shown);

        Dismiss();
        Assert.Equal(8, Info.guide);
        Assert.False(Panel.IsVisible);
    }

    [Fact]
    public void DisposingTheShownPopupNeitherAdvancesTheStepNorKeepsTyping()
    {
        Open(1);
        Type(2);
        // Counted while the page is still being typed, so that disposing must remove exactly one
        // timer.
        int typing = GameUi.Timers.Count;
        PopupPanelManager.Dispose(nameof(GuidePanel));
        Assert.Equal(1, Info.guide);
        Assert.Equal(typing - 1, GameUi.Timers.Count);
        // Text holds the whole page, although only two characters had been typed.
        Assert.Equal(GuideUtils.guide1, GuidePanel.Text);
    }

    [Fact]
    public void TheStepIsSavedWithThePlayer()
    {
        Open(1);
        Dismiss();
        Dismiss();
        game.Advance(10.5);

        // The second game gets nothing but the store, so step 3 must have been written to it
        // during the time advanced above.
        HeadlessGame.Start(game.Store);
        Assert.Equal(3, Info.guide);
    }

    [Fact]
    public void TheLongestPageFitsTheBox()
    {
        Open(9);
        var field = Panel.Frame!.GetText("n4");
        // The layout covers only what has been typed so far, so the page must be complete before
        // it is measured.
        Type(GuideUtils.guide9.Length + 5);
        var layout = field.Layout;
        Assert.True(layout.TextHeight <= field.Height && layout.LineWidths.All(w => w <= field.Width),
            $"{layout.LineCount} lines, {layout.TextWidth:0}×{layout.TextHeight:0} in {field.Width}×{field.Height}");
    }
}
