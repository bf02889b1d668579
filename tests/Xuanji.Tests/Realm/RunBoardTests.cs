/*
 * Checks the board of a realm run: which cells are shown and clickable, where the hero's card
 * stands, how the boss ends the realm, and what closing leaves behind. The board is nine cells,
 * numbered 0 to 8 in rows of three, with the current floor in the first row and the next two
 * floors after it. Tests start their own game, enter realm 1, move on with Step or a fired
 * message, and read the cells back through Shown and Clickable. Step stands in for a won fight, so
 * no fight is played.
 */
using Xuanji.Game.Core;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using Xuanji.Ui;

namespace Xuanji.Tests.Realm;

public sealed class RunBoardTests
{
    /// <summary>The shown button of a cell (monster or event-and-shop), or null when the cell is empty.</summary>
    private static Button? Shown(RealmGame game, int cell)
    {
        // Each cell has two buttons: cells 0 to 8 map to n18 to n26 for monsters and n28 to n36
        // for events and shops. Cell 4, the middle of the second row, is n22 or n32.
        var m = game.Cell("n" + (18 + cell));
        var e = game.Cell("n" + (28 + cell));
        return m.Visible ? m : e.Visible ? e : null;
    }

    /// <summary>
    /// Both conditions are needed: cells of later floors are not grayed but have no handler, while
    /// cells out of reach on the current floor are grayed.
    /// </summary>
    private static bool Clickable(Button? b) => b != null && !b.Grayed && !b.OnClick.IsEmpty;

    [Fact]
    public void AtTheStartTheWholeFirstFloorIsReachableAndTheNextTwoAreShownOnly()
    {
        var game = RealmGame.Start();
        game.Enter(1);
        for (int cell = 0; cell < 3; cell++)
        {
            Assert.True(Clickable(Shown(game, cell)), $"floor 1 column {cell + 1}");
        }

        for (int cell = 3; cell < 9; cell++)
        {
            var b = Shown(game, cell);
            Assert.NotNull(b);
            Assert.False(b.Grayed);
            Assert.True(b.OnClick.IsEmpty);
        }
        // 239 is the position of column 2, so the hero starts in the middle, from where all three
        // columns can be reached.
        Assert.Equal(239, game.Board.View!.GetComponent("frame").GetComponent("n3").X);
    }

    /// <summary>
    /// The hero reaches his own column and its direct neighbours: from column 1 that is 1 and 2,
    /// from column 2 all three, from column 3 it is 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { true, true, false }, 47f)]
    [InlineData(2, new[] { true, true, true }, 239f)]
    [InlineData(3, new[] { false, true, true }, 432f)]
    public void TheHerosColumnDecidesWhatIsReachable(int column, bool[] reachable, float heroX)
    {
        var game = RealmGame.Start();
        game.Enter(1);
        game.Step(column);
        for (int cell = 0; cell < 3; cell++)
        {
            var b = Shown(game, cell);
            Assert.Equal(reachable[cell], Clickable(b));
            Assert.Equal(!reachable[cell], b!.Grayed);
        }
        // The card slides to its column, so time must pass before its final position is read.
        game.Ui.Advance(1);
        Assert.Equal(heroX, game.Board.View!.GetComponent("frame").GetComponent("n3").X);
        Assert.Equal("青岚山(第2层)", game.Ui.Text("panel_main_1.frame.n8"));
    }

    [Fact]
    public void TheCardSlidesToItsColumn()
    {
        var game = RealmGame.Start();
        game.Enter(1);
        game.Step(3);
        var card = game.Board.View!.GetComponent("frame").GetComponent("n3");
        game.Ui.Advance(CityFightPanel.HeroMoveSeconds / 2);
        // The slide runs from 239 to 432; the range leaves out both ends, so a card that has not
        // moved or has jumped straight there fails.
        Assert.InRange(card.X, 240, 431);
        // Together with the first half this is one and a half times the slide's duration, so the
        // card must also stop exactly at its target.
        game.Ui.Advance(CityFightPanel.HeroMoveSeconds);
        Assert.Equal(432, card.X);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void NearTheEndOnlyTheBossIsDrawnInTheMiddle(int column)
    {
        var game = RealmGame.Start();
        game.Enter(1);
        // Seven steps lead from floor 1 to floor 8.
        for (int n = 1; n < 8; n++)
        {
            game.Step(column);
        }
        // Floor 8 of 10: row 3 holds only the boss, not clickable.
        Assert.Null(Shown(game, 6));
        Assert.Null(Shown(game, 8));
        // n25 is cell 7, the middle of the third row, which shows floor 10 while the hero stands
        // on floor 8.
        Assert.True(game.Cell("n25").Visible);
        Assert.True(game.Cell("n25").OnClick.IsEmpty);
        game.Step(column);
        // Floor 9: row 2 is the boss, row 3 is empty.
        Assert.True(game.Cell("n22").Visible);
        for (int cell = 6; cell < 9; cell++)
        {
            Assert.Null(Shown(game, cell));
        }

        game.Step(column);
        // Floor 10: the boss alone, in the middle, reachable from any column.
        Assert.Equal(10, game.Board.CurrNum);
        Assert.Null(Shown(game, 0));
        Assert.Null(Shown(game, 2));
        Assert.True(Clickable(game.Cell("n19")));
        // The button's Data is an array of the monster and its column, the same pair that Step
        // sends in its message.
        var boss = (Monster)((object[])game.Cell("n19").Data!)[0];
        // The boss is the sole entry of its floor, in slot 0, yet its button carries column 2.
        // Slot and column therefore do not match here, and one must not be worked out from the
        // other.
        Assert.Same(game.Player.cityFightMemory.Get(10)![0].monster, boss);
        Assert.Equal(2, ((object[])game.Cell("n19").Data!)[1]);
        for (int cell = 3; cell < 9; cell++)
        {
            Assert.Null(Shown(game, cell));
        }
    }

    [Fact]
    public void ClosingEmptiesEveryRunCollection()
    {
        var game = RealmGame.Start();
        game.Enter(1);
        // Each collection gets an entry first, so that finding it empty proves it was cleared and
        // not merely never filled.
        game.Player.cityItemEffectMemory.Add(new ItemEffect(Xuanji.Game.Data.QuenaroItemUtils.Dict[3]));
        game.Player.cityEffectMemory.Add(new HeroEffect(["101", "3"]));
        game.Player.cityEffectNumMemory.Add(new HeroEffect(["101", "1"]));
        // The close button only asks; the board must stay visible until the confirmation is
        // clicked.
        game.Ui.Click("panel_main_1.frame.n9");
        Assert.True(game.Board.IsVisible);
        game.Ui.Click("panel_confirm.frame.btnOk");
        Assert.False(game.Board.IsVisible);
        Assert.True(RunCollections.AreEmpty(game.Player));
        // A listener left behind would let a later run's step message reach the closed board as
        // well.
        Assert.Equal(0, MsgListenerMgr.CountListeners(MsgType.MONSTER_SHOW));
        // Leaving early must not count the realm as cleared.
        Assert.Equal(0, game.Player.cityMemory.Count());
    }

    [Fact]
    public void AStrayTapDoesNotEndTheRun()
    {
        var game = RealmGame.Start();
        game.Enter(1);
        game.Ui.TapAt(5, 5);
        game.Ui.TapAt(320, 1132);
        Assert.True(game.Board.IsVisible);
        // Realm 1 has ten floors with one memory entry each, so a count of 10 shows that the run's
        // data is still there.
        Assert.Equal(10, game.Player.cityFightMemory.Count());
    }

    [Fact]
    public void ShopReportMovesOnWithItsMessage()
    {
        var game = RealmGame.Start();
        game.Enter(1);
        // The message carries the column and the shop row's id; 0 means nothing was bought. It
        // still moves the board on, from floor 1 to 2, and puts the hero in column 3.
        MsgListenerMgr.FireMsg(MsgType.SHOP_SHOW, [3, 0]);
        Assert.Equal("离开商店", game.Board.Message);
        Assert.Equal(2, game.Board.CurrNum);
        Assert.Equal(3, game.Board.CurrDirection);
        var shop = Xuanji.Game.Data.QuenaroShopUtils.GetList()[0];
        MsgListenerMgr.FireMsg(MsgType.SHOP_SHOW, [1, shop.id]);
        Assert.Equal("点击商城购买道具【" + Xuanji.Game.Data.QuenaroItemUtils.Dict[shop.itemId].name + "】", game.Board.Message);
    }

    [Fact]
    public void TheNextRunStartsAfresh()
    {
        var game = RealmGame.Start();
        game.Enter(1);
        // Leaves the first run on floor 2 in column 1 with changed state, so the starting values
        // checked later cannot pass by having never moved.
        game.Step(1);
        game.Board.ZHAttribute();
        game.Board.Close();
        game.Enter(1);
        Assert.Equal(1, game.Board.CurrNum);
        Assert.Equal(2, game.Board.CurrDirection);
        Assert.Equal(0, game.Board.FightValue);
        // Comparing with DEF_add instead of a fixed number keeps the check valid when the hero's
        // base values change.
        Assert.Equal(game.Hero.Attribute.Get(AttributeType.DEF_add), game.Hero.Attribute.Get(AttributeType.DEF_tmp));
    }

    [Fact]
    public void ItemAndEffectButtonsOpenTheirLists()
    {
        var game = RealmGame.Start();
        game.Enter(1);
        game.Ui.Click("panel_main_1.frame.n5");
        Assert.True(Xuanji.Game.Ui.PopupPanelManager.Get<CityFightItemPanel>().IsVisible);
        // Closed before the next click, so that the effect button is pressed with the item list
        // out of the way.
        Xuanji.Game.Ui.PopupPanelManager.Get<CityFightItemPanel>().Close();
        game.Ui.Click("panel_main_1.frame.n6");
        Assert.True(Xuanji.Game.Ui.PopupPanelManager.Get<CityFightItemEffectPanel>().IsVisible);
    }
}
