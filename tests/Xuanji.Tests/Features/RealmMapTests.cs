/*
 * Opens the realm map with btnMap on the run board and checks what its floor list draws against
 * the board's own data. The first three tests start a RealmGame and enter realm 1 before clicking,
 * as the map is reached from the run board. They read the drawn rows through Floors and Row. The
 * last test needs no running game: it fills a CityFightMemory by hand and checks the output of
 * RealmMap.Build directly.
 */
using System.Globalization;
using Xuanji.Game.Model;
using Xuanji.Game.Player;
using Xuanji.Game.Realm;
using Xuanji.Game.Ui;
using Xuanji.Tests.Realm;
using Xuanji.Ui;

namespace Xuanji.Tests.Features;

/// <summary>The realm map opened from the run board.</summary>
[Collection("Game")]
public sealed class RealmMapTests
{
    /// <summary>
    /// These are child names inside a row and also the column numbers as text, which is how a built
    /// cell's Column finds its drawn component.
    /// </summary>
    private static readonly string[] Cells = ["1", "2", "3"];

    private const string Map = "panel_map_1.frame";

    private static ListView Floors(RealmGame game) => game.Ui.Find<ListView>(Map + ".floors");

    /// <summary>
    /// Floors count from 1 and list children from 0, so floor 1 is child 0 and the rows must run in
    /// ascending floor order.
    /// </summary>
    private static Component Row(RealmGame game, int floor) => (Component)Floors(game).GetChildAt(floor - 1);

    [Fact]
    public void EveryFloorIsARowWithTheBossAloneInTheMiddleAtTheEnd()
    {
        var game = RealmGame.Start();
        game.Enter(1);
        game.Ui.Click("panel_main_1.frame.btnMap");

        int floors = game.Board.CityNum;
        Assert.Equal(floors, Floors(game).NumItems);
        // Stops short of the last floor, because the boss row hides cells 1 and 3.
        for (int floor = 1; floor < floors; floor++)
        {
            Assert.All(Cells, c => Assert.True(Row(game, floor).GetComponent(c).Visible, $"floor {floor} cell {c}"));
        }

        var boss = Row(game, floors);
        Assert.False(boss.GetComponent("1").Visible);
        Assert.True(boss.GetComponent("2").Visible);
        Assert.False(boss.GetComponent("3").Visible);
        Assert.Equal("首领", boss.GetComponent("2").GetText("kind").Text);
        Assert.Equal("第" + floors + "层", boss.GetText("floor").Text);
    }

    [Fact]
    public void ThePathTakenIsMarkedAndTheHerosFloorHighlighted()
    {
        var game = RealmGame.Start();
        game.Enter(1);
        game.Step(1);
        game.Step(2);
        game.Ui.Click("panel_main_1.frame.btnMap");

        // PathTaken gains the chosen column for each floor passed. After Step(1) and Step(2) it is
        // [1, 2] and the hero stands on floor 3, which has no choice yet.
        Assert.Equal([1, 2], game.Board.PathTaken);
        Assert.True(Row(game, 1).GetComponent("1").GetChild("taken")!.Visible);
        Assert.False(Row(game, 1).GetComponent("2").GetChild("taken")!.Visible);
        Assert.True(Row(game, 2).GetComponent("2").GetChild("taken")!.Visible);
        // Checks the other rows too, so a highlight left behind on floor 1 or 2 would fail as
        // surely as one missing on floor 3.
        Assert.All(Enumerable.Range(1, game.Board.CityNum), f =>
            Assert.Equal(f == 3, Row(game, f).GetChild("current")!.Visible));
        Assert.Contains("第3/" + game.Board.CityNum + "层", game.Ui.Text(Map + ".info"));
    }

    [Fact]
    public void TheMapShowsTheNodesTheBoardHoldsAndChangesNothing()
    {
        var game = RealmGame.Start();
        game.Enter(1);
        var board = game.Player.cityFightMemory;
        // The board is held by reference, so a later change would show in both variables; the text
        // copy keeps the earlier state for comparison.
        var before = Snapshot(board);
        int floor = game.Board.CurrNum, column = game.Board.CurrDirection;

        game.Ui.Click("panel_main_1.frame.btnMap");
        // Builds the rows again from the same board and path, so the drawn pictures and names are
        // compared with the model and not with fixed text.
        var rows = RealmMap.Build(board, game.Board.CityNum, 1, game.Board.PathTaken);
        for (int f = 1; f <= rows.Count; f++)
        {
            foreach (var cell in rows[f - 1].Cells)
            {
                var shown = Row(game, f).GetComponent(cell.Column.ToString(CultureInfo.InvariantCulture));
                Assert.Equal(cell.Picture, shown.GetImage("pic").Picture);
                Assert.Equal(cell.Kind, shown.GetText("kind").Text);
            }
        }
        // Taps on the map's nodes go nowhere.
        var first = Row(game, 1).GetComponent("2").GetWorldRect();
        game.Ui.TapAt(first.CenterX, first.CenterY);
        game.Ui.Click(Map + ".btnClose");

        Assert.Equal(before, Snapshot(board));
        Assert.Equal((floor, column), (game.Board.CurrNum, game.Board.CurrDirection));
        Assert.True(game.Board.IsVisible);
        Assert.False(PopupPanelManager.Get<RealmMapPanel>().IsVisible);
    }

    [Fact]
    public void TheKindsOfNodesAreNamed()
    {
        var board = new CityFightMemory();
        var ev = new Xuanji.Game.Data.QuenaroEventlist { icon = "3", eventName = "山间灵泉" };
        // Floor 1 covers the three kinds of node in turn: one with a monster, one with an event,
        // and one with neither, which is named as a shop.
        board.Add(1, [new CityFight(1, 1, new Monster { id = 301 }, null), new CityFight(1, 2, null, ev), new CityFight(1, 3, null, null)]);
        board.Add(10, [new CityFight(10, 1, new Monster { id = 302 }, null), new CityFight(10, 1, new Monster(), null), new CityFight(10, 1, new Monster(), null)]);
        board.Add(11, [new CityFight(11, 1, new Monster { id = 401 }, null)]);

        var rows = RealmMap.Build(board, 11, 1, []);

        Assert.Equal(["妖邪", "奇遇", "商店"], rows[0].Cells.Select(c => c.Kind));
        Assert.Equal(["monsters/301", "events/3", "icons/shop"], rows[0].Cells.Select(c => c.Picture));
        Assert.All(rows[9].Cells, c => Assert.Equal("精英", c.Kind));
        // The boss was added with 1 as its second argument, yet comes out in column 2: on the last
        // floor, 11 of 11 here, the single node is moved to the middle.
        Assert.Equal(("首领", 2), (rows[10].Cells.Single().Kind, rows[10].Cells.Single().Column));
        // A floor missing from the board is an empty row, not a crash.
        Assert.Empty(rows[4].Cells);
    }

    /// <summary>
    /// Flattens the board to text, floor by floor and node by node, so a changed, added, removed or
    /// reordered node alters the result. A node without a monster writes 0 and one without an event
    /// writes an empty name, so nulls do not throw.
    /// </summary>
    private static string Snapshot(CityFightMemory board) => string.Join(";", board.CityFights.Select(f =>
        f.Key + ":" + string.Join(",", f.Value.Select(n => n.type + "/" + (n.monster?.id ?? 0) + "/" + (n.eventData?.eventName ?? "")))));
}
