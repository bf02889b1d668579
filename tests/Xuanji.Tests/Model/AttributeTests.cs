/*
 * Pins down the arithmetic of Attribute, a set of numbers stored by AttributeType. Get answers
 * zero for a key that is not stored, Add and Update may leave a negative value, and Sub stops at
 * zero. The text constructor takes ten whole numbers in key order and throws FormatException for
 * the bad input tried here.
 */
using Xuanji.Game.Model;
using Attribute = Xuanji.Game.Model.Attribute;

namespace Xuanji.Tests.Model;

public class AttributeTests
{
    [Fact]
    public void FreshSetAnswersZeroForEveryKeyIncludingCount()
    {
        var set = new Attribute();
        // The loop includes Count, which can be used as a key although a fresh set does not store
        // it.
        for (var key = AttributeType.HPMAX_add; key <= AttributeType.Count; key++)
        {
            Assert.Equal(0.0, set.Get(key));
        }

        Assert.Equal(10, set.Atts().Count);
    }

    /// <summary>
    /// 20 - 30 would be -10 and is held at 0, while 20 - 5 gives 15. A negative amount adds: 20 -
    /// (-5) is 25.
    /// </summary>
    [Theory]
    [InlineData(20, 30, 0)]
    [InlineData(20, 20, 0)]
    [InlineData(20, 5, 15)]
    [InlineData(20, -5, 25)]
    public void SubNeverGoesBelowZero(double start, double amount, double expected)
    {
        var set = new Attribute();
        set.Update(AttributeType.HP_tmp, start);
        set.Sub(AttributeType.HP_tmp, amount);
        Assert.Equal(expected, set.Get(AttributeType.HP_tmp));
    }

    [Fact]
    public void SubOnAnAbsentKeyChangesNothingWhileAddCreatesIt()
    {
        var set = new Attribute();
        // Count is absent from a fresh set, so Sub must not create it, not even as zero. Add does
        // create it, and stores -3 without a lower limit.
        set.Sub(AttributeType.Count, 3);
        Assert.False(set.Atts().ContainsKey(AttributeType.Count));
        set.Add(AttributeType.Count, -3);
        Assert.Equal(-3.0, set.Get(AttributeType.Count));
    }

    [Fact]
    public void AddAccumulatesUnclampedAndUpdateReplaces()
    {
        var set = new Attribute();
        set.Add(AttributeType.ATK_add, 5);
        set.Add(AttributeType.ATK_add, 7);
        Assert.Equal(12.0, set.Get(AttributeType.ATK_add));
        set.Add(AttributeType.DEF_add, -4);
        Assert.Equal(-4.0, set.Get(AttributeType.DEF_add));
        set.Update(AttributeType.ATK_add, 3);
        Assert.Equal(3.0, set.Get(AttributeType.ATK_add));
    }

    [Fact]
    public void ClearGivesTheAnswersOfAFreshSet()
    {
        var set = new Attribute();
        set.Add(AttributeType.HP_tmp, 9);
        set.Update(AttributeType.ATK_update, 0.5);
        set.Sub(AttributeType.HP_tmp, 2);
        set.Clear();
        // Compares the stored entries, so Clear has to put back the ten zeros and not leave an
        // empty set.
        Assert.Equal(new Attribute().Atts(), set.Atts());
    }

    [Fact]
    public void TextFormFillsTheKeysInOrder()
    {
        // Each position belongs to one key, so 10, 20 and 30 go to the first three and the rest
        // stay zero.
        var set = new Attribute(["10", "20", "30", "0", "0", "0", "0", "0", "0", "0"]);
        Assert.Equal(10.0, set.Get(AttributeType.HPMAX_add));
        Assert.Equal(20.0, set.Get(AttributeType.ATK_add));
        Assert.Equal(30.0, set.Get(AttributeType.DEF_add));
        Assert.Equal(0.0, set.Get(AttributeType.DEF_tmp));
    }

    [Theory]
    [InlineData("1.5")]
    [InlineData("x")]
    [InlineData("")]
    public void TextFormRefusesAnythingButWholeNumbers(string bad)
    {
        // The list has ten elements, so only the bad second one can cause the exception.
        Assert.Throws<FormatException>(() => new Attribute(["1", bad, "0", "0", "0", "0", "0", "0", "0", "0"]));
    }

    [Fact]
    public void TextFormNeedsTenElements()
    {
        // Both texts are valid numbers; the length alone is refused.
        Assert.Throws<FormatException>(() => new Attribute(["1", "2"]));
    }
}
