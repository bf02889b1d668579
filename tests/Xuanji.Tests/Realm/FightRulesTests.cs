using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Realm.Fight;

namespace Xuanji.Tests.Realm;

/// <summary>The fight rule on its own: values in, outcome out, with the rounds a replay tells.</summary>
[Collection("Game")]
public sealed class FightRulesTests
{
    private const int SoakEffect = 9201;
    private const int SoakItem = 9202;
    private const int BareItem = 9203;

    private static FightOutcome Fight(int heroId, (double Atk, double Def, double Hp) hero, (double Atk, double Def, double Hp) monster, bool charged = false) =>
        FightRules.Resolve(new FightSetup(heroId, new FightSide(hero.Atk, hero.Def, hero.Hp), new FightSide(monster.Atk, monster.Def, monster.Hp)) { Charged = charged });

    [Theory]
    // hero id, hero atk/def/hp, monster atk/def/hp → ending, rounds, hero def/hp after, monster hp after
    [InlineData(101, 30, 10, 100, 20, 0, 50, FightEnding.MonsterFell, 2, 0, 70, 0)]
    // The monster's pool is exactly 0 after two rounds: nobody is hurt.
    [InlineData(101, 25, 10, 100, 20, 0, 50, FightEnding.Standoff, 2, 10, 100, 50)]
    // Both fall in the same round: the monster falls first, the hero takes its whole pool.
    [InlineData(105, 35, 0, 40, 20, 0, 60, FightEnding.MonsterFell, 2, 0, 0, 0)]
    [InlineData(105, 30, 0, 40, 20, 0, 60, FightEnding.HeroFell, 2, 0, 0, 60)]
    // Defence takes the damage before the hit points.
    [InlineData(101, 100, 50, 100, 30, 0, 10, FightEnding.MonsterFell, 1, 20, 100, 0)]
    // Neither side can hurt the other: one round, no hang.
    [InlineData(101, 0, 10, 100, 0, 5, 50, FightEnding.Standoff, 1, 10, 100, 50)]
    public void RoundsWearDownBothPools(int heroId, double ha, double hd, double hh, double ma, double md, double mh,
        FightEnding ending, int rounds, double defAfter, double hpAfter, double monsterHpAfter)
    {
        var outcome = Fight(heroId, (ha, hd, hh), (ma, md, mh));
        Assert.Equal(ending, outcome.Ending);
        Assert.Equal(rounds, outcome.Rounds.Count);
        Assert.Equal((defAfter, hpAfter), (outcome.HeroAfter.Def, outcome.HeroAfter.Hp));
        Assert.Equal(ha, outcome.HeroAfter.Atk);
        Assert.Equal(monsterHpAfter, outcome.MonsterHpAfter);
        Assert.Equal(hpAfter > 0, outcome.HeroWon);
    }

    [Theory]
    [InlineData(101, 10, false, 10, "")]
    [InlineData(102, 10, false, 20, "双击")]
    [InlineData(103, 10, false, 10, "")]
    [InlineData(103, 10, true, 50, "蓄力×5")]
    [InlineData(104, 0, false, 10, "灵傀+10")]
    [InlineData(105, 10, true, 10, "")]
    public void TheClassShapesOnlyTheStrike(int heroId, double atk, bool charged, double strike, string rule)
    {
        var outcome = Fight(heroId, (atk, 0, 1000), (1, 0, 500), charged);
        Assert.Equal(strike, outcome.Strike.Amount);
        Assert.Equal(rule, outcome.Strike.Rule);
        Assert.Equal(heroId == 103 && charged, outcome.Strike.UsedCharge);
        Assert.All(outcome.Rounds, r => Assert.Equal(strike, r.HeroStrike));
        Assert.Equal(atk, outcome.HeroAfter.Atk);
    }

    [Fact]
    public void TheRoundsTellEveryStrikeWithThePoolsLeft()
    {
        var outcome = Fight(102, (15, 10, 100), (20, 0, 50));
        Assert.Equal(
            [new FightRound(1, 30, 50, 20, 20, 110, 90), new FightRound(2, 30, 20, -10, 20, 90, 70)],
            outcome.Rounds);
        Assert.Equal(50, outcome.DamageDealt);
        Assert.Equal(40, outcome.DamageTaken);
        var story = outcome.Story().ToList();
        Assert.Equal("出手：30（双击）", story[0]);
        Assert.Equal("第2回合：英雄出手30，怪物余0；怪物出手20，英雄余70", story[2]);
        Assert.Equal("怪物倒下，英雄受伤40", story[^1]);
    }

    [Theory]
    // damage 30 against a soak of 50: nothing soaks, the charm stays
    [InlineData(50, 30, 0, 30, false)]
    // damage 80: 50 soaked, the charm and its effect are used up
    [InlineData(50, 80, 50, 30, true)]
    // a soak of exactly the damage takes all of it
    [InlineData(40, 40, 40, 0, true)]
    public void ArmourSoaksItsAmountOnceWhenTheBlowIsAtLeastThat(int soak, double damage, double soaked, double left, bool usedUp)
    {
        QuenaroEffectUtils.Dict[SoakEffect] = new QuenaroEffect { id = SoakEffect, name = "护体", armor = "1," + soak };
        var charm = new QuenaroItem { id = SoakItem, name = "护身符", type = 2, effect_group = SoakEffect.ToString(CultureInfo.InvariantCulture) };
        var setup = new FightSetup(101, new FightSide(1000, 0, 500), new FightSide(damage, 0, 1))
        {
            HeldItems = [charm],
            RunEffects = [SoakEffect],
        };
        var outcome = FightRules.Resolve(setup);
        Assert.Equal(damage, outcome.DamageTaken);
        Assert.Equal(left, outcome.DamageAfterSoak);
        Assert.Equal(500 - left, outcome.HeroAfter.Hp);
        Assert.Equal(usedUp ? [new FightSoak(SoakItem, SoakEffect, soaked)] : [], outcome.Soaks);
        Assert.Equal(usedUp ? [SoakItem] : [], outcome.RemovedItems);
        Assert.Equal(usedUp ? [SoakEffect] : [], outcome.RemovedEffects);
    }

    [Fact]
    public void ArmourWhoseEffectIsNotListedOrThatHasNoEffectsSoaksNothing()
    {
        QuenaroEffectUtils.Dict[SoakEffect] = new QuenaroEffect { id = SoakEffect, name = "护体", armor = "1,20" };
        var charm = new QuenaroItem { id = SoakItem, name = "护身符", type = 2, effect_group = SoakEffect.ToString(CultureInfo.InvariantCulture) };
        var bare = new QuenaroItem { id = BareItem, name = "破甲", type = 2, effect_group = "0" };
        var outcome = FightRules.Resolve(new FightSetup(101, new FightSide(1000, 0, 500), new FightSide(50, 0, 1))
        {
            HeldItems = [charm, bare],
        });
        Assert.Equal(50, outcome.DamageAfterSoak);
        Assert.Empty(outcome.Soaks);
        // The bare charm breaks under any blow.
        Assert.Equal([BareItem], outcome.RemovedItems);
    }

    [Fact]
    public void AStrikeFarTooSmallForThePoolEndsInAStandoffInsteadOfHanging()
    {
        var outcome = Fight(101, (1e-6, 0, 100), (0, 0, 1e9));
        Assert.Equal(FightEnding.Standoff, outcome.Ending);
        Assert.Equal(FightRules.MaxRounds, outcome.Rounds.Count);
        Assert.Equal(100, outcome.HeroAfter.Hp);
    }
}
