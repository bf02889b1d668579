/*
 * Checks when UiRoot raises ButtonClicked, using one popup that holds a button with a listener, a
 * button without one and a list of two cards. The constructor lays these out at fixed places and
 * records the name of each reported button in presses. The tests then send taps or a drag at
 * coordinates that rely on that layout.
 */
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

/// <summary>The root's press signal (what the game plays its button sound on): answered button taps only.</summary>
public class ButtonClickedTests : UiFixture
{
    private readonly UiRoot root = new();
    private readonly Component popup = new() { Name = "popup", Opaque = false };
    private readonly Button live = new() { Name = "live" };
    private readonly Button decoration = new() { Name = "decoration" };
    private readonly ListView list = new() { Name = "list", DefaultItem = "card" };
    private readonly List<string> presses = [];

    public ButtonClickedTests()
    {
        popup.SetSize(640, 1136);
        // The popup's dimmed background closes it on a tap, as popups do.
        popup.OnClick.Add(_ => { });
        live.SetXY(0, 0);
        live.SetSize(200, 100);
        live.AddChild(new TextField { Name = "title", Width = 200, Height = 100, Text = "确定" });
        live.OnClick.Add(_ => { });
        decoration.SetXY(0, 200);
        decoration.SetSize(200, 100);
        list.SetXY(0, 400);
        list.SetSize(400, 300);
        list.ItemFactory = name =>
        {
            var card = new Button { Name = "card", ComponentName = name };
            card.SetSize(400, 90);
            return card;
        };
        list.NumItems = 2;
        popup.AddChild(live);
        popup.AddChild(decoration);
        popup.AddChild(list);
        root.AddChild(popup);
        root.ButtonClicked += b => presses.Add(b.Name);
    }

    /// <summary>
    /// The points hit, in order, the live button, the button without a listener, the popup's
    /// background and the first list card. The background has a listener but is no button, and the
    /// card has nobody listening yet, so neither counts.
    /// </summary>
    [Theory]
    [InlineData(100, 50, "live")]
    [InlineData(100, 250, null)]
    [InlineData(500, 900, null)]
    [InlineData(100, 440, null)]
    public void OnlyATapThatAButtonAnswersIsAPress(float x, float y, string? pressed)
    {
        root.Tap(x, y);
        Assert.Equal(pressed == null ? [] : [pressed], presses);
    }

    [Fact]
    public void AListCardIsAPressOnceTheListListensToItsItems()
    {
        list.OnClickItem.Add(_ => { });
        root.Tap(100, 440);
        // This gesture starts on the same card but moves 140 units before release, which makes it
        // a drag. The single "card" in presses must come from the tap before it.
        root.PointerDown(100, 440);
        root.PointerMove(100, 300);
        root.PointerUp(100, 300);
        Assert.Equal(["card"], presses);
    }
}
