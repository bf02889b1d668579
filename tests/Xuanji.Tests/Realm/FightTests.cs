/*
 * Checks what a fight does to the hero, the monster, the held items and the purse once the fight
 * rule runs inside the board panel. Tests either click a planted monster, which runs the whole
 * path with message, record and class bonus, or call ShangHai for the damage alone and FightResult
 * for the drops alone. Both ways read and write the _tmp attributes, so a test sets the stats
 * after entering the realm and just before the fight. Defence and hit points form one pool per
 * side, and the expected numbers follow from wearing down both pools round by round.
 */
using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;

namespace Xuanji.Tests.Realm;

public sealed class FightTests
{
    /// <summary>
    /// Ids for the entries that the tests put into the static item and effect tables. They are
    /// written through the indexer, so a repeated test overwrites its entry where Add would throw.
    /// </summary>
    private const int ArmourEffect = 9001;
    private const int ArmourItem = 9002;
    private const int BareArmourItem = 9003;

    private static (RealmGame Game, CityFightPanel Board) Run(int heroId = 101)
    {
        var game = RealmGame.Start();
        // The class must be set before Enter, so the run begins with that hero.
        game.Player.baseInfo.heroId = heroId;
        var board = game.Enter(1);
        return (game, board);
    }

    private static double Get(Hero hero, AttributeType key) => hero.Attribute.Get(key);

    /// <summary>Clicks the middle node of floor 1 after making it a monster with the given values.</summary>
    private static Monster FightMiddle(RealmGame game, double atk, double def, double hp)
    {
        // A hidden middle cell would mean that no monster can be clicked, so the test stops here
        // with a clear failure.
        var cell = game.Cell("n19").Visible ? game.Cell("n19") : null;
        Assert.NotNull(cell);
        var monster = (Monster)((object[])cell.Data!)[0];
        // The values must be in place before the click, because the click settles the fight at
        // once and the replay only shows it. The returned monster then holds the hit points it was
        // left with.
        monster.Attribute.Update(AttributeType.ATK_tmp, atk);
        monster.Attribute.Update(AttributeType.DEF_tmp, def);
        monster.Attribute.Update(AttributeType.HP_tmp, hp);
        game.Ui.Click(cell);
        return monster;
    }

    private static RealmGame WithMonsterInTheMiddle(int heroId = 101)
    {
        var (game, _) = Run(heroId);
        // Make sure floor 1's middle node is a monster node.
        var floor = game.Player.cityFightMemory.Get(1)!;
        // No drops: what the fight itself did to the hero stays readable.
        var level = QuenaroCityLvUtils.Dict[1][0];
        var quiet = new QuenaroCityLv { cityId = 1, num = 1, atk = level.atk, def = level.def, hp = level.hp, output_gold = "0", output_item = "0" };
        floor[1] = new CityFight(1, 1, new Monster(301, quiet), null);
        // The node was swapped after the board had opened, so the panel has to read it again
        // before a cell is clicked.
        game.Board.SetInfo();
        return game;
    }

    [Fact]
    public void WarriorWinsTakesDamageThroughDefenceThenHardens()
    {
        var game = WithMonsterInTheMiddle(101);
        // The hero's pool is 110 and the monster's 50. Round 1 leaves 90 and 20, round 2 leaves 70
        // and -10, so the hero takes 40: 10 from defence and 30 from hit points, leaving 70.
        // Hardening then adds 4 to the emptied defence.
        RealmGame.SetStats(game.Hero, 30, 10, 100);
        var monster = FightMiddle(game, 20, 0, 50);
        Assert.Equal(4, Get(game.Hero, AttributeType.DEF_tmp));
        Assert.Equal(70, Get(game.Hero, AttributeType.HP_tmp));
        Assert.Equal(0, monster.Attribute.Get(AttributeType.HP_tmp));
        Assert.Equal(1, game.Board.FightValue);
        Assert.Equal("战胜了【" + monster.quenaroMonster!.name + "】掉落:", game.Board.Message);
        var record = game.Board.LastFight!;
        Assert.False(record.FromEvent);
        // The class bonus is recorded apart from the outcome, since it is applied after the
        // rounds.
        Assert.Equal(["玄甲+4"], record.Bonuses.Select(b => b.Rule));
        Assert.Equal(2, record.Outcome.Rounds.Count);
        var log = game.Game.Log.Lines;
        Assert.Contains("怪物最初伤害:50,英雄的攻击:30", log);
        Assert.Contains("怪物最初伤害:20,英雄的攻击:30", log);
        Assert.Contains("英雄最初伤害:90,怪物的攻击:20", log);
        Assert.Contains("英雄获胜", log);
        Assert.Contains("进入结算前伤害:40", log);
        Assert.Contains("伤害:40,删除道具,删除效果", log);
    }

    [Fact]
    public void APoolOfExactlyZeroCostsTheHeroNothingAndStillPays()
    {
        var (game, board) = Run(102);
        // Hero 102 strikes twice, so 12.5 deals 25 a round and brings the pool of 50 to exactly 0
        // after two. A monster falls only below 0, so the fight is a standoff and both sides keep
        // their values, yet the drops are still paid.
        RealmGame.SetStats(game.Hero, 12.5, 10, 100);
        var monster = RealmGame.MonsterWith(20, 10, 40, QuenaroCityLvUtils.Dict[1][0]);
        // A drop pays one currency entry, so gold and BaoZhu are added up to notice either.
        long goldBefore = game.Player.baseInfo.Gold + game.Player.baseInfo.BaoZhu;
        board.ShangHai(monster);
        Assert.Equal(10, Get(game.Hero, AttributeType.DEF_tmp));
        Assert.Equal(100, Get(game.Hero, AttributeType.HP_tmp));
        Assert.Equal(40, monster.Attribute.Get(AttributeType.HP_tmp));
        Assert.NotEqual("", board.FightResult(monster));
        Assert.True(game.Player.baseInfo.Gold + game.Player.baseInfo.BaoZhu > goldBefore);
    }

    [Fact]
    public void FallingInTheSameRoundIsADefeatWithoutArmour()
    {
        var game = WithMonsterInTheMiddle(105);
        // After two rounds the monster is at 60 - 70 = -10 and the hero at 40 - 40 = 0. The
        // monster falls, but the hero has lost his whole pool, so the message reports a defeat.
        RealmGame.SetStats(game.Hero, 35, 0, 40);
        var monster = FightMiddle(game, 20, 0, 60);
        Assert.Equal(0, Get(game.Hero, AttributeType.HP_tmp));
        Assert.Equal(0, monster.Attribute.Get(AttributeType.HP_tmp));
        Assert.Equal("被【" + monster.quenaroMonster!.name + "】打败", game.Board.Message);
    }

    [Fact]
    public void FallingInTheSameRoundWithArmourLeavesTheSoak()
    {
        var (game, board) = Run(105);
        // With the same numbers as the defeat above, the armour takes 30 of the 40 damage; the
        // remaining 10 leaves the hero 30. Defence and hit points are added together, so the split
        // does not matter.
        HoldArmour(game, 30);
        RealmGame.SetStats(game.Hero, 35, 0, 40);
        board.ShangHai(RealmGame.MonsterWith(20, 0, 60));
        Assert.Equal(30, Get(game.Hero, AttributeType.DEF_tmp) + Get(game.Hero, AttributeType.HP_tmp));
    }

    [Fact]
    public void AMonsterPoolOfExactlyZeroInTheHerosLastRoundIsStillADefeat()
    {
        var (game, board) = Run(105);
        // With attack 30 the monster ends at 60 - 60 = 0, which does not count as fallen, while 40
        // - 40 = 0 does fell the hero.
        RealmGame.SetStats(game.Hero, 30, 0, 40);
        board.ShangHai(RealmGame.MonsterWith(20, 0, 60));
        Assert.Equal(0, Get(game.Hero, AttributeType.HP_tmp));
        Assert.Contains("怪物获胜", game.Game.Log.Lines);
    }

    [Fact]
    public void ThunderLordChargesOnEveryThirdFloorForOneFight()
    {
        var (game, board) = Run(103);
        game.Step(2);
        game.Step(2);
        Assert.Equal(3, board.CurrNum);
        // Against a monster that outlasts the plain strike by a round, only the charged strike wins unhurt enough.
        RealmGame.SetStats(game.Hero, 10, 0, 150);
        // Uncharged, a strike of 10 against a pool of 45 needs five rounds, and the hero's 150 is
        // gone in the second.
        board.ShangHai(RealmGame.MonsterWith(100, 0, 45));
        Assert.Equal(0, Get(game.Hero, AttributeType.HP_tmp));
        // On floor 3 this sets the charge. The strike becomes 50, the monster falls in round 1 and
        // the hero pays 100 of his 150. The charge is spent by that one fight, and the attack
        // value itself stays 10.
        board.ZHAttribute();
        Assert.True(board.FsFight);
        RealmGame.SetStats(game.Hero, 10, 0, 150);
        board.ShangHai(RealmGame.MonsterWith(100, 0, 45));
        Assert.Equal(50, Get(game.Hero, AttributeType.HP_tmp));
        Assert.False(board.FsFight);
        Assert.Equal(10, Get(game.Hero, AttributeType.ATK_tmp));
        Assert.Contains("=======>currNum=3,currNum__=0", game.Game.Log.Lines);
    }

    [Fact]
    public void AShopOrEventClickOnFloorSixChargesToo()
    {
        var (game, board) = Run(103);
        // Kind 3 is a shop, so the click on floor 6 starts no fight that could use up the charge.
        game.Player.cityFightMemory.Get(6)![1] = new CityFight(6, 3, null, null);
        for (int i = 0; i < 5; i++)
        {
            game.Step(2);
        }

        // The path passes floor 3, which can charge as well; clearing the flag makes sure the
        // click on floor 6 is what sets it.
        board.FsFight = false;
        game.Ui.Click(game.Cell("n29"));
        Assert.True(board.FsFight);
    }

    /// <summary>
    /// Hero 104 adds 10 to his strike, which beats a pool of 9 but leaves 1 of 11 for a second
    /// round. Hero 102 turns 5 into 10 and beats 9, while hero 101 deals a plain 5 and needs two
    /// rounds.
    /// </summary>
    [Theory]
    [InlineData(104, 0, 9, true)]
    [InlineData(104, 0, 11, false)]
    [InlineData(102, 5, 9, true)]
    [InlineData(101, 5, 9, false)]
    public void ClassStrikes(int heroId, double atk, double monsterPool, bool killsInOneRound)
    {
        var (game, board) = Run(heroId);
        RealmGame.SetStats(game.Hero, atk, 0, 100);
        var monster = RealmGame.MonsterWith(1, 0, monsterPool);
        board.ShangHai(monster);
        // This line is logged once per round, so a count of 1 means the monster fell in the first.
        Assert.Equal(killsInOneRound, game.Game.Log.Lines.Count(l => l.StartsWith("怪物最初伤害:", StringComparison.Ordinal)) == 1
            && monster.Attribute.Get(AttributeType.HP_tmp) == 0);
        Assert.Equal(atk, Get(game.Hero, AttributeType.ATK_tmp));
    }

    /// <summary>
    /// Both rows cost the hero 30, for different reasons. Damage of 80 reaches the armour's 50, so
    /// 50 is soaked and item and effect are used up; damage of 30 is below 50, so nothing is soaked
    /// and both stay.
    /// </summary>
    [Theory]
    [InlineData(80, 30, false)]
    [InlineData(30, 30, true)]
    public void ArmourSoaksOnlyDamageAtLeastItsAmount(double damage, double taken, bool stays)
    {
        var (game, board) = Run(102);
        HoldArmour(game, 50);
        RealmGame.SetStats(game.Hero, 100, 0, 200);
        board.ShangHai(RealmGame.MonsterWith(damage, 0, 50));
        Assert.Equal(200 - taken, Get(game.Hero, AttributeType.HP_tmp));
        Assert.Equal(stays, game.Player.cityItemEffectMemory.Get(ArmourItem, out _));
        Assert.Equal(stays, game.Player.cityEffectMemory.Get(ArmourEffect, out _));
        if (!stays)
        {
            Assert.Contains($"伤害:30,删除道具{ArmourItem},,删除效果{ArmourEffect},", game.Game.Log.Lines);
        }
    }

    [Fact]
    public void ArmourWithoutEffectsIsUsedUpByAnyDamage()
    {
        var (game, board) = Run(102);
        QuenaroItemUtils.Dict[BareArmourItem] = new QuenaroItem { id = BareArmourItem, name = "破甲", type = 2, effect_group = "0" };
        game.Player.cityItemEffectMemory.Add(new ItemEffect(QuenaroItemUtils.Dict[BareArmourItem]));
        RealmGame.SetStats(game.Hero, 100, 0, 200);
        // A fight without damage leaves the bare item in place. The second one deals 10, which
        // removes the item but soaks nothing, so 200 becomes 190.
        board.ShangHai(RealmGame.MonsterWith(0, 0, 50));
        Assert.True(game.Player.cityItemEffectMemory.Get(BareArmourItem, out _));
        board.ShangHai(RealmGame.MonsterWith(10, 0, 50));
        Assert.False(game.Player.cityItemEffectMemory.Get(BareArmourItem, out _));
        Assert.Equal(190, Get(game.Hero, AttributeType.HP_tmp));
    }

    [Fact]
    public void OneArmourEffectSoaksOnceEvenWhenTwoItemsNameIt()
    {
        var (game, board) = Run(102);
        HoldArmour(game, 20);
        // The same item is added a second time, but there is one effect in the run list. The first
        // item uses it to soak 20 of the 50 damage, which leaves 170; the second finds it gone,
        // soaks nothing and stays held.
        game.Player.cityItemEffectMemory.Add(new ItemEffect(QuenaroItemUtils.Dict[ArmourItem]));
        RealmGame.SetStats(game.Hero, 100, 0, 200);
        board.ShangHai(RealmGame.MonsterWith(50, 0, 50));
        Assert.Equal(170, Get(game.Hero, AttributeType.HP_tmp));
        Assert.Single(game.Player.cityItemEffectMemory.GetAll(), i => i.itemId == ArmourItem);
    }

    [Theory]
    [InlineData("1,100|2,5", "12")]
    [InlineData("3,7", "0")]
    public void DropsPayOneCurrencyEntryAndOneItem(string outputGold, string outputItem)
    {
        var (game, board) = Run(102);
        var level = new QuenaroCityLv { cityId = 1, num = 1, output_gold = outputGold, output_item = outputItem };
        var info = game.Player.baseInfo;
        long gold = info.Gold, diamonds = info.ZuanShi, baoZhu = info.BaoZhu;
        string text = board.FightResult(RealmGame.MonsterWith(1, 1, 1, level));
        if (outputGold == "3,7")
        {
            Assert.Equal("宝珠:【7】", text);
            Assert.Equal(baoZhu + 7, info.BaoZhu);
            Assert.Empty(game.Player.cityItemEffectMemory.GetAll());
            return;
        }
        var item = QuenaroItemUtils.Dict[12];
        // One of the two currency entries is drawn, so either text is right; the next check makes
        // sure that exactly one of the two purses was paid.
        Assert.Contains(text, new[] { "金币:【100】道具:【" + item.name + "】", "钻石:【5】道具:【" + item.name + "】" });
        Assert.Equal(1, (info.Gold - gold == 100 ? 1 : 0) + (info.ZuanShi - diamonds == 5 ? 1 : 0));
        // Items of type 4 take effect at once and are not held, so the expectation depends on the
        // type in the table.
        Assert.Equal(item.type != 4, game.Player.cityItemEffectMemory.Get(12, out _));
    }

    [Fact]
    public void AnItemMissingFromTheTableLeavesItsLabel()
    {
        var (_, board) = Run(102);
        var level = new QuenaroCityLv { cityId = 1, num = 1, output_gold = "0", output_item = "99999" };
        // An id without a table entry must not fail the payout; the text just ends after the
        // label.
        Assert.Equal("道具:", board.FightResult(RealmGame.MonsterWith(1, 1, 1, level)));
    }

    [Fact]
    public void AnEffectItemDropTakesHoldButIsNotHeld()
    {
        var (game, board) = Run(102);
        var item = QuenaroItemUtils.Dict.Values.First(i => i.type == 4 && i.effect_group != "0");
        var level = new QuenaroCityLv { cityId = 1, num = 1, output_gold = "0", output_item = item.id.ToString(CultureInfo.InvariantCulture) };
        board.FightResult(RealmGame.MonsterWith(1, 1, 1, level));
        Assert.Empty(game.Player.cityItemEffectMemory.GetAll());
        // The effect lands in the run's effect list although the item itself is not held; the
        // first id of its group is enough to show this.
        Assert.True(game.Player.cityEffectMemory.Get(int.Parse(item.effect_group.Split(',')[0], CultureInfo.InvariantCulture), out _));
    }

    [Fact]
    public void BerserkerGrowsAfterEveryFight()
    {
        var game = WithMonsterInTheMiddle(105);
        double atk = Get(game.Hero, AttributeType.ATK_tmp);
        // The hero keeps his own attack and gets a large pool, so he survives the fight and the
        // gain of 2 can be read against the value taken before it.
        RealmGame.SetStats(game.Hero, atk, 1000, 1000);
        FightMiddle(game, 1, 0, 1);
        Assert.Equal(atk + 2, Get(game.Hero, AttributeType.ATK_tmp));
        Assert.Equal(1, game.Board.FightValue);
    }

    [Fact]
    public void AStalemateEnds()
    {
        var (game, board) = Run(102);
        // Doubling an attack of 0 is still 0 and the monster deals 0 too, so neither pool can
        // shrink; the fight must end by itself with both sides unchanged.
        RealmGame.SetStats(game.Hero, 0, 10, 100);
        var monster = RealmGame.MonsterWith(0, 5, 50);
        board.ShangHai(monster);
        Assert.Equal(100, Get(game.Hero, AttributeType.HP_tmp));
        Assert.Equal(50, monster.Attribute.Get(AttributeType.HP_tmp));
    }

    /// <summary>An armour item held with its armour effect in the run effect list.</summary>
    private static void HoldArmour(RealmGame game, int amount)
    {
        QuenaroEffectUtils.Dict[ArmourEffect] = new QuenaroEffect { id = ArmourEffect, name = "护体", armor = "1," + amount };
        QuenaroItemUtils.Dict[ArmourItem] = new QuenaroItem
        {
            id = ArmourItem, name = "护身符", type = 2, effect_group = ArmourEffect.ToString(CultureInfo.InvariantCulture),
        };
        game.Player.cityItemEffectMemory.Add(new ItemEffect(QuenaroItemUtils.Dict[ArmourItem]));
        // The item alone soaks nothing: its effect must also be in the run's effect list, so both
        // are added here.
        game.Player.cityEffectMemory.Add(new HeroEffect(["102", ArmourEffect.ToString(CultureInfo.InvariantCulture)]));
    }
}
