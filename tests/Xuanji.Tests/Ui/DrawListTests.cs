/*
 * Checks the draw commands that UiRoot builds from a component tree: their geometry, alpha, grey
 * state, text runs and order. Most tests build a small tree, call BuildDrawList and compare
 * entries by index, parents coming before their children. Two tests also measure the bytes
 * allocated on the current thread, because building a frame must cost no garbage once the screen
 * is warm.
 */
using Xuanji.Game.Hosting;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

public class DrawListTests : UiFixture
{
    [Fact]
    public void AlphaMultipliesDownTheTreeGreySpreadsToChildrenAndScaleKeepsThePivot()
    {
        var root = new UiRoot();
        var box = new Component { Alpha = 0.5f, Grayed = true, Background = "ui/panel_dark", BackgroundSlice = Insets.All(24) };
        box.SetXY(100, 100);
        box.SetSize(200, 100);
        box.SetScale(2, 2);
        var icon = new Image { Picture = "items/1", Alpha = 0.5f };
        icon.SetSize(10, 10);
        box.AddChild(icon);
        root.AddChild(box);
        var dl = new DrawList();
        root.BuildDrawList(dl);

        var frame = dl[0];
        // Scaling works around the box's centre. Doubling 200 x 100 gives 400 x 200, so the left
        // edge moves from 100 to 100 - 100 = 0 and the top from 100 to 100 - 50 = 50.
        Assert.Equal((DrawKind.NineSlice, 0f, 50f, 400f, 200f, 2f), (frame.Kind, frame.X, frame.Y, frame.Width, frame.Height, frame.Scale));
        var pic = dl[1];
        // The icon's alpha is its own 0.5 times the box's 0.5, and its width of 10 doubles with
        // the box. It was never greyed itself; the flag comes from the parent.
        Assert.Equal((DrawKind.Image, "items/1", 0.25f, true, 20f), (pic.Kind, pic.Image, pic.Alpha, pic.Grayed, pic.Width));
    }

    [Fact]
    public void TextRunsCarryColourFontAndBaseline()
    {
        var root = new UiRoot();
        var t = new TextField { Text = "甲[color=#00FF00]乙[/color]", Width = 100, Height = 20, FontSize = 16 };
        t.SetXY(10, 20);
        root.AddChild(t);
        var dl = new DrawList();
        root.BuildDrawList(dl);
        Assert.Equal(2, dl.Count);
        // The colour tag splits the text into two runs. The second starts one 16-unit glyph after
        // the field's left edge, at 10 + 16 = 26.
        Assert.Equal(("乙", 26f, 20f, new UiColor(0, 255, 0), 16, "W04", 16f),
            (dl[1].Text, dl[1].X, dl[1].Y, dl[1].Color, dl[1].FontSize, dl[1].Font, dl[1].Baseline));
    }

    [Fact]
    public void AViewNotYetShownDrawsItsTextsAtTheSizesAndScaleItWillShowThemAndAddsNothingToTheRoot()
    {
        var root = new UiRoot();
        // Half the 640 x 1136 design size in both directions, which is where the scale of 0.5 at
        // the end comes from.
        root.SetWindowSize(320, 568);
        var view = new Component();
        view.SetSize(640, 1136);
        var hidden = new TextField { Text = "隐", Width = 100, Height = 20, FontSize = 30, Visible = false };
        var title = new TextField { Text = "商店", Width = 200, Height = 40, FontSize = 28 };
        title.SetXY(100, 200);
        view.AddChild(hidden);
        view.AddChild(title);

        var ahead = new DrawList();
        root.BuildDrawListOf(view, ahead);
        Assert.Equal(0, root.NumChildren);
        Assert.Null(view.Parent);
        root.AddChild(view);
        var shown = new DrawList();
        root.BuildDrawList(shown);

        // Only the title is drawn; the invisible text adds no entry.
        Assert.Equal(1, ahead.Count);
        Assert.Equal((shown[0].Text, shown[0].FontSize, shown[0].Scale, shown[0].X, shown[0].Y),
            (ahead[0].Text, ahead[0].FontSize, ahead[0].Scale, ahead[0].X, ahead[0].Y));
        Assert.Equal(0.5f, ahead[0].Scale);
    }

    [Fact]
    public void AShownScreenBuildsItsFramesWithoutAllocating()
    {
        GameUi.SetPackage(LoadWithTestLayouts());
        var ui = new UiDriver();
        var home = PanelManager.Open<TestHomePanel>();
        // A running transition, a repeating timer and a filled list make the measured frames do
        // real work.
        home.View!.GetButton("btnOpen").GetTransition("t0").Play();
        int ticks = 0;
        GameUi.Timers.Add(0.05f, 0, _ => ticks++);
        var popup = PopupPanelManager.Open<TestPopupPanel>();
        var list = popup.Frame!.GetList("list");
        list.NumItems = 8;
        ui.Advance(0.1f);
        var dl = new DrawList();
        // Builds one frame before measuring, so that buffers and caches filled on first use are
        // not counted.
        GameUi.Root.BuildDrawList(dl);
        // The counter is per thread, so tests running in parallel do not disturb it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            GameUi.Root.Update(1 / 60f);
            GameUi.Root.BuildDrawList(dl);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Fifty frames of 1/60 s last about 0.83 s, enough for some 16 ticks of the 0.05 s timer.
        // This proves that the updates ran and were not skipped.
        Assert.True(ticks > 10);
    }

    [Theory]
    [InlineData("-1234", "-98765")]
    [InlineData("护身-12", "护身-345")]
    [InlineData("30/120", "7/120")]
    public void AOneColourTextThatChangesIsLaidOutAgainWithoutCopyingOrAllocating(string first, string then)
    {
        // A fight sets a new number every blow: the string is made ahead, the layout must not make more.
        var root = new UiRoot();
        var hit = new TextField { Text = first, FontSize = 40, Width = 200, Height = 50 };
        root.AddChild(hit);
        var dl = new DrawList();
        root.BuildDrawList(dl);

        long before = GC.GetAllocatedBytesForCurrentThread();
        hit.Text = then;
        root.BuildDrawList(dl);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // The same list is used for both builds, so a count of 1 also shows that building replaces
        // the old entries.
        Assert.Equal(1, dl.Count);
        // The run must carry the very string that was assigned; an equal copy would mean an
        // allocation.
        Assert.Same(then, dl[0].Text);
    }

    /// <summary>
    /// Counterpart to the single-colour case: here the markup must still be cut into three runs,
    /// with the red one between two in the default colour.
    /// </summary>
    [Fact]
    public void ColouredRunsStillSplitWhereTheColourChanges()
    {
        var root = new UiRoot();
        var line = new TextField { Text = "伤害[color=#FF0000]-12[/color]点", FontSize = 20, Width = 300, Height = 30 };
        root.AddChild(line);
        var dl = new DrawList();
        root.BuildDrawList(dl);

        Assert.Equal(["伤害", "-12", "点"], Enumerable.Range(0, dl.Count).Select(i => dl[i].Text));
        Assert.Equal(new UiColor(255, 0, 0), dl[1].Color);
    }
}
