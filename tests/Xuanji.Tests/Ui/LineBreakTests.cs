/*
 * Checks where LineBreaker splits text: by width, at spaces and newlines, and around punctuation
 * that may not start or end a line. Lines runs the breaker with a fixed-width measurer and turns
 * the ranges it fills in into strings, which the tests compare or scan.
 */
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

public class LineBreakTests
{
    // The fallback measurer at size 10: CJK 10 wide, ASCII 5.
    private static string[] Lines(string text, float width)
    {
        var lines = new List<(int Start, int Length)>();
        LineBreaker.Break(text, width, c => FallbackTextMeasurer.Instance.Advance(c, 10), lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    /// <summary>
    /// In the second case four characters fit in 40, but the comma would then start a line, so 四
    /// moves down with it. HPMAX is 25 wide and doesn't fit after 获得, so it moves whole; a word
    /// wider than the line is cut.
    /// </summary>
    [Theory]
    [InlineData("一二三四五六七", 50, "一二三四五|六七")]
    [InlineData("一二三四，五六", 40, "一二三|四，五六")]
    [InlineData("一二三四。", 40, "一二三|四。")]
    [InlineData("一二三《四》", 40, "一二三|《四》")]
    [InlineData("一二（三四五六", 30, "一二|（三四|五六")]
    [InlineData("一二三“四五”", 40, "一二三|“四五”")]
    [InlineData("获得HPMAX加成", 40, "获得|HPMAX加|成")]
    [InlineData("hello world again", 40, "hello|world|again")]
    [InlineData("甲乙\n丙", 100, "甲乙|丙")]
    [InlineData("abcdefghijkl", 30, "abcdef|ghijkl")]
    [InlineData("", 30, "")]
    public void BreaksWithinWidthByThePunctuationRules(string text, float width, string expected) =>
        Assert.Equal(expected, string.Join("|", Lines(text, width)));

    [Theory]
    [InlineData("，。！？、；：）》」』】”")]
    public void ClosingPunctuationNeverStartsALine(string closers)
    {
        foreach (char c in closers)
        {
            // Three characters fill a line, so the first closer falls just where the second line
            // would begin.
            var lines = Lines($"一二三{c}四五六{c}七八九{c}", 30);
            Assert.All(lines.Skip(1), l => Assert.False(LineBreaker.IsClosing(l[0]), $"'{l}' starts with {c}"));
        }
    }

    [Theory]
    [InlineData("（《「『【“")]
    public void OpeningPunctuationNeverEndsALine(string openers)
    {
        foreach (char c in openers)
        {
            // The first opener is the third character, just where the first line would end.
            var lines = Lines($"一二{c}三四五{c}六七{c}八", 30);
            Assert.All(lines.SkipLast(1), l => Assert.False(LineBreaker.IsOpening(l[^1]), $"'{l}' ends with {c}"));
        }
    }
}
