/*
 * Pins the display text and small formatting helpers of CommonUtil against a few known items,
 * monsters and effects. The constructor fills the static tables before each case, and the tests
 * then compare exact strings, including trailing spaces. Lists arrive as text, with "|" between
 * entries and "," inside them, and "0" stands for an empty list.
 */
using Xuanji.Game.Model;

namespace Xuanji.Tests.Model;

public class CommonUtilTextTests
{
    public CommonUtilTextTests()
    {
        ModelWorld.Start();
        ModelWorld.AddItem(1, "灵药");
        ModelWorld.AddItem(7, "符箓");
        ModelWorld.AddMonster(3, "山魈", 10, 10, 10);
        ModelWorld.AddMonster(5, "赤狐", 10, 10, 10);
        ModelWorld.AddEffect(11, "剑意", info: "攻击提升");
        ModelWorld.AddEffect(12, "护体");
    }

    /// <summary>
    /// Item 99 has no row and is left out. The count is copied as text, so "7,x" prints x instead
    /// of failing.
    /// </summary>
    [Theory]
    [InlineData("0", "")]
    [InlineData("1,5|7,2", "灵药(5) 符箓(2) ")]
    [InlineData("1,5|99,2|7,x", "灵药(5) 符箓(x) ")]
    public void ItemInfoNamesKnownItemsWithTheirCounts(string list, string expected) =>
        Assert.Equal(expected, CommonUtil.getItemInfo(list));

    [Theory]
    [InlineData("0", "")]
    [InlineData("3,2|5,1", "山魈(2) 赤狐(1) ")]
    public void MonsterInfoNamesKnownMonsters(string list, string expected) =>
        Assert.Equal(expected, CommonUtil.getMonster(list));

    /// <summary>
    /// Here 1 is 金币, 2 is 宝珠 and 3 is 宝石; number 4 has no name and adds nothing.
    /// </summary>
    [Theory]
    [InlineData("0", "")]
    [InlineData("1,100|3,5", "金币:100 宝石:5 ")]
    [InlineData("4,10|2,3", "宝珠:3 ")]
    public void CurrencyInfoUsesTheSignInNumbering(string list, string expected) =>
        Assert.Equal(expected, CommonUtil.getHuoBiInfo(list));

    /// <summary>
    /// The last character goes even when no effect is known: "98,99" leaves the bare prefix, which
    /// then loses its colon. Effect 12 has info "0", so no brackets follow its name.
    /// </summary>
    [Theory]
    [InlineData("0", "")]
    [InlineData("11,12", "效果:剑意(攻击提升),护体")]
    [InlineData("12", "效果:护体")]
    [InlineData("98,99", "效果")]
    public void EffectInfoDropsTheLastCharacter(string list, string expected) =>
        Assert.Equal(expected, CommonUtil.getEffectInfo(list));

    [Theory]
    [InlineData(1, "一")]
    [InlineData(11, "十一")]
    [InlineData(15, "十五")]
    public void SignDaysAreChineseNumerals(int day, string expected) => Assert.Equal(expected, CommonUtil.GetSign(day));

    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    [InlineData(-1)]
    public void OtherDaysHaveNoNumeral(int day) => Assert.Equal("", CommonUtil.GetSign(day));

    /// <summary>
    /// Rounding goes towards negative infinity, so -0.5 becomes -1 rather than 0, and NaN is shown
    /// as 0.
    /// </summary>
    [Theory]
    [InlineData(12.99, 12)]
    [InlineData(-0.5, -1)]
    [InlineData(3.0, 3)]
    [InlineData(-3.0, -3)]
    [InlineData(double.NaN, 0)]
    public void DisplayedNumbersRoundDown(double value, long expected) => Assert.Equal(expected, CommonUtil.GetLong(value));

    [Fact]
    public void CompositeIdsJoinWithADash()
    {
        Assert.Equal("12-7", CommonUtil.getId2(12, 7));
        Assert.Equal("12-a", CommonUtil.getId2(12, "a"));
        Assert.Equal("b-a", CommonUtil.getId2("b", "a"));
        Assert.Equal("1-2-3", CommonUtil.getId3(1, 2, 3));
        // An empty field between two bars is kept, so positions in the list do not shift.
        Assert.Equal(["1", "", "2"], CommonUtil.Split1("1||2"));
        Assert.Equal(["1", "2"], CommonUtil.Split2("1,2"));
    }
}
