/*
 * Exercises the floating messages of TextPanelMgr: showing, rising and fading, going back to the
 * pool and being reused. The constructor installs a package with the test layouts before it builds
 * the UiDriver that each test uses. Time moves only through ui.Advance, so an overlay stays on the
 * root until a test has advanced past the end of its animation.
 */
using Xuanji.Game.Hosting;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.Ui;

public class FlyTextTests : UiFixture
{
    private readonly UiDriver ui;

    public FlyTextTests()
    {
        GameUi.SetPackage(LoadWithTestLayouts());
        ui = new UiDriver();
    }

    [Fact]
    public void ThreeQuickMessagesAreOnScreenTogetherFromOnePlaceAndThenAllReturnToThePool()
    {
        TextPanelMgr.Show("签到成功");
        TextPanelMgr.Show("刷新次数已经用完");
        TextPanelMgr.Show("宝珠不足");
        var views = GameUi.Root.Children.ToList();
        Assert.Equal(3, views.Count);
        Assert.Single(views.Select(v => (v.X, v.Y)).Distinct());
        Assert.Equal(["签到成功", "刷新次数已经用完", "宝珠不足"], ui.VisibleTexts());

        // At 1.4 seconds a message is still fading, as the next test shows; 1.6 is past its end,
        // so the root must be empty.
        ui.Advance(1.6f);
        Assert.Equal(0, GameUi.Root.NumChildren);
        Assert.Equal(3, TextPanelMgr.PoolCount);
    }

    [Fact]
    public void TheMessageRisesAndFadesByItsTransition()
    {
        TextPanelMgr.Show("签到成功");
        var text = ui.Find("n1");
        float startY = text.Y;
        ui.Advance(0.5f);
        Assert.True(text.Y < startY);
        // Half a second in, the text has risen but is still opaque; only later does it fade, to
        // under half by 1.4 seconds.
        Assert.Equal(1f, text.Alpha, 2);
        ui.Advance(0.9f);
        Assert.True(text.Alpha < 0.5f);
    }

    [Fact]
    public void AMessageOnAnEmptyPoolBuildsAnOverlayAndALaterOneReusesTheLastReturned()
    {
        var a = TextPanelMgr.Get();
        a.Show(["一"]);
        ui.Advance(0.5f);
        var b = TextPanelMgr.Get();
        Assert.NotSame(a, b);
        b.Show(["二"]);
        // The half second staggers the two: a is returned first and b last. The pool hands out its
        // newest entry, so the third message opens b and leaves a waiting.
        ui.Advance(1.5f);
        Assert.Equal(2, TextPanelMgr.PoolCount);

        TextPanelMgr.Show("三");
        Assert.True(b.IsOpen);
        Assert.False(a.IsOpen);
        Assert.Equal("三", b.Text);
        Assert.Equal(1, TextPanelMgr.PoolCount);
    }

    [Fact]
    public void ElevenOverlaysReturnedAtOnceLeaveTenAndTheEleventhIsDestroyed()
    {
        // All eleven are taken before one is shown, so none can be a reused overlay.
        var overlays = Enumerable.Range(0, 11).Select(_ => TextPanelMgr.Get()).ToList();
        foreach (var o in overlays)
        {
            o.Show(["消息"]);
        }
        ui.Advance(1.6f);
        Assert.Equal(TextPanelMgr.MAX_COUNT, TextPanelMgr.PoolCount);
        Assert.Null(overlays[10].View);
        Assert.All(overlays.Take(10), o => Assert.NotNull(o.View));
        Assert.Equal(0, GameUi.Root.NumChildren);
    }

    [Fact]
    public void FloatingTextNeverTakesATap()
    {
        // The popup opens first and the message after it, yet the tap must still reach the popup's
        // button.
        var popup = PopupPanelManager.Open<TestPopupPanel>();
        TextPanelMgr.Show("提示");
        ui.Click("frame.btnOk");
        Assert.Equal(1, popup.OkClicks);
    }
}
