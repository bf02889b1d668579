/*
 * Checks ListView: pooling of items, layout, selection, scrolling and clipping. The constructor
 * puts a list of 400 by 300 at y 100 on a root, with a factory that builds rows 90 high and counts
 * them in created. Setting NumItems fills the list from the pool or the factory, and positions are
 * worked out later, when the content height is read or the draw list is built.
 */
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

public class ListViewTests : UiFixture
{
    private readonly UiRoot root = new();
    private readonly ListView list;
    private int created;

    public ListViewTests()
    {
        list = new ListView { Name = "list", DefaultItem = "row", LineGap = 10, SelectionMode = ListSelectionMode.Single };
        list.SetXY(0, 100);
        list.SetSize(400, 300);
        list.ItemFactory = name =>
        {
            // Counts only rows really built; one taken from the pool doesn't pass through here.
            created++;
            var b = new Button { Name = "item", ComponentName = name };
            b.SetSize(400, 90);
            b.AddChild(new TextField { Name = "n1", Width = 400, Height = 90 });
            return b;
        };
        root.AddChild(list);
    }

    [Fact]
    public void ItemsReturnToThePoolAndComeBackInsteadOfBeingRebuilt()
    {
        list.NumItems = 5;
        var third = list.GetChildAt(2);
        list.RemoveChildrenToPool();
        list.NumItems = 5;
        Assert.Equal(5, created);
        Assert.Contains(third, list.Children);

        // A disposed row doesn't go to the pool, so filling up to five again has to build a sixth.
        list.RemoveChildAndDispose(list.GetChildAt(0));
        list.NumItems = 5;
        Assert.Equal(6, created);
    }

    [Fact]
    public void NumItemsRendersEachItemAndItemsAreLaidOutWithTheGap()
    {
        list.ItemRenderer = (i, item) => ((Component)item).GetText("n1").Text = $"第{i + 1}天";
        list.NumItems = 3;
        Assert.Equal(["第1天", "第2天", "第3天"], list.Children.Select(c => ((Component)c).GetText("n1").Text));
        // Building the draw list lays the items out; without it the positions below could be
        // stale.
        root.BuildDrawList(new DrawList());
        Assert.Equal([0f, 100f, 200f], list.Children.Select(c => c.Y));
        // Three rows and two gaps: 3 * 90 + 2 * 10 = 290.
        Assert.Equal(290f, list.ContentHeight);

        // A hidden row gives up its height and its gap: 2 * 90 + 10 = 190.
        list.GetChildAt(1).Visible = false;
        Assert.Equal(190f, list.ContentHeight);
    }

    /// <summary>
    /// LineGap separates lines and ColumnGap the items within a line. Vertical with two columns
    /// puts the second at 400 + 5 = 405. In a horizontal list Columns counts the rows instead, so
    /// the second row is at 90 + 5 = 95 and the next line at 400 + 10 = 410.
    /// </summary>
    [Theory]
    [InlineData(ListLayout.Vertical, 1, "0,0 0,100 0,200 0,300")]
    [InlineData(ListLayout.Vertical, 2, "0,0 405,0 0,100 405,100")]
    [InlineData(ListLayout.Horizontal, 1, "0,0 410,0 820,0 1230,0")]
    [InlineData(ListLayout.Horizontal, 2, "0,0 0,95 410,0 410,95")]
    public void LayoutsPlaceItemsInRowsOrColumnsWithBothGaps(ListLayout layout, int columns, string expected)
    {
        list.Layout = layout;
        list.Columns = columns;
        list.ColumnGap = 5;
        list.NumItems = 4;
        // Read only for its side effect: it makes the list lay out its items.
        _ = list.ContentHeight;
        Assert.Equal(expected, string.Join(" ", list.Children.Select(c => $"{c.X},{c.Y}")));
    }

    [Fact]
    public void ClickingAnItemSelectsItAndRaisesItemClickWithTheItem()
    {
        list.NumItems = 3;
        Node? clicked = null;
        list.OnClickItem.Add(c => clicked = c.Item);
        // The list's top, the second row's offset and half a row: y 245.
        root.Tap(200, 100 + 100 + 45);
        Assert.Same(list.GetChildAt(1), clicked);
        Assert.Equal(1, list.SelectedIndex);
        Assert.True(((Button)list.GetChildAt(1)).Selected);
    }

    [Fact]
    public void WheelAndDragScrollWithinTheContentAndADragIsNotAClick()
    {
        list.NumItems = 10; // 990 high in a 300 high list
        int clicks = 0;
        list.OnClickItem.Add(_ => clicks++);
        // A negative delta scrolls down the content. The large positive one after it is held at 0.
        root.Wheel(200, 200, -2);
        Assert.Equal(2 * UiRoot.WheelStep, list.ScrollPosition);
        root.Wheel(200, 200, 100);
        Assert.Equal(0, list.ScrollPosition);

        // The pointer travels up from 350 to 150, which scrolls by 200, and the release after such
        // a drag must not count as a click.
        root.PointerDown(200, 350);
        root.PointerMove(200, 300);
        root.PointerMove(200, 150);
        root.PointerUp(200, 150);
        Assert.Equal(200, list.ScrollPosition);
        Assert.Equal(0, clicks);

        // Clamped to the content height less the view height: 990 - 300 = 690.
        list.ScrollPosition = 10_000;
        Assert.Equal(690, list.ScrollPosition);
    }

    [Fact]
    public void ScrollToViewBringsAnItemFullyIntoViewAndTapsOutsideTheClipMissItems()
    {
        list.NumItems = 10;
        // It scrolls just far enough to show the item's lower edge: 590 - 300 = 290. Item 4, at
        // 400 to 490, is then already in view, so the next call moves nothing.
        list.ScrollToView(5); // item 5 spans 500..590
        Assert.Equal(290, list.ScrollPosition);
        list.ScrollToView(4);
        Assert.Equal(290, list.ScrollPosition);
        list.ScrollToView(0);
        Assert.Equal(0, list.ScrollPosition);

        Assert.Null(root.HitTestAt(200, 100 + 350)); // item 3 lies there, but below the list's rectangle
    }

    [Fact]
    public void TheDrawListClipsItemsAndSkipsThoseOutOfView()
    {
        list.NumItems = 10;
        var dl = new DrawList();
        root.BuildDrawList(dl);
        var kinds = dl.Commands.ToArray().Select(c => c.Kind).ToList();
        Assert.Equal(DrawKind.PushClip, kinds[0]);
        Assert.Equal(DrawKind.PopClip, kinds[^1]);
        Assert.Equal(new UiRect(0, 100, 400, 300), new UiRect(dl[0].X, dl[0].Y, dl[0].Width, dl[0].Height));
        // The bound is the clip pair plus one command for each of the ten rows.
        Assert.True(kinds.Count < 2 + 10);
    }
}
