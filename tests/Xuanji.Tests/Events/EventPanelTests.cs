/*
 * Drives the event popup through a headless game, using story 90 and its eight options instead of
 * a shipped event. The field initialisers start the game, then the constructor writes the options
 * into the event table and subscribes to two messages. Tests call Open, tap a row with Choose, and
 * then look at the messages collected in eventShows and itemAdds and at whether the popup is still
 * visible. The test framework builds a new instance for each test, so both lists start empty.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.Events;

public class EventPanelTests
{
    private static readonly string[] CurrencyTexts = ["n9", "n10", "n12", "n17"];

    private const int Column = 1;
    private const int Floor = 4;
    /// <summary>
    /// Each entry is a code followed by its arguments, and its place in the array is the option
    /// number minus one. Choose(1) taps "3,12,99", which yields item 12, while Choose(8) taps
    /// "1,9", a fight with group 9. Tests name options by position, so inserting an entry in the
    /// middle shifts the later ones.
    /// </summary>
    private static readonly string[] Options = ["3,12,99", "4,12", "5,7,8", "6", "7", "1,2", "2", "1,9"];

    private readonly HeadlessGame game = HeadlessGame.Start(seed: 3);
    private readonly QuenaroEventlist story = new() { id = 90, eventName = "林间古碑", icon = "1", unlock = "0", info = "古碑上刻着模糊的字迹。" };
    private readonly List<object[]> eventShows = [];
    private readonly List<object[]> itemAdds = [];

    public EventPanelTests()
    {
        // Options are stored under the story's id and numbered from 1, so the first gets id 900,
        // option 1 and the label "选项1". A test that changes them must do so before Open.
        QuenaroEventUtils.Dict[story.id] = Options
            .Select((opt, i) => new QuenaroEvent { id = 900 + i, eventId = story.id, option = i + 1, info = "选项" + (i + 1), eventOpt = opt })
            .ToList();
        MsgListenerMgr.AddMsgListener(MsgType.EVENT_SHOW, p => eventShows.Add(p));
        MsgListenerMgr.AddMsgListener(MsgType.FIGHT_ITEM_ADD, p => itemAdds.Add(p));
    }

    private static Hero Hero => GameNetwork.Player!.fightHeroMemory.Heros["101"];

    /// <summary>
    /// Opens the popup on city 1 with the test story, then runs 0.1 s of game time, so that callers
    /// tap a popup that has had time to open.
    /// </summary>
    private EventListPanel Open()
    {
        QuenaroCityUtils.getQuenaroCity(1, out var city);
        var panel = PopupPanelManager.Open<EventListPanel>(city!, Floor, story, Column, Hero);
        game.Advance(0.1);
        return panel;
    }

    /// <summary>
    /// Takes the option number counted from 1, whereas the list counts rows from 0.
    /// </summary>
    private void Choose(int option) => game.Ui.ClickItem("frame.n5", option - 1);

    [Fact]
    public void ThePageShowsTheCurrenciesTheStoryAndOneOptionPerRowInOrder()
    {
        // Four different amounts, so that two currencies swapped on the page would fail the
        // comparison.
        var info = GameNetwork.Player!.baseInfo;
        (info.Gold, info.ZuanShi, info.BaoZhu, info.BaoShi) = (11, 22, 33, 44);
        Open();

        Assert.Equal(["11", "22", "33", "44"], CurrencyTexts.Select(n => game.Ui.Text("frame." + n)));
        Assert.Equal("林间古碑", game.Ui.Text("frame.n3"));
        Assert.Equal("古碑上刻着模糊的字迹。", game.Ui.Text("frame.n4"));
        var list = game.Ui.Find<Xuanji.Ui.ListView>("frame.n5");
        Assert.Equal(Options.Length, list.NumItems);
        Assert.Equal(Enumerable.Range(1, Options.Length).Select(i => "选项" + i),
            Enumerable.Range(0, list.NumItems).Select(i => ((Xuanji.Ui.Component)list.GetChildAt(i)).GetText("n4").PlainText));
    }

    [Fact]
    public void EveryShippedStoryAndOptionLabelFitsItsBox()
    {
        QuenaroCityUtils.getQuenaroCity(1, out var city);
        foreach (var ev in QuenaroEventlistUtils.Dict.Values)
        {
            PopupPanelManager.Open<EventListPanel>(city!, Floor, ev, Column, Hero);
            var story = game.Ui.Find<Xuanji.Ui.TextField>("panel_event_1.frame.n4");
            // The story may wrap, so its height is compared with the box. The title and the option
            // labels must instead stay on one line, which Assert.Single checks through the number
            // of line widths.
            Assert.True(story.Layout.TextHeight <= story.Height, $"story of event {ev.id} overflows");
            Assert.Single(game.Ui.Find<Xuanji.Ui.TextField>("panel_event_1.frame.n3").Layout.LineWidths);
            var list = game.Ui.Find<Xuanji.Ui.ListView>("panel_event_1.frame.n5");
            for (int i = 0; i < list.NumItems; i++)
            {
                Assert.Single(((Xuanji.Ui.Component)list.GetChildAt(i)).GetText("n4").Layout.LineWidths);
            }

            // A scroll range of zero means that all the options are visible at once.
            Assert.True(list.MaxScroll == 0, $"options of event {ev.id} need scrolling");
        }
    }

    [Theory]
    [InlineData(1, "触发获得道具【三品破甲符】")]
    [InlineData(2, "触发丢失道具")]
    [InlineData(3, "触发获得效果【二品剑意】【二品护体灵光】")]
    [InlineData(4, "离开")]
    public void AnOutcomeIsReportedWithItsTextAndThePopupCloses(int option, string text)
    {
        var panel = Open();
        Choose(option);

        // Single also proves that the outcome is reported once. The message carries the story
        // object itself, the column and the finished text, in that order.
        var report = Assert.Single(eventShows);
        Assert.Same(story, report[0]);
        Assert.Equal(Column, report[1]);
        Assert.Equal(text, report[2]);
        Assert.False(panel.IsVisible);
    }

    [Fact]
    public void ItemsGainedGoOverOneByOneAndEffectsAsOneList()
    {
        Open();
        Choose(1);
        Open();
        Choose(3);

        // Two messages in all: item 12 from the first option, with nothing sent for its 99, and
        // one for the third option. The first slot holds an item and the second the effects, with
        // "0" in the slot that does not apply, so effects 7 and 8 travel together as "7,8".
        Assert.Equal(2, itemAdds.Count);
        Assert.Equal(["12", "0"], itemAdds[0]);
        Assert.Equal(["0", "7,8"], itemAdds[1]);
    }

    [Fact]
    public void AnUnknownCodeDoesNothingAndThePopupStays()
    {
        var panel = Open();
        // Option 5 carries code "7", which the popup has no action for.
        Choose(5);

        Assert.Empty(eventShows);
        Assert.True(panel.IsVisible);
    }

    [Fact]
    public void TheShopOptionOpensTheShopOnTheEventColumn()
    {
        var panel = Open();
        Choose(7);

        var shop = PopupPanelManager.Get<ShopPanel>();
        Assert.True(shop.IsVisible);
        // The shop must get the column the event stood on, since it takes the event's place there.
        Assert.Equal(Column, shop.direction);
        Assert.False(panel.IsVisible);
        Assert.Empty(eventShows);
    }

    [Fact]
    public void AFightResultClosesThePopupAndItsHandlerGoesWithIt()
    {
        var panel = Open();
        MsgListenerMgr.FireMsg(MsgType.FIGHT_RESULT, MsgListenerMgr.Empty);

        Assert.False(panel.IsVisible);
        // The test class adds no listener for this message itself, so a count of zero shows that
        // the popup removed its own on closing.
        Assert.Equal(0, MsgListenerMgr.CountListeners(MsgType.FIGHT_RESULT));
    }

    [Fact]
    public void ATapOutsideThePageIsIgnoredWhileThereAreOptions()
    {
        var panel = Open();
        game.Ui.TapAt(320, 20);

        Assert.True(panel.IsVisible);
        Assert.Empty(eventShows);
    }

    [Fact]
    public void APageWithoutOptionsClosesOnATapOutsideWithoutAReport()
    {
        // Removed before Open, so that the page is built with no options and a tap outside is the
        // way to leave it.
        QuenaroEventUtils.Dict.Remove(story.id);
        var panel = Open();
        game.Ui.TapAt(320, 20);

        Assert.False(panel.IsVisible);
        Assert.Empty(eventShows);
    }

    [Fact]
    public void AFightOfAnUnknownGroupLeavesTheOptionsOpen()
    {
        var panel = Open();
        Choose(8);

        Assert.True(panel.IsVisible);
        Assert.Empty(eventShows);
    }
}
