/*
 * Checks how model objects are built from table rows and text fields. A modifier is written
 * "kind,amount": kind 1 is a flat amount and kind 3 a fraction. HeroEffect stores the two apart,
 * while Monster applies them at once to its row's stats. Rows must be in the static tables before
 * the object is built, because the constructors look them up; a missing row leaves a null
 * reference and zero values.
 */
using Xuanji.Game.Data;
using Xuanji.Game.Model;

namespace Xuanji.Tests.Model;

public class EffectMonsterTests
{
    [Fact]
    public void AnEffectDecodesItsModifiersAndCopiesItsRow()
    {
        ModelWorld.Start();
        // Kind 2 is not a known modifier, so armor "2,9" decodes to zero in both forms. The helper
        // sets icon to the id and type to 1, which explains the 8 and 1 expected below.
        ModelWorld.AddEffect(8, "回春", atk: "1,5", armor: "2,9", hpMax: "3,0.1", hp: "3,0.2", time: 3, speciaId: "9", info: "每步回血");

        var effect = new HeroEffect(["101", "8"]);

        Assert.Equal((5, 0.0), (effect.atk1, effect.atk3));
        Assert.Equal((0, 0.0), (effect.armor1, effect.armor3));
        Assert.Equal((0, 0.1), (effect.hp_max1, effect.hp_max3));
        Assert.Equal((0, 0.2), (effect.hp1, effect.hp3));
        Assert.Equal((3, "9", "每步回血", 8, 1, "回春"), (effect.time, effect.speciaId, effect.info, effect.icon, effect.type, effect.name));
    }

    [Fact]
    public void AnEffectMissingFromTheTableCarriesNothing()
    {
        ModelWorld.Start();
        var effect = new HeroEffect(["101", "77"]);
        Assert.Null(effect.quenaroEffect);
        Assert.Equal(("101", 77, 0, 0, 0.0, ""), (effect.heroId, effect.id, effect.time, effect.atk1, effect.hp3, effect.name));
    }

    /// <summary>
    /// From a base attack of 40, "3,0.5" gives 40 * 1.5 = 60 and "1,15" gives 55. Fractions of -1
    /// and -2 make the factor zero or negative and leave 40, as does the unknown kind 2. The text
    /// "0" yields 0, not the base.
    /// </summary>
    [Theory]
    [InlineData("3,0.5", 60.0)]
    [InlineData("1,15", 55.0)]
    [InlineData("0", 0.0)]
    [InlineData("3,-1", 40.0)]
    [InlineData("3,-2", 40.0)]
    [InlineData("2,99", 40.0)]
    public void AFloorScalesTheMonstersAttack(string modifier, double expected)
    {
        ModelWorld.Start();
        ModelWorld.AddMonster(301, "山魈", hp: 100, atk: 40, def: 8);

        var monster = new Monster(301, new QuenaroCityLv { atk = modifier, def = "1,2", hp = "3,-1" });

        Assert.Equal(expected, monster.Attribute.Get(AttributeType.ATK_tmp), 9);
        // Defence is 8 + 2 = 10, and the fraction -1 leaves hit points at 100. Results go to the
        // _tmp keys; HPMAX_tmp and ATK_add stay 0.
        Assert.Equal(10, monster.Attribute.Get(AttributeType.DEF_tmp));
        Assert.Equal(100, monster.Attribute.Get(AttributeType.HP_tmp));
        Assert.Equal(0, monster.Attribute.Get(AttributeType.HPMAX_tmp));
        Assert.Equal(0, monster.Attribute.Get(AttributeType.ATK_add));
    }

    [Fact]
    public void AMonsterMissingFromTheTableHasNoStats()
    {
        ModelWorld.Start();
        var monster = new Monster(999, new QuenaroCityLv { atk = "1,5" });
        Assert.Null(monster.quenaroMonster);
        Assert.All(monster.Attribute.Atts().Values, v => Assert.Equal(0.0, v));
    }

    [Fact]
    public void ARealmAndASignReadTheirTextForms()
    {
        ModelWorld.Start();
        QuenaroCityUtils.Dict.Add(2, new QuenaroCity { id = 2, name = "青冥谷" });
        Assert.Equal("青冥谷", new City(["2"]).quenaroCity?.name);
        Assert.Null(new City(["3"]).quenaroCity);

        // A sign given two fields has an empty time.
        var sign = new Sign(["4", "1"]);
        Assert.Equal((4, 1, ""), (sign.id, sign.status, sign.time));
    }

    [Fact]
    public void AnItemTakesItsIdFromItsRow()
    {
        var item = new ItemEffect(new QuenaroItem { id = 12, name = "护心镜" });
        Assert.Equal(12, item.itemId);
        Assert.Null(new ItemEffect().quenaroItem);
    }
}
