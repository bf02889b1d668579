using Xuanji.Desktop.Rendering;
using Xuanji.Game.Ui;
using Xuanji.Ui;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>
/// A text known before its panel opens is made at every size and outline the painter will ask for while it is
/// shown: its field's size in the window, and the sizes a node popping in around it passes through.
/// </summary>
public sealed class OpeningGlyphsTests
{
    [Theory]
    // A board cell pops in from 0.92 of its size: 24 is drawn at 22, 23 and 24.
    [InlineData(24, 0f, 0.92f, 1f, 1f, new[] { "22:0", "23:0", "24:0" })]
    // Nothing around it moves: its own size only.
    [InlineData(24, 0f, 1f, 1f, 1f, new[] { "24:0" })]
    // A larger window: the sizes in window pixels.
    [InlineData(24, 0f, 0.92f, 1f, 1.5f, new[] { "33:0", "34:0", "35:0", "36:0" })]
    // A pulse that overshoots is drawn larger too.
    [InlineData(20, 0f, 1f, 1.1f, 1f, new[] { "20:0", "21:0", "22:0" })]
    // An outline of 1.5 rounds to 1 or 2 as the scale passes 1.
    [InlineData(15, 1.5f, 0.92f, 1f, 1f, new[] { "14:1", "15:1", "15:2" })]
    [InlineData(22, 2f, 0.92f, 1f, 1f, new[] { "20:2", "21:2", "22:2" })]
    public void ATextIsMadeAtEverySizeAndOutlineItIsDrawnAt(int fontSize, float outline, float from, float to,
        float windowScale, string[] expected)
    {
        var (_, field) = Cell(fontSize, outline, from, to);
        var runs = new List<GlyphRun>();

        OpeningGlyphs.Add(new OpeningText(field, "云游仙人"), windowScale, runs);

        Assert.All(runs, r => Assert.Equal("云游仙人", r.Text));
        Assert.Equal(expected, runs.Select(r => $"{r.Size}:{r.Outline}"));
    }

    [Fact]
    public void AScaledParentScalesTheTextAndAKeyframeOnAChildDoesNot()
    {
        var (cell, field) = Cell(20, 0, 1, 1);
        var board = new Component { ScaleX = 1.5f, ScaleY = 1.5f };
        board.AddChild(cell);
        // Only the cell's own scale moves its text; a child's (another picture, say) does not.
        cell.AddTransition(new Transition(cell, "t1",
            [new TransitionItem { Target = "n9", Property = TransitionProperty.Scale, From = (0.5f, 0.5f), To = (1, 1) }]));
        var runs = new List<GlyphRun>();

        OpeningGlyphs.Add(new OpeningText(field, "商店"), 1, runs);

        Assert.Equal([30], runs.Select(r => r.Size));
    }

    [Fact]
    public void ARowNotMadeYetIsSizedInTheListItWillBePlacedIn()
    {
        var (row, field) = Cell(20, 0, 0.92f, 1);
        var list = new ListView { ScaleX = 1.2f, ScaleY = 1.2f };
        var panel = new Component { ScaleX = 1.25f, ScaleY = 1.25f };
        panel.AddChild(list);
        var runs = new List<GlyphRun>();

        OpeningGlyphs.Add(new OpeningText(field, "剑心通明", list), 1, runs);

        Assert.Null(row.Parent);
        // 20 × 1.2 × 1.25 = 30, popping in from 0.92 of it.
        Assert.Equal([28, 29, 30], runs.Select(r => r.Size));
    }

    private static (Component Cell, TextField Field) Cell(int fontSize, float outline, float from, float to)
    {
        var cell = new Component();
        var field = new TextField { FontSize = fontSize, OutlineWidth = outline, OutlineColor = new UiColor(26, 18, 8) };
        cell.AddChild(field);
        if (from != 1 || to != 1)
        {
            cell.AddTransition(new Transition(cell, "t0",
                [new TransitionItem { Property = TransitionProperty.Scale, Duration = 0.18f, From = (from, from), To = (to, to) }]));
        }
        return (cell, field);
    }
}
