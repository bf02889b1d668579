/*
 * Drives pointer input through a UiRoot and checks which node is hit, what gets pressed and how
 * clicks bubble. The constructor lays two overlapping buttons in a panel, with front added last
 * and so on top, and each click handler writes its own name and the event's target to the shared
 * clicks list. Tests tap at fixed points and read that list, where order matters: the node hit
 * comes first and its ancestors follow.
 */
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

public class InputTests : UiFixture
{
    private readonly UiRoot root = new();
    private readonly Component panel = new() { Name = "panel", Opaque = false };
    private readonly Button back = new() { Name = "back" };
    private readonly Button front = new() { Name = "front" };
    private readonly List<string> clicks = [];

    public InputTests()
    {
        // The panel has the design size and is not opaque. Back covers x 100 to 300 and y 100 to
        // 200, front x 150 to 350 and y 150 to 250, so (160, 160) lies in both and (110, 110) in
        // back alone.
        panel.SetSize(640, 1136);
        back.SetXY(100, 100);
        back.SetSize(200, 100);
        front.SetXY(150, 150);
        front.SetSize(200, 100);
        // The title fills the whole button, so a tap on front also lands on its child.
        front.AddChild(new TextField { Name = "title", Width = 200, Height = 100, Text = "前" });
        panel.AddChild(back);
        panel.AddChild(front);
        root.AddChild(panel);
        back.OnClick.Add(c => clicks.Add($"back:{c.Target.Name}"));
        front.OnClick.Add(c => clicks.Add($"front:{c.Target.Name}"));
        panel.OnClick.Add(c => clicks.Add($"panel via {c.Target.Name}"));
    }

    [Fact]
    public void TheTopmostNodeTakesTheTapAndTheClickBubblesToItsAncestors()
    {
        root.Tap(160, 160);
        Assert.Equal(["front:front", "panel via front"], clicks);
        Assert.Same(front, root.TouchTarget);
    }

    [Fact]
    public void NoClickWhenDownAndUpLandOnDifferentNodesAndPressedFollowsThePointer()
    {
        root.PointerDown(160, 160);
        Assert.True(front.Pressed);
        // Moving off front releases its pressed look, though the pointer is still down.
        root.PointerMove(110, 110);
        Assert.False(front.Pressed);
        root.PointerUp(110, 110);
        Assert.Empty(clicks);
    }

    [Fact]
    public void HiddenGreyedAndUntouchableNodesLetTheTapThroughToWhatIsBehind()
    {
        // Each action applies one way of taking front out of hit testing and undoes it when passed
        // false, so the cases don't add up. Only clicks[0] is compared because the panel's handler
        // records the same tap after back.
        foreach (var hide in new Action<bool>[] { v => front.Visible = !v, v => front.Grayed = v, v => front.Touchable = !v, v => front.Alpha = v ? 0 : 1 })
        {
            clicks.Clear();
            hide(true);
            root.Tap(160, 160);
            Assert.Equal("back:back", clicks[0]);
            hide(false);
        }
    }

    [Theory]
    [InlineData(1280, 2272, 2, 0, 0)]
    [InlineData(1000, 1136, 1, 180, 0)]
    [InlineData(640, 568, 0.5, 160, 0)]
    public void WindowPixelsMapToDesignPixelsThroughScaleAndLetterbox(float w, float h, float scale, float offX, float offY)
    {
        // The scale is the smaller of the two window-to-design ratios, and the space left over is
        // split evenly. For 640 by 568 the ratios are 1 and 0.5, so the scale is 0.5, the content
        // is 320 wide and OffsetX is (640 - 320) / 2 = 160.
        root.SetWindowSize(w, h);
        Assert.Equal((scale, offX, offY), (root.ContentScale, root.OffsetX, root.OffsetY));
        root.PointerDown(offX + 160 * scale, offY + 160 * scale);
        root.PointerUp(offX + 160 * scale, offY + 160 * scale);
        Assert.Equal("front:front", clicks[0]);
    }

    [Fact]
    public void TapsInTheLetterboxMarginHitNothing()
    {
        root.SetWindowSize(1000, 1136);
        // At this size the content spans x 180 to 820, so 90 falls in the left margin.
        root.PointerDown(90, 500);
        Assert.Null(root.TouchTarget);
        root.PointerUp(90, 500);
        Assert.Empty(clicks);
    }

    [Fact]
    public void AncestryTestCoversTheNodeItselfAndItsDescendantsOnly()
    {
        var title = front.GetChild("title");
        Assert.True(front.IsAncestorOf(front));
        Assert.True(panel.IsAncestorOf(title));
        Assert.False(front.IsAncestorOf(back));
        // Null is accepted and gives false.
        Assert.False(front.IsAncestorOf(null));
    }

    [Fact]
    public void AButtonTakesTapsOnItsOwnChildrenAsItself()
    {
        root.PointerDown(200, 200);
        Assert.Same(front, root.TouchTarget);
        root.PointerUp(200, 200);
        Assert.Equal("front:front", clicks[0]);
    }

    [Fact]
    public void AButtonInsideAButtonTakesItsOwnTaps()
    {
        var buy = new Button { Name = "buy" };
        buy.SetXY(150, 50);
        buy.SetSize(40, 40);
        buy.OnClick.Add(_ => clicks.Add("buy"));
        front.AddChild(buy);
        // The sums are front's origin, buy's offset in it and half of buy's size: (320, 220). The
        // target stays buy while the click bubbles, hence "front:buy".
        root.Tap(150 + 150 + 20, 150 + 50 + 20);
        Assert.Equal(["buy", "front:buy", "panel via buy"], clicks);
    }

    [Fact]
    public void AHandlerCanStopTheClickFromBubbling()
    {
        // Set replaces the recording handler the constructor added, so front logs nothing itself,
        // and stopping the event keeps the panel from logging.
        front.OnClick.Set(c => c.StopPropagation());
        root.Tap(160, 160);
        Assert.Empty(clicks);
    }
}
