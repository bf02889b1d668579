/*
 * Checks the colour markup in its three uses: Parse splits text into coloured spans, Validate
 * reports bad layout data, and Strip leaves the readable text. Malformed tags are kept as plain
 * text by the lenient parse but are an error to Validate.
 */
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

public class MarkupTests
{
    // Spans written as "text@colour" with W for the base colour (white).
    [Theory]
    [InlineData("普通", "普通@W")]
    [InlineData("获得[color=#FF0000]宝珠[/color]十颗", "获得@W|宝珠@#FF0000|十颗@W")]
    [InlineData("[color=#00FF00]外[color=#0000FF]内[/color]外[/color]后", "外@#00FF00|内@#0000FF|外@#00FF00|后@W")]
    [InlineData("前[color=#123456]没有结束", "前@W|没有结束@#123456")]
    [InlineData("[b]粗[/b]", "[b]粗[/b]@W")]
    [InlineData("多余[/color]闭合", "多余[/color]闭合@W")]
    [InlineData("[color=#GG0000]坏[/color]色", "[color=#GG0000]坏[/color]色@W")]
    [InlineData("[color=#FF0000][color=red]x[/color]y[/color]", "[color=red]x[/color]y@#FF0000")]
    [InlineData("[COLOR=#ff8800]大写[/COLOR]", "大写@#FF8800")]
    [InlineData("[color=#FF0000", "[color=#FF0000@W")]
    public void RuntimeParseGivesColouredSpans(string text, string expected)
    {
        var spans = new List<TextSpan>();
        // The lenient parse returns true even for broken markup. A malformed opener still pairs
        // with its own closer: in the nested case the first [/color] belongs to [color=red], so y
        // stays red and only the last one ends the span.
        Assert.True(Markup.Parse(text, UiColor.White, spans, strict: false, out _));
        var shown = string.Join("|", spans.Select(s => $"{s.Text}@{(s.Color == UiColor.White ? "W" : s.Color.ToString())}"));
        Assert.Equal(expected, shown);
    }

    [Theory]
    [InlineData("[color=#GG0000]坏[/color]")]
    [InlineData("[color=red]坏[/color]")]
    [InlineData("[color=#FF00]短[/color]")]
    public void MalformedColourIsAnErrorInLayoutData(string text)
    {
        // A null result would mean that the text is valid.
        var error = Markup.Validate(text);
        Assert.NotNull(error);
        Assert.Contains("bad colour", error);
    }

    [Fact]
    public void StripKeepsOnlyWhatThePlayerReads() =>
        Assert.Equal("获得宝珠十颗", Markup.Strip("获得[color=#FF0000]宝珠[/color]十颗"));
}
