/*
 * Checks the granting and taking back of items and effects directly on a hero, without a board.
 * The tests add rows, call RunItemRules, then compare the hero's values and three of the player's
 * memories: held items, listed effects and timed effects. Whether an effect is listed decides
 * whether its armour can be taken back later, so most tests check values and lists together. The
 * last test covers how an item id is read from a loosely typed value.
 */
using Xuanji.Game.Model;
using Xuanji.Game.Realm.Items;

namespace Xuanji.Tests.RunItems;

public class RunItemRulesTests : RunFixture
{
    [Fact]
    public void EffectsOfAPlainItemChangeTheValuesOnceAndAreNotListed()
    {
        AddEffect(9001, atk: "1,7");
        AddEffect(9002, armor: "1,5");
        AddItem(9101, 1, "9001,9002");
        double atk = Value(AttributeType.ATK_tmp), def = Value(AttributeType.DEF_tmp);

        RunItemRules.GrantItem(Hero, 9101);

        Assert.Equal(atk + 7, Value(AttributeType.ATK_tmp));
        Assert.Equal(def + 5, Value(AttributeType.DEF_tmp));
        Assert.Empty(Player.cityEffectMemory.GetAll());
        // The item itself is held although neither of its effects is listed.
        Assert.Single(Player.cityItemEffectMemory.GetAll());
    }

    [Theory]
    [InlineData("0")]
    [InlineData("99999")]
    public void UnknownOrEmptyEffectListsChangeNothing(string group)
    {
        // ToDictionary copies the values, so the grants below cannot change what they are compared
        // with.
        var before = Hero.Attribute.Atts().ToDictionary();

        RunItemRules.GrantEffects(Hero, group, Hero.heroId, RunItemRules.EffectItemType);
        RunItemRules.GrantItem(Hero, 99999);

        Assert.Equal(before, Hero.Attribute.Atts());
        Assert.Empty(Player.cityEffectMemory.GetAll());
        Assert.Empty(Player.cityEffectNumMemory.GetAll());
        Assert.Empty(Player.cityItemEffectMemory.GetAll());
    }

    [Fact]
    public void SpecialEffectsComeAlongOneLevelDeep()
    {
        // The chain is 9001 to 9002 to 9003. One level gives 1 + 10 = 11; following 9003 as well
        // would give 111.
        AddEffect(9001, atk: "1,1", speciaId: "9002");
        AddEffect(9002, atk: "1,10", speciaId: "9003", time: 3);
        AddEffect(9003, atk: "1,100");
        double atk = Value(AttributeType.ATK_tmp);

        RunItemRules.GrantEffects(Hero, "9001", Hero.heroId, RunItemRules.EffectItemType);

        Assert.Equal(atk + 11, Value(AttributeType.ATK_tmp));
        Assert.Equal([9001, 9002], Player.cityEffectMemory.GetAll().Select(e => e.id));
        // The special's own duration is not followed.
        Assert.Empty(Player.cityEffectNumMemory.GetAll());
    }

    /// <summary>
    /// With defence 10, hit points 50 and armour 30, defence pays 10 and hit points the other 20,
    /// leaving 0 and 30. With only 15 hit points the result stops at 0. Negative and fraction
    /// armour take nothing off, yet the effect still leaves the list.
    /// </summary>
    [Theory]
    [InlineData(10, 50, "1,30", 0, 30)]
    [InlineData(40, 50, "1,30", 10, 50)]
    [InlineData(10, 15, "1,30", 0, 0)]
    [InlineData(10, 50, "1,-30", 10, 50)]
    [InlineData(10, 50, "3,0.5", 10, 50)]
    public void ArmourTakenBackComesOffDefenceThenHitPoints(double def, double hp, string armor, double defAfter, double hpAfter)
    {
        AddEffect(9001, armor: armor);
        RunItemRules.GrantEffects(Hero, "9001", Hero.heroId, RunItemRules.EffectItemType);
        // Set after the grant, which has already raised defence, so that each case starts from
        // exactly its own numbers.
        Set(AttributeType.DEF_tmp, def);
        Set(AttributeType.HP_tmp, hp);

        RunItemRules.TakeArmourBack(Hero, "9001");

        Assert.Equal(defAfter, Value(AttributeType.DEF_tmp));
        Assert.Equal(hpAfter, Value(AttributeType.HP_tmp));
        Assert.Empty(Player.cityEffectMemory.GetAll());
    }

    [Theory]
    // An armour item's flat armour is listed, so it can soak and is taken back with the item.
    [InlineData(2, "1,30", true)]
    // Its fraction armour is not: there is nothing flat to soak or take back.
    [InlineData(2, "3,0.15", false)]
    // Other items' armour is never listed and never taken back.
    [InlineData(1, "1,30", false)]
    [InlineData(3, "1,30", false)]
    public void OnlyAnArmourItemsFlatArmourIsListedAndTakenBack(int type, string armor, bool listed)
    {
        AddEffect(9001, armor: armor);
        RunItemRules.GrantEffects(Hero, "9001", Hero.heroId, type);
        Assert.Equal(listed, Player.cityEffectMemory.Get(9001, out _));
        // Read after the grant, so it already includes the armour; taking it back must remove 30
        // only where the effect was listed.
        double def = Value(AttributeType.DEF_tmp);

        RunItemRules.TakeArmourBack(Hero, "9001");

        Assert.Equal(listed ? def - 30 : def, Value(AttributeType.DEF_tmp));
        Assert.Empty(Player.cityEffectMemory.GetAll());
    }

    /// <summary>
    /// The value is typed as object because message parameters travel as objects. Unreadable text
    /// and null return false and leave 0.
    /// </summary>
    [Theory]
    [InlineData("12", true, 12)]
    [InlineData(12, true, 12)]
    [InlineData("x", false, 0)]
    [InlineData(null, false, 0)]
    public void AnItemIdReadsFromTextOrNumber(object? value, bool ok, int id)
    {
        Assert.Equal(ok, ParaText.TryInt(value, out int read));
        Assert.Equal(id, read);
    }
}
