/*
 * Covers how equipment and talents turn table rows and saved text into attribute values. An Equip
 * looks up the row for its slot and level and holds that single stat. A Talent gathers values over
 * successive AttributeUpdate calls, or restores them from its saved fields. Flat amounts live
 * under the _add keys and fractions under the _update keys; HeroTests covers how a hero combines
 * them.
 */
using System.Globalization;
using Xuanji.Game.Data;
using Xuanji.Game.Model;

namespace Xuanji.Tests.Model;

public class EquipTalentTests
{
    [Theory]
    [InlineData("1", 1, EquipType.Weapon, AttributeType.ATK_add, 10.0)]
    [InlineData("2", 2, EquipType.Clothes, AttributeType.DEF_add, 4.0)]
    [InlineData("3", 3, EquipType.Ring, AttributeType.HPMAX_add, 100.0)]
    public void ANewPieceCarriesOnlyItsLevelZeroStat(string equipId, int slot, EquipType expectedType, AttributeType key, double value)
    {
        ModelWorld.Start();
        // The fourth field is the upgrade level and the fifth the slot, from which equipType
        // comes.
        var equip = new Equip([equipId, equipId, "101", "0", slot.ToString(CultureInfo.InvariantCulture)]);

        Assert.Equal(expectedType, equip.equipType);
        Assert.Equal(value, equip.Attribute.Get(key));
        // The sum over the whole set equals the one expected stat, which shows that no other key
        // was filled.
        Assert.Equal(value, equip.Attribute.Atts().Values.Sum());
    }

    [Fact]
    public void AnUpgradedPieceCarriesItsLevelsValueNotASum()
    {
        ModelWorld.Start();
        var equip = new Equip(["1", "1", "101", "0", "1"]);
        // Setting the level is followed by AttributeUpdate to refresh the set. The result is level
        // 1's own 15, not 10 + 15.
        equip.QiangHuaLevel = 1;
        equip.AttributeUpdate();
        Assert.Equal(15, equip.Attribute.Get(AttributeType.ATK_add));
    }

    [Fact]
    public void ALevelWithoutRowCarriesNothing()
    {
        ModelWorld.Start();
        // The fixture has shield rows for levels 0 to 3, so level 9 finds none.
        var equip = new Equip(["2", "2", "101", "9", "2"]);
        Assert.All(equip.Attribute.Atts().Values, v => Assert.Equal(0.0, v));
    }

    [Fact]
    public void AnUnknownEquipmentKindLeavesThePieceWithoutRow()
    {
        ModelWorld.Start();
        var equip = new Equip(["7", "7", "101", "0", "1"]);
        Assert.Null(equip.quenaroEquip);
        // The type still comes from slot 1 although kind 7 has no row.
        Assert.Equal(EquipType.Weapon, equip.equipType);
        Assert.Equal(7, equip.equipId);
        Assert.All(equip.Attribute.Atts().Values, v => Assert.Equal(0.0, v));
    }

    /// <summary>
    /// Flats add up, 10 + 15 = 25, but a later fraction replaces the earlier one: 0.15 stands, not
    /// 0.25. A level that brings no flat attack leaves the 25 untouched.
    /// </summary>
    [Fact]
    public void FlatAmountsAccumulateWhileTheLatestFractionWins()
    {
        var talent = new Talent();
        talent.AttributeUpdate(new QuenaroTalentLv { atk = "1,10" }, 1, 4, "101");
        talent.AttributeUpdate(new QuenaroTalentLv { atk = "1,15" }, 1, 4, "101");
        talent.AttributeUpdate(new QuenaroTalentLv { atk = "3,0.1" }, 1, 4, "101");
        Assert.Equal(25, talent.Attribute.Get(AttributeType.ATK_add));
        Assert.Equal(0.1, talent.Attribute.Get(AttributeType.ATK_update));

        talent.AttributeUpdate(new QuenaroTalentLv { atk = "3,0.15", def = "1,3", hp_max = "3,0.05" }, 2, 4, "101");
        Assert.Equal(25, talent.Attribute.Get(AttributeType.ATK_add));
        Assert.Equal(0.15, talent.Attribute.Get(AttributeType.ATK_update));
        Assert.Equal(3, talent.Attribute.Get(AttributeType.DEF_add));
        Assert.Equal(0.05, talent.Attribute.Get(AttributeType.HPMAX_update));
    }

    /// <summary>
    /// None of these is kind 1 or 3, so the values stay zero while type, talent id and hero id are
    /// still overwritten.
    /// </summary>
    [Theory]
    [InlineData("0")]
    [InlineData("2,50")]
    [InlineData("9,0.5")]
    public void ALevelWithoutKnownModifiersChangesOnlyTheOwner(string modifier)
    {
        var talent = new Talent();
        talent.AttributeUpdate(new QuenaroTalentLv { atk = modifier, def = modifier, hp_max = modifier }, 3, 8, "104");
        Assert.Equal((3, 8, "104"), (talent.type, talent.talentId, talent.heroId));
        Assert.All(talent.Attribute.Atts().Values, v => Assert.Equal(0.0, v));
    }

    [Fact]
    public void ASavedTalentRestoresItsSixValuesButNotItsType()
    {
        // After talent id and hero id come the three flats, then the three fractions, in the order
        // attack, defence, maximum hit points. The type is not among the fields, so it stays 0.
        var talent = new Talent(["4", "101", "25", "1.5", "-2", "0.1", "0", "0.05"]);
        Assert.Equal((4, "101", 0), (talent.talentId, talent.heroId, talent.type));
        double[] expected = [25, 1.5, -2, 0.1, 0, 0.05];
        AttributeType[] keys =
        [
            AttributeType.ATK_add, AttributeType.DEF_add, AttributeType.HPMAX_add,
            AttributeType.ATK_update, AttributeType.DEF_update, AttributeType.HPMAX_update,
        ];
        Assert.Equal(expected, keys.Select(talent.Attribute.Get));
    }

    /// <summary>
    /// Parsing must not accept a comma as a decimal or group separator, nor NaN or infinity, which
    /// would spread through later sums.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("0,2")]
    [InlineData("")]
    public void ASavedTalentRefusesNumbersThatAreNotPlainDecimals(string bad)
    {
        Assert.Throws<FormatException>(() => new Talent(["4", "101", bad, "0", "0", "0", "0", "0"]));
    }

    [Fact]
    public void APlanReadsItsThreeFields()
    {
        var plan = new TalentPlan(["103", "12", "2"]);
        Assert.Equal(("103", 12, 2), (plan.heroId, plan.talentId, plan.listSelect));
    }
}
