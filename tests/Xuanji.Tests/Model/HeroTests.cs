/*
 * Verifies how a Hero works out its attributes from its table row, equipment, talents and
 * permanent effects. The constructor and AttributeUpdate read those parts from GameNetwork.Player,
 * so each test first starts a ModelWorld, then installs a player and fills its memories, and
 * builds the hero last. Flats are summed with the base and the total is scaled once by the summed
 * fractions. The result is kept under the _add keys and copied to the _tmp keys that change during
 * a run.
 */
using System.Globalization;
using Xuanji.Game.Core;
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using PlayerRecord = Xuanji.Game.Player.Player;

namespace Xuanji.Tests.Model;

public class HeroTests
{
    /// <summary>
    /// Call it after ModelWorld.Start, which sets the current player to null, and before building
    /// the hero that reads it.
    /// </summary>
    private static PlayerRecord NewCurrentPlayer()
    {
        var player = new PlayerRecord("1", 0, "");
        GameNetwork.Player = player;
        return player;
    }

    private static Talent TalentWith(string heroKey, int talentId, AttributeType key, double value)
    {
        var talent = new Talent { talentId = talentId, heroId = heroKey };
        talent.Attribute.Update(key, value);
        return talent;
    }

    [Fact]
    public void BasePlusWeaponPlusTalentsTimesFraction()
    {
        ModelWorld.Start();
        var player = NewCurrentPlayer();
        // Weapon level 4 is outside the fixture, so give it a row of 30.
        QuenaroWeaponUtils.Dict.Add("4", new QuenaroWeapon { level = 4, atk = 30 });
        player.fightEquipMemory.Add(new Equip(["1", "1", "101", "4", "1"]));
        player.fightTalentMemory.Add(TalentWith("101", 1, AttributeType.ATK_add, 10));
        player.fightTalentMemory.Add(TalentWith("101", 2, AttributeType.ATK_update, 0.2));

        var hero = new Hero(["101", "101", "0"]);

        // (50 base + 30 weapon + 10 talent) * 1.2 = 108. The fraction covers the weapon and talent
        // amounts too, not just the base.
        Assert.Equal(108, hero.Attribute.Get(AttributeType.ATK_add), 9);
        Assert.Equal(108, hero.Attribute.Get(AttributeType.ATK_tmp), 9);
    }

    [Fact]
    public void AfterAnUpdateTheRunValuesStartAtFullHealth()
    {
        ModelWorld.Start();
        var player = NewCurrentPlayer();
        player.fightEquipMemory.Add(new Equip(["3", "3", "101", "2", "3"]));
        var hero = new Hero(["101", "101", "0"]);
        // The loss of 50 must be gone after the update, because current hit points are set again
        // to the new maximum: 200 from the row plus 140 from the level 2 ring.
        hero.Attribute.Sub(AttributeType.HP_tmp, 50);

        hero.AttributeUpdate();

        Assert.Equal(200 + 140, hero.Attribute.Get(AttributeType.HPMAX_add));
        Assert.Equal(340, hero.Attribute.Get(AttributeType.HPMAX_tmp));
        Assert.Equal(340, hero.Attribute.Get(AttributeType.HP_tmp));
        Assert.Equal(20, hero.Attribute.Get(AttributeType.DEF_tmp));
    }

    /// <summary>
    /// Built from a table id alone, the hero has a null id, so the weapon and talent stored for
    /// "101" are not matched and attack stays at the row's 50.
    /// </summary>
    [Fact]
    public void AHeroWithoutKeyGetsOnlyTheTableValues()
    {
        ModelWorld.Start();
        var player = NewCurrentPlayer();
        player.fightEquipMemory.Add(new Equip(["1", "1", "101", "3", "1"]));
        player.fightTalentMemory.Add(TalentWith("101", 1, AttributeType.ATK_add, 10));

        var hero = new Hero(101);

        Assert.Null(hero.id);
        Assert.Equal(50, hero.Attribute.Get(AttributeType.ATK_tmp));
    }

    /// <summary>
    /// The sum before scaling is 50 + 10 = 60. With -0.5 the factor is 0.5 and gives 30; with -1 or
    /// -1.5 it is zero or negative, so the fraction is dropped and 60 stands.
    /// </summary>
    [Theory]
    [InlineData(-1.0, 60.0)]
    [InlineData(-1.5, 60.0)]
    [InlineData(-0.5, 30.0)]
    [InlineData(0.3, 78.0)]
    public void AFractionIsAppliedOnlyWhenTheFactorIsPositive(double fraction, double expected)
    {
        ModelWorld.Start();
        var player = NewCurrentPlayer();
        player.fightTalentMemory.Add(TalentWith("101", 1, AttributeType.ATK_add, 10));
        player.fightTalentMemory.Add(TalentWith("101", 2, AttributeType.ATK_update, fraction));

        var hero = new Hero(["101", "101", "0"]);

        Assert.Equal(expected, hero.Attribute.Get(AttributeType.ATK_add), 9);
    }

    [Fact]
    public void FractionsAreSummedNotCompounded()
    {
        ModelWorld.Start();
        var player = NewCurrentPlayer();
        player.fightTalentMemory.Add(TalentWith("101", 1, AttributeType.DEF_update, 0.1));
        player.fightTalentMemory.Add(TalentWith("101", 2, AttributeType.DEF_update, 0.2));

        var hero = new Hero(["101", "101", "0"]);

        // 0.1 and 0.2 make one factor of 1.3, giving 26; multiplying them in turn would give 26.4.
        Assert.Equal(20 * 1.3, hero.Attribute.Get(AttributeType.DEF_add), 9);
    }

    [Fact]
    public void PermanentEffectsAddFlatsAndFractionsButNotHitPoints()
    {
        ModelWorld.Start();
        // The hp modifiers of effects 1 and 2 must have no influence here. Hit points rise through
        // hpMax alone, 200 + 50 = 250.
        ModelWorld.AddEffect(1, "力", atk: "1,10", hp: "1,999");
        ModelWorld.AddEffect(2, "坚", armor: "3,0.5", hp: "3,2");
        ModelWorld.AddEffect(3, "体", hpMax: "1,50");
        var player = NewCurrentPlayer();
        foreach (int id in new[] { 1, 2, 3 })
        {
            player.fightEffectMemory.Add(new HeroEffect(["101", id.ToString(CultureInfo.InvariantCulture)]));
        }
        // Effects of another hero do not count.
        player.fightEffectMemory.Add(new HeroEffect(["102", "1"]));

        var hero = new Hero(["101", "101", "0"]);

        // Attack is 50 + 10; counting hero 102's copy of effect 1 would make it 70. Defence is 20
        // * 1.5.
        Assert.Equal(60, hero.Attribute.Get(AttributeType.ATK_tmp));
        Assert.Equal(30, hero.Attribute.Get(AttributeType.DEF_tmp));
        Assert.Equal(250, hero.Attribute.Get(AttributeType.HP_tmp));
    }

    /// <summary>
    /// With no row there is nothing to calculate from, so AttributeUpdate leaves the set as it was
    /// instead of clearing it.
    /// </summary>
    [Fact]
    public void AHeroWithoutTableRowKeepsItsSet()
    {
        ModelWorld.Start();
        NewCurrentPlayer();
        var hero = new Hero(["999", "999", "0"]);
        Assert.Null(hero.quenaroHero);
        hero.Attribute.Update(AttributeType.ATK_tmp, 7);

        hero.AttributeUpdate();

        Assert.Equal(7, hero.Attribute.Get(AttributeType.ATK_tmp));
    }

    /// <summary>
    /// The second and third fields must both be whole numbers; a decimal such as "1.5" is refused
    /// as well.
    /// </summary>
    [Theory]
    [InlineData("a")]
    [InlineData("1.5")]
    public void TheTextFormRefusesANonNumericId(string bad)
    {
        ModelWorld.Start();
        Assert.Throws<FormatException>(() => new Hero(["101", bad, "0"]));
        Assert.Throws<FormatException>(() => new Hero(["101", "101", bad]));
    }

    [Fact]
    public void ARunEffectAddsFlatsThenScalesAndStopsHitPointsAtTheMaximum()
    {
        ModelWorld.Start();
        NewCurrentPlayer();
        var hero = new Hero(["101", "101", "0"]);
        var effect = new HeroEffect { atk1 = 10, atk3 = 0.5, hp1 = 100, hp3 = 0.1, armor3 = -2 };

        hero.AttributeEffectUpdate(effect);

        // Attack is (50 + 10) * 1.5 = 90. Armor's fraction -2 gives a negative factor and is
        // skipped. Hit points would reach (200 + 100) * 1.1 = 330 but stop at the maximum of 200,
        // which itself does not move.
        Assert.Equal(90, hero.Attribute.Get(AttributeType.ATK_tmp), 9);
        Assert.Equal(20, hero.Attribute.Get(AttributeType.DEF_tmp));
        Assert.Equal(200, hero.Attribute.Get(AttributeType.HP_tmp), 9);
        Assert.Equal(200, hero.Attribute.Get(AttributeType.HPMAX_tmp));
    }
}
