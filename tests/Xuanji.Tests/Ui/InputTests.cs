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
        panel.SetSize(640, 1136);
        back.SetXY(100, 100);
        back.SetSize(200, 100);
        front.SetXY(150, 150);
        front.SetSize(200, 100);
        front.AddChild(new TextField { Name = "title", Width = 200, Height = 100, Text = "前" });
        panel.AddChild(back);
        panel.AddChild(front);
        root.AddChild(panel);
        back.OnClick.Add(c => clicks.Add($"back:{c.Target.Name}"));
        front.OnClick.Add(c => clicks.Add($"front:{c.Target.Name}"));
        panel.OnClick.Add(c => clicks.Add($"panel via {c.Target.Name}"));
    }

    [Fact]
    public void The_topmost_node_takes_the_tap_and_the_click_bubbles_to_its_ancestors()
    {
        root.Tap(160, 160);
        Assert.Equal(["front:front", "panel via front"], clicks);
        Assert.Same(front, root.TouchTarget);
    }

    [Fact]
    public void No_click_when_down_and_up_land_on_different_nodes_and_pressed_follows_the_pointer()
    {
        root.PointerDown(160, 160);
        Assert.True(front.Pressed);
        root.PointerMove(110, 110);
        Assert.False(front.Pressed);
        root.PointerUp(110, 110);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Hidden_greyed_and_untouchable_nodes_let_the_tap_through_to_what_is_behind()
    {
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
    public void Window_pixels_map_to_design_pixels_through_scale_and_letterbox(float w, float h, float scale, float offX, float offY)
    {
        root.SetWindowSize(w, h);
        Assert.Equal((scale, offX, offY), (root.ContentScale, root.OffsetX, root.OffsetY));
        root.PointerDown(offX + 160 * scale, offY + 160 * scale);
        root.PointerUp(offX + 160 * scale, offY + 160 * scale);
        Assert.Equal("front:front", clicks[0]);
    }

    [Fact]
    public void Taps_in_the_letterbox_margin_hit_nothing()
    {
        root.SetWindowSize(1000, 1136);
        root.PointerDown(90, 500);
        Assert.Null(root.TouchTarget);
        root.PointerUp(90, 500);
        Assert.Empty(clicks);
    }

    [Fact]
    public void Ancestry_test_covers_the_node_itself_and_its_descendants_only()
    {
        var title = front.GetChild("title");
        Assert.True(front.IsAncestorOf(front));
        Assert.True(panel.IsAncestorOf(title));
        Assert.False(front.IsAncestorOf(back));
        Assert.False(front.IsAncestorOf(null));
    }

    [Fact]
    public void A_button_takes_taps_on_its_own_children_as_itself()
    {
        root.PointerDown(200, 200);
        Assert.Same(front, root.TouchTarget);
        root.PointerUp(200, 200);
        Assert.Equal("front:front", clicks[0]);
    }

    [Fact]
    public void A_button_inside_a_button_takes_its_own_taps()
    {
        var buy = new Button { Name = "buy" };
        buy.SetXY(150, 50);
        buy.SetSize(40, 40);
        buy.OnClick.Add(_ => clicks.Add("buy"));
        front.AddChild(buy);
        root.Tap(150 + 150 + 20, 150 + 50 + 20);
        Assert.Equal(["buy", "front:buy", "panel via buy"], clicks);
    }

    [Fact]
    public void A_handler_can_stop_the_click_from_bubbling()
    {
        front.OnClick.Set(c => c.StopPropagation());
        root.Tap(160, 160);
        Assert.Empty(clicks);
    }
}
