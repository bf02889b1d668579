/*
 * Drives the full-screen and popup panel managers through simulated taps and time, using small
 * test panels that count their hook calls. The constructor sets a package containing the test
 * layouts before creating the driver, so each test starts with its panels ready to open. The tests
 * fix the life cycle: a panel is built once per class name, shown and closed repeatedly, and built
 * anew only after Dispose. They also cover stacking order, background taps, close transitions and
 * the time during which declared message listeners are attached.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Hosting;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.Ui;

public class PanelTests : UiFixture
{
    private readonly UiDriver ui;

    public PanelTests()
    {
        GameUi.SetPackage(LoadWithTestLayouts());
        ui = new UiDriver();
    }

    [Fact]
    public void ATapOnTheBackgroundClosesAPopupAndATapInsideItsFrameDoesNot()
    {
        var popup = PopupPanelManager.Open<TestPopupPanel>();

        ui.Click("frame.btnOk");
        ui.TapAt(320, 500); // the frame's own blank area
        Assert.Equal(1, popup.OkClicks);
        Assert.True(popup.IsVisible);

        ui.TapAt(320, 1100); // below the frame, on the dimmed background
        Assert.False(popup.IsVisible);
        // Closing only detaches the view; the panel keeps it for the next opening.
        Assert.Null(popup.View!.Parent);
    }

    [Fact]
    public void ATapOnAGreyedButtonInsideTheFrameDoesNotCloseThePopup()
    {
        var popup = PopupPanelManager.Open<TestPopupPanel>();
        var grey = ui.Find("frame.btnGrey");
        var r = grey.GetWorldRect();
        // The driver refuses to click a greyed button, so the tap is sent by coordinates to its
        // centre. It must count as a tap inside the frame and not fall through to the background.
        Assert.Throws<InvalidOperationException>(() => ui.Click("frame.btnGrey"));
        ui.TapAt(r.CenterX, r.CenterY);
        Assert.True(popup.IsVisible);
    }

    [Fact]
    public void APopupThatClearsShowStatusIgnoresOutsideTapsAndClosesByItsButton()
    {
        var popup = PopupPanelManager.Open<TestStickyPopupPanel>();
        ui.TapAt(320, 1100);
        Assert.True(popup.IsVisible);
        ui.Click("frame.n9");
        Assert.False(popup.IsVisible);
    }

    [Fact]
    public void OpeningTheSameFullScreenPanelTwiceRunsItsCloseAndShowHooks()
    {
        var first = PanelManager.Open<TestHomePanel>();
        var again = PanelManager.Open<TestHomePanel>();
        Assert.Same(first, again);
        // The second Open closes and shows the panel again without building it: Inits stays 1,
        // Shows becomes 2 and Closes 1. The root still holds one child, so the view is not added
        // twice.
        Assert.Equal((1, 2, 1), (first.Inits, first.Shows, first.Closes));
        Assert.True(first.IsVisible);
        Assert.Same(first, PanelManager.CurrShowPanel);
        Assert.Equal(1, GameUi.Root.NumChildren);
    }

    [Fact]
    public void AnotherFullScreenPanelClosesTheCurrentOneAndReopeningReusesIt()
    {
        var home = PanelManager.Open<TestHomePanel>();
        PanelManager.Open<TestOtherPanel>();
        Assert.False(home.IsVisible);
        Assert.Same(home, PanelManager.Open<TestHomePanel>());
        Assert.Equal(1, home.Inits);
        Assert.True(home.IsVisible);
    }

    [Fact]
    public void GetBuildsAPanelOnceWithoutShowingItAndKeysItByClassName()
    {
        var p = PopupPanelManager.Get<TestPopupPanel>();
        Assert.Same(p, PopupPanelManager.Get<TestPopupPanel>());
        // Get builds and registers the panel but adds nothing to the root, so a panel can be
        // prepared before it is needed.
        Assert.False(p.IsVisible);
        Assert.Equal(0, GameUi.Root.NumChildren);
        Assert.Contains("TestPopupPanel", PopupPanelManager.PopupPanels.Keys);
    }

    [Fact]
    public void APopupOpenedOverAnotherStaysOnTopAndReopeningTheLowerOneRaisesIt()
    {
        PanelManager.Open<TestHomePanel>();
        var p1 = PopupPanelManager.Open<TestPopupPanel>();
        var p2 = PopupPanelManager.Open<TestSecondPopupPanel>();
        Assert.True(p1.IsVisible && p2.IsVisible);
        Assert.Same(p2.View, GameUi.Root.GetChildAt(GameUi.Root.NumChildren - 1));

        // Both popups have a frame.btnOk, and the click must reach the upper one, which gives the
        // counts 0 and 1.
        ui.Click("frame.btnOk");
        Assert.Equal((0, 1), (p1.OkClicks, p2.OkClicks));

        PopupPanelManager.Open<TestPopupPanel>();
        // The last child of the root is the topmost, so reopening an already visible popup has to
        // move its view to the end.
        Assert.Same(p1.View, GameUi.Root.GetChildAt(GameUi.Root.NumChildren - 1));
    }

    [Fact]
    public void DisposingTheCurrentPanelThenOpeningAnotherWorksAndADisposedClassIsBuiltAfresh()
    {
        var home = PanelManager.Open<TestHomePanel>();
        PanelManager.Dispose(nameof(TestHomePanel));
        Assert.Null(home.View);
        Assert.False(home.IsVisible);
        PanelManager.Open<TestOtherPanel>();
        // Disposing a name that was never opened must pass without an exception.
        PanelManager.Dispose("NoSuchPanel");

        var fresh = PanelManager.Open<TestHomePanel>();
        // Dispose also drops the cached instance, so the next Open runs Init on a new object
        // instead of reviving the old one.
        Assert.NotSame(home, fresh);
        Assert.Equal(1, fresh.Inits);
    }

    [Fact]
    public void ACloseTransitionPlaysBeforeTheViewIsDetached()
    {
        var popup = PopupPanelManager.Open<TestFadingPopupPanel>();
        ui.Click("frame.n9");
        // The click only starts the close: the panel counts as visible until its transition ends,
        // which the 0.4 seconds below are enough for.
        Assert.True(popup.IsVisible);
        ui.Advance(0.4f);
        Assert.False(popup.IsVisible);
        Assert.Null(popup.View!.Parent);
    }

    [Fact]
    public void DeclaredListenersHearOnceWhileShownAndStopWhenTheCloseBegins()
    {
        var popup = PopupPanelManager.Open<TestFadingPopupPanel>();
        PopupPanelManager.Open<TestFadingPopupPanel>();
        MsgListenerMgr.FireMsg(MsgType.HomeBase, MsgListenerMgr.Empty);
        // Opening the shown popup again may not register its listener a second time, or one
        // message would be heard twice.
        Assert.Equal(1, popup.Heard);
        Assert.Equal(1, MsgListenerMgr.CountListeners(MsgType.HomeBase));

        ui.Click("frame.n9");
        Assert.True(popup.IsVisible);
        MsgListenerMgr.FireMsg(MsgType.HomeBase, MsgListenerMgr.Empty);
        Assert.Equal(1, popup.Heard);
        // Listeners go when the close begins, not when it ends: the popup is still visible here,
        // yet the message leaves Heard at 1.
        Assert.False(MsgListenerMgr.HasChain(MsgType.HomeBase));

        ui.Advance(0.4f);
        PopupPanelManager.Open<TestFadingPopupPanel>();
        MsgListenerMgr.FireMsg(MsgType.HomeBase, MsgListenerMgr.Empty);
        // Reopening attaches the listener again, so Heard goes from 1 to 2. Disposing the panel
        // while it is shown must detach it as well.
        Assert.Equal(2, popup.Heard);
        PopupPanelManager.Dispose(nameof(TestFadingPopupPanel));
        Assert.False(MsgListenerMgr.HasChain(MsgType.HomeBase));
    }
}
