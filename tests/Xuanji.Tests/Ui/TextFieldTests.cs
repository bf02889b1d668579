using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

public class TextFieldTests : UiFixture
{
    private static TextField Field(string text, float w = 100, float h = 50) =>
        new() { Text = text, Width = w, Height = h, FontSize = 10 };

    [Fact]
    public void TemplateVariablesFillBeforeLayoutAndUnknownOnesStay()
    {
        var t = Field("剩余{count}次，{other}");
        t.SetVar("count", "3");
        Assert.Equal("剩余3次，{other}", t.PlainText);
        t.SetVar("count", "2");
        Assert.Equal("剩余2次，{other}", t.Layout.Lines.Single());
    }

    [Theory]
    [InlineData(TextAlign.Left, VerticalAlign.Top, 0, 0)]
    [InlineData(TextAlign.Center, VerticalAlign.Middle, 40, 18.75)]
    [InlineData(TextAlign.Right, VerticalAlign.Bottom, 80, 37.5)]
    public void AlignmentPlacesLinesInTheBox(TextAlign align, VerticalAlign valign, float x, float y)
    {
        var t = Field("一二");
        t.Align = align;
        t.VerticalAlign = valign;
        var run = t.Layout.Runs.Single();
        Assert.Equal((x, y), (run.X, run.Y));
    }

    [Fact]
    public void ColouredRunsKeepTheirColoursAcrossALineBreak()
    {
        // Width 30 holds three characters a line. A run ends at a colour change or a line end, so
        // the red text is split into two runs.
        var t = Field("甲乙[color=#FF0000]丙丁戊[/color]己", w: 30);
        var runs = t.Layout.Runs;
        Assert.Equal(["甲乙丙", "丁戊己"], t.Layout.Lines);
        Assert.Equal(["甲乙", "丙", "丁戊", "己"], runs.Select(r => r.Text));
        Assert.Equal(new UiColor(255, 0, 0), runs[2].Color);
        Assert.Equal((20f, 0), (runs[1].X, runs[1].Line));
        Assert.Equal((20f, 1), (runs[3].X, runs[3].Line));
        Assert.Equal(12.5f, runs[2].Y);
    }

    [Fact]
    public void LayoutIsCachedUntilTextSizeOrMeasurerChanges()
    {
        var t = Field("一二三");
        var first = t.Layout.Runs[0].Text;
        Assert.Same(first, t.Layout.Runs[0].Text);
        t.Text = "一二三";
        Assert.Same(first, t.Layout.Runs[0].Text);
        t.Width = 20;
        Assert.Equal(2, t.Layout.LineCount);
        Root.AddChild(t);
        // At 1.5 times the size a character is 15 wide, so width 20 now holds one a line instead
        // of two.
        Root.Measurer = new WideMeasurer();
        Assert.Equal(3, t.Layout.LineCount);
    }

    [Fact]
    public void AutoSizeTakesTheSizeOfTheText()
    {
        var t = Field("一二三abcd", w: 10);
        t.AutoSize = TextAutoSize.Both;
        _ = t.Layout;
        // Three characters of 10 and four letters of 5 make 50, so the starting width of 10 did
        // not wrap the text.
        Assert.Equal((50f, 12.5f), (t.Width, t.Height));
    }

    private sealed class WideMeasurer : ITextMeasurer
    {
        public float Advance(char c, int size) => size * 1.5f;

        public float LineHeight(int size) => size;

        public float Ascent(int size) => size;
    }
}
