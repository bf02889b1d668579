/*
 * Follows a run from a fight to its end through the panels a player clicks. RunAgainst plants a
 * monster with chosen values on a floor, ClickMiddle starts the fight, and advancing the UI clock
 * plays the fight view until its close button n7 appears. Closing after a win moves on, or opens
 * the settlement after the boss; closing after a defeat opens the resurrection panel, where a
 * watched video also moves on and a refusal ends the run. The panels share the player's run
 * collections, which must be empty once the run is over, and the purse, which the settlement pays
 * into.
 */
using System.Globalization;
using Xuanji.Game.Ads;
using Xuanji.Game.Data;
using Xuanji.Game.Hosting;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using Xuanji.Game.Ui;

namespace Xuanji.Tests.Realm;

public sealed class EndOfRunTests
{
    private const string Battle = "panel_battle_1.frame";

    /// <summary>A run of realm 1 whose middle node on floor 1 is a monster with the given values.</summary>
    private static RealmGame RunAgainst(int heroId, double atk, double def, double hp, int floor = 1)
    {
        var game = RealmGame.Start();
        // The class is chosen before Enter, so the run begins with that hero.
        game.Player.baseInfo.heroId = heroId;
        game.Enter(1);
        var nodes = game.Player.cityFightMemory.Get(floor)!;
        // The level list counts from 0 while the board counts floors from 1, so floor 10 reads
        // index 9.
        var level = QuenaroCityLvUtils.Dict[1][floor - 1];
        var monster = RealmGame.MonsterWith(atk, def, hp, level);
        // The boss floor has one node, at index 0; a regular floor has three, and the middle one
        // is at index 1.
        int middle = nodes.Count == 1 ? 0 : 1;
        nodes[middle] = new CityFight(floor, 1, monster, null);
        // Enter has already opened the board by now, so the panel must read its nodes again to put
        // the planted monster in the cell.
        game.Board.SetInfo();
        return game;
    }

    private static void ClickMiddle(RealmGame game) => game.Ui.Click(game.Cell("n19"));

    [Fact]
    public void TheFightViewShowsMonsterThenHeroThenResultThenTheCloseButton()
    {
        var game = RunAgainst(101, 1, 0, 1);
        ClickMiddle(game);
        var ui = game.Ui;
        // The view runs on a timeline: monster n3 at once, hero n2 after 0.5 seconds, result n5
        // only after FightReplay.Seconds more, and the close button n7 at most 0.6 seconds after
        // that. Checking a hidden element before each step pins the order as well as the arrival.
        Assert.True(ui.IsVisible(Battle + ".n3"));
        Assert.False(ui.IsVisible(Battle + ".n2"));
        Assert.False(ui.IsVisible(Battle + ".n7"));
        ui.Advance(0.5f);
        Assert.True(ui.IsVisible(Battle + ".n2"));
        Assert.False(ui.IsVisible(Battle + ".n5"));
        // The rounds are told before the result.
        ui.Advance(0.5f);
        Assert.False(ui.IsVisible(Battle + ".n5"));
        ui.Advance(FightReplay.Seconds);
        Assert.True(ui.IsVisible(Battle + ".n5"));
        // n5 is the picture for a win and n6 the one for a defeat, so just one of them may appear.
        Assert.False(ui.IsVisible(Battle + ".n6"));
        ui.Advance(0.6f);
        Assert.True(ui.IsVisible(Battle + ".n7"));
        // A tap beside the frame's buttons ends nothing.
        ui.TapAt(5, 5);
        Assert.True(PopupPanelManager.Get<CityBattlePanel>().IsVisible);
        ui.Click(Battle + ".n7");
        Assert.False(PopupPanelManager.Get<CityBattlePanel>().IsVisible);
        // The move to floor 2 is checked after the view has closed; the direction stays 2 because
        // the middle node was fought.
        Assert.Equal(2, game.Board.CurrNum);
        Assert.Equal(2, game.Board.CurrDirection);
    }

    [Fact]
    public void ADefeatOffersResurrectionAndLeavesTheBoardWhereItWas()
    {
        // With an attack of 10000 the monster fells the hero at once, and its 10000 hit points
        // outlast him.
        var game = RunAgainst(101, 10000, 0, 10000);
        ClickMiddle(game);
        // Three seconds carry the view past its whole timeline, so that n7 can be clicked.
        game.Ui.Advance(3);
        Assert.True(game.Ui.IsVisible(Battle + ".n6"));
        Assert.False(game.Ui.IsVisible(Battle + ".n5"));
        game.Ui.Click(Battle + ".n7");
        Assert.True(PopupPanelManager.Get<ResurrectionPanel>().IsVisible);
        Assert.StartsWith("道友不敌【" + QuenaroMonsterUtils.Dict[301].name + "】", game.Ui.Text("panel_resurrection_1.frame.info"));
        Assert.Equal(1, game.Board.CurrNum);
        // A tap outside the buttons must not dismiss the offer, because the player has to choose
        // between the video and giving up.
        game.Ui.TapAt(5, 5);
        Assert.True(PopupPanelManager.Get<ResurrectionPanel>().IsVisible);
    }

    [Fact]
    public void AWatchedVideoRestoresTheHeroWithItsBonusAndMovesOn()
    {
        var game = RunAgainst(101, 10000, 0, 10000);
        var hero = game.Hero;
        var armour = QuenaroItemUtils.Dict[3];
        // The armour item is held so that the restored defence can be seen to include its bonus
        // and not just the base value.
        game.Player.cityItemEffectMemory.Add(new ItemEffect(armour));
        // The monster is taken from the cell before the fight, since after the resurrection the
        // cell belongs to floor 2 and the name would be lost.
        var monster = (Monster)((object[])game.Cell("n19").Data!)[0];
        ClickMiddle(game);
        game.Ui.Advance(3);
        game.Ui.Click(Battle + ".n7");
        game.Ui.Click("panel_resurrection_1.frame.n11");

        // GGKEY in the store tells which reward the video was shown for, here the resurrection.
        Assert.Equal(GGUtils.ReOKGG, game.Game.Store.GetString("GGKEY"));
        Assert.False(PopupPanelManager.Get<ResurrectionPanel>().IsVisible);
        Assert.Equal(2, game.Board.CurrNum);
        Assert.Equal(2, game.Board.CurrDirection);
        Assert.Equal("复活成功，越过了【" + monster.quenaroMonster!.name + "】", game.Board.Message);
        var values = hero.Attribute;
        var armourDef = new HeroEffect(["101", armour.effect_group]).armor1;
        // Defence is rebuilt from its parts: the base, the armour of the held item and 4 for each
        // counted fight. The lost fight counts too, so with FightValue 1 the hero gets exactly one
        // 4.
        Assert.Equal(values.Get(AttributeType.DEF_add) + armourDef + 4 * game.Board.FightValue, values.Get(AttributeType.DEF_tmp));
        Assert.Equal(1, game.Board.FightValue);
        Assert.Equal(values.Get(AttributeType.HPMAX_tmp), values.Get(AttributeType.HP_tmp));
        // Without this check the equality above would also hold for a hero whose maximum and
        // current hit points were both 0.
        Assert.True(values.Get(AttributeType.HP_tmp) > 0);
        Assert.NotSame(monster, game.Cell("n19").Data);
    }

    [Fact]
    public void AVideoNotWatchedToItsEndLeavesTheDefeatWaiting()
    {
        var game = RunAgainst(101, 10000, 0, 10000);
        // A skipped video grants nothing: the panel stays open, the hero stays at 0 and the floor
        // does not change. The same button then works again once a video completes, so a failed
        // try does not use up the offer.
        game.Ads.Default = ScriptedRewardVideoSdk.Outcome.Skip;
        ClickMiddle(game);
        game.Ui.Advance(3);
        game.Ui.Click(Battle + ".n7");
        game.Ui.Click("panel_resurrection_1.frame.n11");
        Assert.True(PopupPanelManager.Get<ResurrectionPanel>().IsVisible);
        Assert.Equal(1, game.Board.CurrNum);
        Assert.Equal(0, game.Hero.Attribute.Get(AttributeType.HP_tmp));
        game.Ads.Default = ScriptedRewardVideoSdk.Outcome.Complete;
        game.Ui.Click("panel_resurrection_1.frame.n11");
        Assert.Equal(2, game.Board.CurrNum);
    }

    [Fact]
    public void RefusingEndsTheRunWithEveryRunCollectionEmpty()
    {
        var game = RunAgainst(105, 10000, 0, 10000);
        // An effect and an item are added first, so the check for empty collections has something
        // to lose.
        game.Player.cityEffectMemory.Add(new HeroEffect(["105", "1"]));
        game.Player.cityItemEffectMemory.Add(new ItemEffect(QuenaroItemUtils.Dict[3]));
        ClickMiddle(game);
        game.Ui.Advance(3);
        game.Ui.Click(Battle + ".n7");
        game.Ui.Click("panel_resurrection_1.frame.n12");
        Assert.False(PopupPanelManager.Get<ResurrectionPanel>().IsVisible);
        Assert.False(game.Board.IsVisible);
        Assert.True(RunCollections.AreEmpty(game.Player));
        // Giving up must not mark the realm as cleared.
        Assert.Equal(0, game.Player.cityMemory.Count());
        var values = game.Hero.Attribute;
        // The _tmp values carry the run's gains and losses; the end of the run sets them back to
        // the permanent _add values.
        Assert.Equal(values.Get(AttributeType.HPMAX_add), values.Get(AttributeType.HP_tmp));
        Assert.Equal(values.Get(AttributeType.ATK_add), values.Get(AttributeType.ATK_tmp));
        // A late reward grants no resurrection to a run that is over.
        GGUtils.Receive("1," + GGUtils.ReOKGG);
        Assert.False(game.Board.IsVisible);
    }

    [Fact]
    public void BeatingTheBossClearsTheRealmOpensTheSettlementAndUnlocksTheNext()
    {
        var game = RunAgainst(101, 1, 0, 1, floor: 10);
        // Nine steps lead from floor 1 to floor 10, where the planted monster stands as the boss.
        for (int i = 1; i < 10; i++)
        {
            game.Step(3);
        }

        ClickMiddle(game);
        game.Ui.Advance(3);
        game.Ui.Click(Battle + ".n7");
        Assert.True(game.Player.cityMemory.Get(1, out _));
        Assert.True(PopupPanelManager.Get<SettlementPanel>().IsVisible);
        Assert.Equal("【青岚山】已破，满载而归！", game.Ui.Text("panel_settlement_1.frame.info"));
        // The board is closed and the run collections are emptied while the settlement is still
        // open, so the payout cannot depend on them.
        Assert.False(game.Board.IsVisible);
        Assert.True(RunCollections.AreEmpty(game.Player));
        game.Ui.Click("panel_settlement_1.frame.n12");
        Assert.True(game.Entry(2).GetButton("n7").Visible);
    }

    [Fact]
    public void DefeatByTheBossThenTheVideoClearsTheRealm()
    {
        var game = RunAgainst(101, 10000, 0, 10000, floor: 10);
        for (int i = 1; i < 10; i++)
        {
            game.Step(1);
        }

        ClickMiddle(game);
        game.Ui.Advance(3);
        game.Ui.Click(Battle + ".n7");
        // There is no floor after the tenth, so the resurrection ends the run as a win would: the
        // realm is cleared and the settlement opens.
        game.Ui.Click("panel_resurrection_1.frame.n11");
        Assert.True(game.Player.cityMemory.Get(1, out _));
        Assert.True(PopupPanelManager.Get<SettlementPanel>().IsVisible);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void TheSettlementPaysEveryEntryOnceOrTwiceAfterTheVideo(bool video, long times)
    {
        var game = RealmGame.Start();
        var info = game.Player.baseInfo;
        // The purse is read before the panel opens, so the checks measure only what the settlement
        // adds.
        long gold = info.Gold, baoZhu = info.BaoZhu, baoShi = info.BaoShi;
        PopupPanelManager.Open<SettlementPanel>(QuenaroCityUtils.Dict[1]);
        var rows = game.Ui.Find<Xuanji.Ui.ListView>("panel_settlement_1.frame.n23");
        Assert.Equal(3, rows.NumItems);
        Assert.Equal("300", ((Xuanji.Ui.Component)rows.GetChildAt(0)).GetText("n1").Text);
        // A row shows the image named after the kind of its currency; the second entry of realm 1
        // is kind 3.
        Assert.True(((Xuanji.Ui.Component)rows.GetChildAt(1)).GetImage("3").Visible);
        game.Ui.TapAt(5, 5);
        // A tap beside the buttons must not pay anything.
        Assert.Equal(gold, info.Gold);
        if (video)
        {
            game.Ui.Click("panel_settlement_1.frame.n11");
            Assert.Equal(GGUtils.FightGG, game.Game.Store.GetString("GGKEY"));
        }
        else
        {
            game.Ui.Click("panel_settlement_1.frame.n12");
        }
        Assert.False(PopupPanelManager.Get<SettlementPanel>().IsVisible);
        // The video doubles the whole list and not just one entry: 300, 360 and 180 become 600,
        // 720 and 360.
        Assert.Equal(gold + 300 * times, info.Gold);
        Assert.Equal(baoZhu + 360 * times, info.BaoZhu);
        Assert.Equal(baoShi + 180 * times, info.BaoShi);
        // A second report after closing pays nothing more.
        GGUtils.Receive("1," + GGUtils.FightGG);
        Assert.Equal(gold + 300 * times, info.Gold);
    }

    [Fact]
    public void ARealmThatPaysNothingShowsAnEmptyList()
    {
        var game = RealmGame.Start();
        long gold = game.Player.baseInfo.Gold;
        // An output_gold of "0" means no entries; the list must stay empty, and the button must
        // still close the panel without paying.
        PopupPanelManager.Open<SettlementPanel>(new QuenaroCity { id = 1, name = "空", output_gold = "0" });
        Assert.Equal(0, game.Ui.Find<Xuanji.Ui.ListView>("panel_settlement_1.frame.n23").NumItems);
        game.Ui.Click("panel_settlement_1.frame.n12");
        Assert.Equal(gold, game.Player.baseInfo.Gold);
    }
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheHomeScreenShowsThePurseAgainWhenTheRunEnds(bool cleared)
    {
        var game = RunAgainst(101, 1, 0, 1, floor: 10);
        var info = game.Player.baseInfo;
        // Purse values are set by hand during the run, so a home screen that kept its old text
        // would show different numbers.
        info.BaoZhu = 7;
        for (int i = 1; i < 10; i++)
        {
            game.Step(2);
        }

        info.Gold = 123;
        if (cleared)
        {
            ClickMiddle(game);
            game.Ui.Advance(3);
            game.Ui.Click(Battle + ".n7");
            game.Ui.Click("panel_settlement_1.frame.n12");
        }
        else
        {
            // Leaving early goes through the board's n9 and a confirmation, and it pays no
            // settlement.
            game.Ui.Click(game.Board.View!.GetComponent("frame").GetButton("n9"));
            game.Ui.Click("panel_confirm.frame.btnOk");
        }
        // Only what the run changed moved: the chips were last drawn with the purse of the start.
        Assert.Equal(info.Gold.ToString(CultureInfo.InvariantCulture), game.Ui.Text("panel_home.goldText"));
        Assert.Equal(info.BaoZhu.ToString(CultureInfo.InvariantCulture), game.Ui.Text("panel_home.baoZhuText"));
        // A cleared realm adds its 360 to the 7 set above, which makes 367; an abandoned run
        // leaves the 7 alone.
        Assert.True(info.BaoZhu == (cleared ? 367 : 7));
    }
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheFightViewNamesTheMonsterAndTellsWhatTheFightLeft(bool won)
    {
        var game = won ? RunAgainst(101, 1, 0, 1) : RunAgainst(101, 10000, 0, 10000);
        ClickMiddle(game);
        var ui = game.Ui;
        Assert.Equal(QuenaroMonsterUtils.Dict[301].name, ui.Text(Battle + ".mName"));
        // The drops line stays hidden while the replay runs, so it does not give away the result
        // early.
        Assert.False(ui.IsVisible(Battle + ".drops"));
        ui.Advance(3);
        Assert.True(ui.IsVisible(Battle + ".drops"));
        Assert.Equal(game.Board.Message, ui.Text(Battle + ".drops"));
        Assert.StartsWith(won ? "战胜了" : "被", ui.Text(Battle + ".drops"));
        var values = game.Hero.Attribute;
        // After a defeat the view must show 0 hit points over the maximum, and after a win what
        // the hero really has left.
        string left = won ? CityFightPanel.Whole(values.Get(AttributeType.HP_tmp)) : "0";
        Assert.Equal(left + "/" + CityFightPanel.Whole(values.Get(AttributeType.HPMAX_tmp)), ui.Text(Battle + ".n2.n10"));
    }
}
