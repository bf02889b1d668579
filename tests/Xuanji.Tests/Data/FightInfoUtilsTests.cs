/*
 * Pins the exact wording of the tips and news lines built by FightInfoUtils, colour markup
 * included. Scripted draws from SequenceRandom, put in Host.Random, decide which tip, news
 * template and table row come out, and its record of ranges shows what was asked and in which
 * order. Host and the table classes are static, so a test that draws or reads tables sets them up
 * itself first.
 */
using Xuanji.Game.Data;
using Xuanji.Game.Model;
using Xuanji.Game.Platform;

namespace Xuanji.Tests.Data;

public sealed class FightInfoUtilsTests
{
    [Fact]
    public void ColourMarkupAndTipsAreExact()
    {
        Assert.Equal("[color=#FF9933]宝石[/color]", FightInfoUtils.GetColor("宝石"));
        Assert.Equal("[color=#FF9933]天赋升级和装备升级是提升实力的重要保障！！！[/color]", FightInfoUtils.Newinfo1());
        Assert.Equal("看[color=#FF9933]广告[/color]可以解锁更多职业", FightInfoUtils.Newinfo2());
        Assert.Equal(
            "提升大揭秘:天赋升级使用[color=#FF9933]宝石[/color],装备升级[color=#FF9933]宝珠[/color],游戏内商店购买使用[color=#FF9933]金币[/color]和[color=#FF9933]钻石[/color]",
            FightInfoUtils.Newinfo3());
        Assert.Equal("进入[color=#FF9933]开始冒险[/color]体验探秘的游戏乐趣。", FightInfoUtils.Newinfo4());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    public void GetNewInfoDrawsOneOfFourTips(int draw, int tip)
    {
        // The scripted draw is taken modulo the range and added to its minimum: with (1, 5), draw
        // 0 gives 1 + 0 % 4 = tip 1 and draw 3 gives tip 4.
        var random = new SequenceRandom(draw);
        Host.Random = random;
        var expected = tip switch { 1 => FightInfoUtils.Newinfo1(), 2 => FightInfoUtils.Newinfo2(), 3 => FightInfoUtils.Newinfo3(), _ => FightInfoUtils.Newinfo4() };
        Assert.Equal(expected, FightInfoUtils.GetNewInfo());
        Assert.Equal([(1, 5)], random.Asked);
    }

    [Fact]
    public void NewsLinesNameATableCultivatorMonsterAndHero()
    {
        ShippedTables.Load();
        var name = QuenaroPlayernameUtils.Dict.GetAt(2).Value.name;
        var monster = QuenaroMonsterUtils.Dict.GetAt(4).Value.name;
        var hero = QuenaroHeroUtils.Dict.GetAt(1).Value.name;

        // The first draw is the index of the name row, the second picks the template: 0 becomes 1
        // + 0 % 4 = 1, the first of four.
        Host.Random = new SequenceRandom(2, 0);
        Assert.Equal($"可喜可贺，[color=#FF9933]{name}[/color]终于突破境界，达到了，恐怖如斯。", FightInfoUtils.GetTemplate());

        // This template needs a third draw for the monster row; the ranges checked below fix the
        // order as name, template, monster.
        var random = new SequenceRandom(2, 1, 4);
        Host.Random = random;
        Assert.Equal($"[color=#FF9933]{name}[/color]击败了秘境<<灵谷秘境>>,大BOSS[color=#FF9933]{monster}[/color]。", FightInfoUtils.GetTemplate());
        Assert.Equal([(0, QuenaroPlayernameUtils.Dict.Count), (1, 5), (0, QuenaroMonsterUtils.Dict.Count)], random.Asked);

        Host.Random = new SequenceRandom(2, 2);
        Assert.Equal($"老板[color=#FF9933]{name}[/color]又从宝阁淘到了<<[color=#FF9933]至尊境渡劫丹[/color]>>，宝物出世，天降异光。", FightInfoUtils.GetTemplate());

        Host.Random = new SequenceRandom(2, 3, 1);
        Assert.Equal($"[color=#FF9933]{name}[/color]使用召唤令获得了道友<<[color=#FF9933]{hero}[/color]>>，队伍实力更上一层楼。", FightInfoUtils.GetTemplate());
    }

    [Fact]
    public void EmptyNameTableFallsBackToATip()
    {
        // With no names, a draw over the name table would divide by zero in SequenceRandom, so the
        // only scripted draw must go to the tip: 1 + 1 % 4 = 2.
        Host.Resources = MemoryResources.WithEmptyTables();
        StaticDataReader.LoadAll();
        Host.Random = new SequenceRandom(1);
        Assert.Equal(FightInfoUtils.Newinfo2(), FightInfoUtils.GetTemplate());
    }
}
