/*
 * Loads one font through the measurer, builds a glyph bank on the measurer's font, and compares
 * the two at several sizes: the x at which each glyph is drawn against the running sum of measured
 * advances, and the line heights. xUnit makes a new instance for each case, so each case loads and
 * disposes of its own pair.
 */
using Microsoft.Xna.Framework;
using Xuanji.Desktop.Rendering;
using Xuanji.Game.Text;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>What FontStashSharp draws must sit where the layout measured it; both run here without a GPU.</summary>
public sealed class FontBankMatchesMeasurerTests : IDisposable
{
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "W04.otf");
    private readonly FontMeasurer measurer = FontMeasurer.Load(FontPath);
    private readonly FontBank bank;

    public FontBankMatchesMeasurerTests()
    {
        bank = new FontBank(measurer.Font);
    }

    public void Dispose()
    {
        // The bank was built on the measurer's font, so it goes before the measurer does.
        bank.Dispose();
        measurer.Dispose();
    }

    public static TheoryData<string, int> Texts()
    {
        var data = new TheoryData<string, int>();
        string[] texts =
        [
            "玄霁秘境，踏入第一层。",
            "攻击力+120 防御 35/100（暴击）",
            "AVATAR Wave 1.5x — fifty-fifty",
            "宝珠×99！「龘」未收录",
        ];
        foreach (string text in texts)
        {
            foreach (int size in new[] { 13, 18, 22, 24, 28, 36, 48 })
            {
                data.Add(text, size);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void EveryGlyphStartsWhereTheMeasuredAdvancesPutIt(string text, int size)
    {
        var font = bank.Get(size);
        var glyphs = font.GetGlyphs(text, Vector2.Zero);
        // The loop below indexes text and glyphs by the same i, so there must be one glyph per
        // char; a surrogate pair or a dropped glyph would put the two out of step.
        Assert.Equal(text.Length, glyphs.Count);
        float pen = 0;
        for (int i = 0; i < text.Length; i++)
        {
            // A glyph drawn alone at the origin shows its own left bearing; the difference is the pen position.
            int bearing = font.GetGlyphs(text[i].ToString(), Vector2.Zero)[0].Bounds.X;
            // Compared without tolerance: drawn bounds are whole pixels, so the measured advances
            // must add up to whole pixels as well.
            Assert.True(pen == glyphs[i].Bounds.X - bearing,
                $"'{text[i]}' at {i}, size {size}: measured pen {pen}, drawn at {glyphs[i].Bounds.X - bearing}");
            pen += measurer.Advance(text[i], size);
        }
    }

    [Theory]
    [InlineData(12)]
    [InlineData(20)]
    [InlineData(24)]
    [InlineData(27)]
    [InlineData(40)]
    [InlineData(64)]
    public void LineHeightsAgree(int size)
    {
        Assert.Equal(bank.Get(size).LineHeight, measurer.LineHeight(size));
    }
}
