/*
 * Checks that a text cut by VisibleCharacters lays out, colours and draws like the shorter text
 * would, and that typing it out allocates nothing. Field makes a 10-point text of a given width,
 * and Picture turns its layout into a value that can be compared. The last two tests go through
 * Root.BuildDrawList, so they cover drawing as well as layout.
 */
using Xuanji.Game.Screens;
using Xuanji.Game.Text;
using Xuanji.Tests.Fonts;
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

/// <summary>A text shown a character at a time through <see cref="TextField.VisibleCharacters"/>.</summary>
public class TypedTextTests : UiFixture
{
    private static TextField Field(string text, float w) => new() { Text = text, Width = w, Height = 200, FontSize = 10 };

    /// <summary>
    /// The tuple holds strings and numbers, so two pictures are equal when lines, sizes and the
    /// place and colour of the runs agree, even for different fields.
    /// </summary>
    private static object Picture(TextField t) =>
        (string.Join("/", t.Layout.Lines), t.Layout.TextWidth, t.Layout.TextHeight,
            string.Join(" ", t.Layout.Runs.Select(r => $"{r.Text}@{r.X},{r.Y},{r.Width},{r.Color},{r.Line}")));

    // Each text wraps differently once its next character arrives: a closing mark pulls the character before it
    // to the next line, a word moves down whole, a line break starts a line.
    [Theory]
    [InlineData("甲乙丙，丁戊己。", 30)]
    [InlineData("一二三四五「六」七", 30)]
    [InlineData("ab cd efgh i", 30)]
    [InlineData("一二\n三四五六七", 30)]
    [InlineData(GuideUtils.guide9, 200)]
    public void EachCharacterCountLaysOutAsThatMuchOfTheTextAlone(string text, float width)
    {
        var typed = Field(text, width);
        // Both ends are included: 0 shows nothing and text.Length shows the whole text. One field
        // is reused for all counts, so anything left over from the previous count would show up as
        // a difference.
        for (int n = 0; n <= text.Length; n++)
        {
            typed.VisibleCharacters = n;
            Assert.Equal(Picture(Field(text[..n], width)), Picture(typed));
            Assert.Equal(text[..n], typed.PlainText);
        }
    }

    [Fact]
    public void ColoursStayWhereTheyAreWhileTheTextIsCutInsideThem()
    {
        var t = Field("甲[color=#FF0000]乙丙丁[/color]戊", 100);
        // The count leaves out markup: 3 covers 甲, 乙 and 丙, and the cut falls inside the red part.
        t.VisibleCharacters = 3;
        Assert.Equal(["甲", "乙丙"], t.Layout.Runs.Select(r => r.Text));
        Assert.Equal(new UiColor(255, 0, 0), t.Layout.Runs[1].Color);
        Assert.Equal("甲乙丙", t.PlainText);
        // A count beyond the end of the text shows all of it.
        t.VisibleCharacters = int.MaxValue;
        Assert.Equal(["甲", "乙丙丁", "戊"], t.Layout.Runs.Select(r => r.Text));
    }

    [Fact]
    public void EveryLineIsDrawnFromTheTextItselfNotACopy()
    {
        const string text = "甲乙丙丁戊己庚";
        var t = Field(text, 30);
        t.VisibleCharacters = 5;
        Root.AddChild(t);
        var dl = new DrawList();
        Root.BuildDrawList(dl);

        Assert.Equal(2, dl.Count);
        // Assert.Same compares references, so a substring made for a line would fail. TextChars
        // gives the line's own part, here three and then two characters.
        Assert.All(Enumerable.Range(0, dl.Count), i => Assert.Same(text, dl[i].Text));
        Assert.Equal(["甲乙丙", "丁戊"], Enumerable.Range(0, dl.Count).Select(i => dl[i].TextChars.ToString()));
    }

    [Fact]
    public void TypingAPageOutWithTheGameFontMakesNoGarbage()
    {
        using var font = FontMeasurer.Load(Path.Combine(RepoRoot.Path, "assets", "fonts", "W04.otf"));
        Root.Measurer = font;
        var t = new TextField { Text = GuideUtils.guide9, Width = 400, Height = 200, FontSize = 26 };
        // The first character shown makes the field's buffers, as any first text does.
        t.VisibleCharacters = 1;
        Root.AddChild(t);
        var dl = new DrawList();
        Root.BuildDrawList(dl);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Starts at 2 because the first character was laid out and drawn before the measurement
        // began.
        for (int n = 2; n <= GuideUtils.guide9.Length; n++)
        {
            t.VisibleCharacters = n;
            Root.BuildDrawList(dl);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Asserted after the byte count is taken, so the checks add nothing to it. More than one
        // line proves that wrapping was part of the run.
        Assert.True(t.Layout.LineCount > 1);
        Assert.Equal(0, allocated);
    }
}
