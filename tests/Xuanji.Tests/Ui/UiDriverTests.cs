/*
 * Checks the driver that tests use to click and read the interface by child name or dotted path.
 * The constructor installs a package that includes the test layouts, after the base constructor
 * has started a new game. The tests then open panels through the managers and compare what the
 * driver does or throws with the panels' state.
 */
using Xuanji.Game.Hosting;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.Ui;

public class UiDriverTests : UiFixture
{
    private readonly UiDriver ui;

    public UiDriverTests()
    {
        GameUi.SetPackage(LoadWithTestLayouts());
        ui = new UiDriver();
    }

    [Fact]
    public void ClickFailsClearlyForHiddenGreyedCoveredAndMissingChildren()
    {
        PanelManager.Open<TestHomePanel>();
        // The popup lies over the home panel, which is why the click on the home button below is
        // refused as covered.
        var popup = PopupPanelManager.Open<TestPopupPanel>();
        Assert.Contains("covers it", Assert.Throws<InvalidOperationException>(() => ui.Click("test_home.btnOpen")).Message);
        Assert.Contains("greyed", Assert.Throws<InvalidOperationException>(() => ui.Click("btnGrey")).Message);
        popup.Frame!.GetButton("btnOk").Visible = false;
        Assert.Contains("hidden", Assert.Throws<InvalidOperationException>(() => ui.Click("btnOk")).Message);
        Assert.Contains("no 'nothing'", Assert.Throws<InvalidOperationException>(() => ui.Click("nothing")).Message);
    }

    [Fact]
    public void TextsReadWithoutMarkupAndWithVariables()
    {
        var home = PanelManager.Open<TestHomePanel>();
        home.View!.GetText("info").SetVar("realm", "筑基");
        Assert.Equal("玄霁秘境 试炼", ui.Text("caption"));
        Assert.Equal("境界：筑基", ui.Text("info"));
        Assert.Equal("打开", ui.Text("btnOpen"));
        Assert.True(ui.IsVisible("btnOpen"));
        Assert.False(ui.IsVisible("frame"));
    }

    [Fact]
    public void ClickItemScrollsTheItemIntoViewAndTapsIt()
    {
        var popup = PopupPanelManager.Open<TestPopupPanel>();
        var list = popup.Frame!.GetList("list");
        list.NumItems = 12;
        int clicked = -1;
        list.OnClickItem.Add(c => clicked = list.GetChildIndex(c.Item!));
        // Indexes start at 0, so 9 is the tenth of 12 items. The list must scroll to reach it,
        // which the positive scroll position confirms.
        ui.ClickItem("frame.list", 9);
        Assert.Equal(9, clicked);
        Assert.True(list.ScrollPosition > 0);
    }
}
