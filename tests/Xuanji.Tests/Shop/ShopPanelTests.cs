/*
 * Plays visits to the shop panel in a headless game and checks offers, purchases, redraws, leaving
 * and the rewarded ad. The constructor starts a game with a fixed seed and a scripted ad SDK, then
 * registers listeners that record the messages the shop sends. Tests set gold and diamonds through
 * Info, call Open, click controls by path and compare balances, labels and recorded messages.
 * xunit builds a new instance per test case, so the recorded lists start empty.
 */
using System.Globalization;
using Xuanji.Game.Ads;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Platform;
using Xuanji.Game.Screens;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Tests.Shop;

using Xuanji.Game.Player;

public class ShopPanelTests
{
    /// <summary>
    /// Handed to the panel on opening and expected back as the first value of each SHOP_SHOW
    /// message.
    /// </summary>
    private const int Column = 3;
    private readonly ScriptedRewardVideoSdk ads = new();
    private readonly HeadlessGame game;
    private readonly List<object[]> shopShows = [];
    private readonly List<object[]> itemAdds = [];
    /// <summary>
    /// Counts FIGHT_GOLD_ZUANSHI messages, which a purchase and a paid redraw must each send once.
    /// </summary>
    private int currencyNotes;

    public ShopPanelTests()
    {
        game = HeadlessGame.Start(seed: 11, ads: ads);
        MsgListenerMgr.AddMsgListener(MsgType.SHOP_SHOW, p => shopShows.Add(p));
        MsgListenerMgr.AddMsgListener(MsgType.FIGHT_ITEM_ADD, p => itemAdds.Add(p));
        MsgListenerMgr.AddMsgListener(MsgType.FIGHT_GOLD_ZUANSHI, _ => currencyNotes++);
    }

    private BaseInfo Info => GameNetwork.Player!.baseInfo;

    /// <summary>
    /// Each call begins a new visit. The short advance gives the panel some game time before a test
    /// reads or clicks it.
    /// </summary>
    private ShopPanel Open()
    {
        var shop = PopupPanelManager.Open<ShopPanel>(Column);
        game.Advance(0.1);
        return shop;
    }

    /// <summary>
    /// The three slots are not numbered in sequence: 0 is n2, 1 is n5, and any other index gives
    /// n6.
    /// </summary>
    private Button Slot(int i) => game.Ui.Find<Button>("frame." + (i switch { 0 => "n2", 1 => "n5", _ => "n6" }));

    /// <summary>
    /// Reads the offer now attached to the button. Its Row holds the price and the shop row id, its
    /// Item the name, description and effects; the two ids are different things.
    /// </summary>
    private ShopOffer Offer(int i) => Assert.IsType<ShopOffer>(Slot(i).Data);

    private string Text(string child) => game.Ui.Text("frame." + child);

    /// <summary>
    /// Needs a visible text that equals the whole message; a part of it does not count.
    /// </summary>
    private bool Said(string message) => game.Ui.VisibleTexts().Contains(message);

    [Fact]
    public void AVisitStartsWithThreeOffersOfUnlockedRowsAndThreeRedraws()
    {
        Info.Gold = 1234;
        Info.ZuanShi = 56;
        Open();

        Assert.Equal("剩余:3次", Text("n21"));
        Assert.Equal("1234", Text("n12"));
        Assert.Equal("56", Text("n20"));
        Assert.Equal("", Text("n16"));
        for (int i = 0; i < 3; i++)
        {
            var offer = Offer(i);
            Assert.Equal("0", offer.Row.unlock);
            Assert.Equal(offer.Item.name, game.Ui.Text(UiDriver.Path(Slot(i)) + ".n5"));
            Assert.Equal(offer.Row.price.ToString(CultureInfo.InvariantCulture), game.Ui.Text(UiDriver.Path(Slot(i)) + ".n8"));
            // A slot has children named after item ids, and the one for the offered item must be
            // showing. The child n9 is the selection mark, hidden until the slot is clicked.
            Assert.True(Slot(i).GetChild(offer.Item.id.ToString(CultureInfo.InvariantCulture))!.Visible);
            Assert.False(Slot(i).GetChild("n9")!.Visible);
        }
    }

    [Fact]
    public void EveryShippedOfferNameAndPriceFitsItsSlot()
    {
        Open();
        // The fields of one slot are refilled for every shop row, so the check covers the whole
        // table and not just the three offers drawn.
        var name = Slot(0).GetText("n5");
        var price = Slot(0).GetText("n8");
        foreach (var row in QuenaroShopUtils.Dict.Values)
        {
            QuenaroItemUtils.getQuenaroItem(row.itemId, out var item);
            name.Text = item!.name;
            price.Text = row.price.ToString(CultureInfo.InvariantCulture);
            // Layout gives the space the text needs, while Height and Width belong to the field.
            // Names and descriptions are checked for height, prices for width.
            Assert.True(name.Layout.TextHeight <= name.Height, $"name of shop row {row.id} overflows");
            Assert.True(price.Layout.TextWidth <= price.Width, $"price of shop row {row.id} overflows");
            var description = game.Ui.Find<Xuanji.Ui.TextField>("panel_shop_1.frame.n16");
            description.Text = item.info + "(" + Xuanji.Game.Model.CommonUtil.getEffectInfo(item.effect_group) + ")";
            Assert.True(description.Layout.TextHeight <= description.Height, $"description of shop row {row.id} overflows");
        }
    }

    [Fact]
    public void TheSameRowMayFillEverySlot()
    {
        // The keys are copied with ToList so that the dictionary is not changed while it is being
        // enumerated. With row 2 alone left, three filled slots prove that a draw may repeat a
        // row.
        foreach (var id in QuenaroShopUtils.Dict.Keys.Where(k => k != 2).ToList())
        {
            QuenaroShopUtils.Dict.Remove(id);
        }

        Open();

        Assert.All(Enumerable.Range(0, 3), i => Assert.Equal(2, Offer(i).Row.id));
    }

    [Fact]
    public void SelectingAnOfferMarksItAloneAndDescribesTheItemWithItsEffects()
    {
        Open();
        // Two clicks in a row show that the mark moves: slot 0 must lose it when slot 1 is chosen.
        game.Ui.Click(Slot(0));
        game.Ui.Click(Slot(1));

        var offer = Offer(1);
        Assert.Equal(offer.Item.info + "(" + Xuanji.Game.Model.CommonUtil.getEffectInfo(offer.Item.effect_group) + ")", Text("n16"));
        Assert.StartsWith(offer.Item.info + "(效果:", Text("n16"));
        Assert.True(Slot(1).GetChild("n9")!.Visible);
        Assert.False(Slot(0).GetChild("n9")!.Visible);
    }

    [Fact]
    public void BuyingWithNothingSelectedIsRefused()
    {
        Info.Gold = 10_000;
        Open();
        game.Ui.Click("frame.n8");

        Assert.True(Said("请选择需要购买的道具"));
        Assert.Equal(10_000, Info.Gold);
        Assert.Empty(itemAdds);
        Assert.Empty(shopShows);
    }

    [Fact]
    public void BuyingWithTooLittleGoldIsRefusedAndTheShopStays()
    {
        Open();
        game.Ui.Click(Slot(2));
        // One gold short of the price, the nearest amount that must be refused. It is set after
        // opening because the price is known only once the offer is drawn.
        Info.Gold = Offer(2).Row.price - 1;
        game.Ui.Click("frame.n8");

        Assert.True(Said("金币不够，看广告可以快速获取金币哦！"));
        Assert.Equal(Offer(2).Row.price - 1, Info.Gold);
        Assert.Empty(itemAdds);
        Assert.True(game.Ui.IsVisible("frame.n8"));
    }

    [Fact]
    public void BuyingWithExactlyThePriceSpendsItAllAddsTheItemAndReportsTheRow()
    {
        var shop = Open();
        game.Ui.Click(Slot(1));
        // Taken before the purchase, since the buy click closes the panel.
        var offer = Offer(1);
        Info.Gold = offer.Row.price;
        game.Ui.Click("frame.n8");

        Assert.Equal(0, Info.Gold);
        var add = Assert.Single(itemAdds);
        // The item message carries the item id, while the shop message below carries the column
        // and the shop row id.
        Assert.Equal([offer.Item.id, "0"], add);
        Assert.Equal(1, currencyNotes);
        Assert.Equal([Column, offer.Row.id], Assert.Single(shopShows));
        Assert.False(shop.IsVisible);
    }

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void ARedrawCostsTenDiamonds(long diamonds, bool allowed)
    {
        Info.ZuanShi = diamonds;
        Open();
        game.Ui.Click(Slot(0));
        game.Ui.Click("frame.n7");

        // With 9 diamonds nothing is taken and three redraws remain; with 10 the balance drops to
        // 0 and two remain.
        Assert.Equal(allowed ? 0 : diamonds, Info.ZuanShi);
        Assert.Equal(allowed ? "剩余:2次" : "剩余:3次", Text("n21"));
        Assert.Equal(!allowed, Said("钻石数量，可以看广告领取！！"));
        Assert.Equal(allowed ? 1 : 0, currencyNotes);
        // A redraw also drops the selection: the description empties, and buying is refused as if
        // nothing had been chosen.
        if (allowed)
        {
            Assert.Equal("", Text("n16"));
            game.Ui.Click("frame.n8");
            Assert.True(Said("请选择需要购买的道具"));
        }
    }

    [Fact]
    public void TheFourthRedrawIsRefusedWhateverTheDiamonds()
    {
        Info.ZuanShi = 1000;
        Open();
        for (int i = 0; i < 4; i++)
        {
            game.Ui.Click("frame.n7");
        }

        Assert.True(Said("刷新次数已经用完"));
        // Three redraws at 10 diamonds each leave 970 of 1000. The fourth click costs nothing, and
        // the refusal comes from the limit, as there are diamonds enough.
        Assert.Equal(970, Info.ZuanShi);
        Assert.Equal("剩余:0次", Text("n21"));
    }

    [Fact]
    public void LeavingWithoutBuyingReportsZeroWhateverWasSelected()
    {
        Open();
        game.Ui.Click("frame.n22");
        Open();
        game.Ui.Click(Slot(0));
        game.Ui.Click(Slot(2));
        // The first visit ended through the n22 button with nothing selected; this tap ends the
        // second with slot 2 selected. Both must report row 0, meaning no purchase.
        game.Ui.TapAt(320, 40);

        Assert.Equal(2, shopShows.Count);
        Assert.Equal([Column, 0], shopShows[0]);
        Assert.Equal([Column, 0], shopShows[1]);
    }

    [Fact]
    public void ANewVisitForgetsTheLastOne()
    {
        Info.ZuanShi = 100;
        Open();
        // The first visit uses up a redraw and selects an offer, so there is something to carry
        // over. The next one must start again with three redraws and shopId 0.
        game.Ui.Click("frame.n7");
        game.Ui.Click(Slot(0));
        game.Ui.Click("frame.n22");
        var shop = Open();

        Assert.Equal(3, shop.shopSX);
        Assert.Equal(0, shop.shopId);
        Assert.Equal("剩余:3次", Text("n21"));
        Assert.Equal("", Text("n16"));
    }

    [Theory]
    [InlineData(ScriptedRewardVideoSdk.Outcome.Complete, 20 + 5, 1000 + 7)]
    [InlineData(ScriptedRewardVideoSdk.Outcome.Skip, 5, 7)]
    [InlineData(ScriptedRewardVideoSdk.Outcome.FailLoad, 5, 7)]
    public void TheAdGrants20DiamondsAnd1000GoldOnlyWhenWatchedToTheEnd(
        ScriptedRewardVideoSdk.Outcome outcome, long diamonds, long gold)
    {
        // Starting from 5 and 7 instead of zero shows that the reward is added to the balance: 25
        // diamonds and 1007 gold after a full view, no change otherwise.
        Info.ZuanShi = 5;
        Info.Gold = 7;
        var shop = Open();
        // The outcome has to be scripted before the click that starts the ad; the advance
        // afterwards gives it time to finish.
        ads.Script(outcome);
        game.Ui.Click("frame.n18");
        game.Advance(0.5);

        // The marker for the shop ad is stored under GGKEY whatever the outcome, including a
        // skipped ad and one that failed to load.
        Assert.Equal(GGUtils.ShopGG, Host.Store.GetString(GGUtils.GGKEY));
        Assert.Equal(diamonds, Info.ZuanShi);
        Assert.Equal(gold, Info.Gold);
        Assert.True(shop.IsVisible);
        Assert.Equal(gold.ToString(CultureInfo.InvariantCulture), Text("n12"));
        Assert.Equal(diamonds.ToString(CultureInfo.InvariantCulture), Text("n20"));
        Assert.Empty(shopShows);
    }

    [Fact]
    public void AGrantedAdRewardRefreshesTheCurrencies()
    {
        Open();
        // The amounts change while the panel is already open, so the labels are expected to follow
        // once the message below is fired.
        Info.Gold = 1000;
        Info.ZuanShi = 20;
        MsgListenerMgr.FireMsg(MsgType.SHOP_GOLD_ZUANSHI, MsgListenerMgr.Empty);

        Assert.Equal("1000", Text("n12"));
        Assert.Equal("20", Text("n20"));
    }
}
