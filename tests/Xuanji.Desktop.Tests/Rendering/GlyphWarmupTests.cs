/*
 * Compares glyphs rasterised ahead by GlyphWarmup with those FontStashSharp's own rasteriser makes
 * from the same font file. A test warms some texts at given sizes, asks the plain source for each
 * glyph's box, then asks the warm-up for a copy in that box. Other tests check which texts and
 * sizes are picked from a draw list or a panel, and that a request which does not match is refused
 * without touching the buffer.
 */
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Xuanji.Desktop.Rendering;
using Xuanji.Game.Text;
using Xuanji.Ui;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>A glyph rasterised ahead must reach the atlas as the very bytes FontStashSharp would have rasterised itself.</summary>
public sealed class GlyphWarmupTests : IDisposable
{
    // The loader FontStashSharp uses by default: the bytes it rasterises are the ones the warm-up must match.
    private static readonly StbTrueTypeSharpLoader FontStashSharpLoader = new(new StbTrueTypeSharpSettings());
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "W04.otf");
    private readonly FontFile face = FontFile.Load(FontPath);
    private readonly GlyphWarmup warmup;
    private readonly IFontSource plain;

    public GlyphWarmupTests()
    {
        warmup = new GlyphWarmup(face);
        plain = FontStashSharpLoader.Load(File.ReadAllBytes(face.Path));
    }

    public void Dispose()
    {
        // The warm-up was built on the face, so the face is released last.
        plain.Dispose();
        warmup.Dispose();
        face.Dispose();
    }

    [Theory]
    [InlineData("玄霁秘境", 24, 0)]
    [InlineData("开始历练！", 36, 2)]
    [InlineData("攻击+120 Wave", 13, 1)]
    [InlineData("境。", 48, 3)]
    public void AWarmedGlyphFillsTheAtlasBufferAsTheRasteriserWouldHave(string text, int size, int outline)
    {
        // The copies are asked for straight away, so the glyphs must be finished by the time
        // WarmNow returns.
        warmup.WarmNow([(text, size)]);
        using var warmed = new WarmedFontSource(FontStashSharpLoader.Load(File.ReadAllBytes(face.Path)), warmup);
        float fontSize = face.PixelHeightForEm(size);
        // Counts the glyphs really compared: if the loop skipped every character, the test would
        // otherwise pass without checking anything.
        int served = 0;
        foreach (char c in text)
        {
            int glyph = face.GlyphIndex(c);
            // Index 0 is a font's missing glyph, so the character is not in this font and there is
            // nothing to compare.
            if (glyph == 0)
            {
                continue;
            }
            // The atlas asks for an outlined glyph inside a buffer padded by the outline on every side.
            plain.GetGlyphMetrics(glyph, fontSize, out _, out int x0, out int y0, out int x1, out int y1);
            int w = x1 - x0, h = y1 - y0, stride = w + 2 * outline;
            if (w == 0 || h == 0)
            {
                // The atlas never asks for a glyph without pixels (a space).
                continue;
            }
            // A glyph of 20 × 18 with an outline of 2 gets a stride of 24 and 22 rows, and starts
            // at 2 + 2 × 24 = 50: the third column of the third row. Comparing whole buffers also
            // proves that the padding stays zero.
            var expected = new byte[stride * (h + 2 * outline)];
            var actual = new byte[expected.Length];
            plain.RasterizeGlyphBitmap(glyph, fontSize, expected, outline + outline * stride, w, h, stride);
            Assert.True(warmup.TryCopy(glyph, fontSize, actual, outline + outline * stride, w, h, stride), $"'{c}' was not warmed");
            Assert.Equal(expected, actual);
            warmed.RasterizeGlyphBitmap(glyph, fontSize, actual, outline + outline * stride, w, h, stride);
            Assert.Equal(expected, actual);
            served++;
        }
        Assert.True(served > 0);
    }

    // A panel built ahead shows its numbers only once filled, in fields hidden until then, and its cells pop in
    // from a little under their size: the figures are warmed at all those sizes, the shown texts at theirs.
    [Theory]
    [InlineData("7", 30, true)]
    [InlineData("7", 27, true)]
    [InlineData("7", 26, false)]
    [InlineData("3", 44, true)]
    [InlineData("3", 40, true)]
    [InlineData("3", 39, false)]
    [InlineData("秘境", 22, true)]
    [InlineData("秘境", 20, true)]
    [InlineData("秘境", 30, false)]
    public void APanelsFiguresAreWarmedAtEverySizeItsFieldsShowAndPopInThrough(string text, int size, bool warmed)
    {
        var panel = new Component { Name = "panel" };
        // The doubled scale shows the size 22 of the field inside at 44, which is why the digits
        // are expected from 44 down to 40 and not at 22.
        var cell = new Component { Name = "cell", ScaleX = 2, ScaleY = 2 };
        panel.AddChild(new TextField { Name = "title", Text = "秘境", FontSize = 22, Width = 200, Height = 40 });
        // Holds no text and is hidden, so the digits expected at 30 cannot come from the draw
        // list; only a walk over the panel's fields finds this size.
        panel.AddChild(new TextField { Name = "hp", FontSize = 30, Width = 200, Height = 40, Visible = false });
        panel.AddChild(cell);
        cell.AddChild(new TextField { Name = "atk", FontSize = 22, Width = 100, Height = 40, Visible = false });
        var root = new UiRoot();
        var list = new DrawList();
        root.BuildDrawListOf(panel, list);

        // Two sources are joined: the draw list gives the texts now shown, the panel tree gives
        // the sizes of the fields, hidden ones included. The title's characters are therefore
        // warmed near 22 but not at 30, where only figures are expected.
        warmup.WarmNow(GlyphWarmup.PanelTextsOf(list, PanelTextSizes.Of(panel, root.ContentScale)));

        foreach (char c in text)
        {
            int glyph = face.GlyphIndex(c);
            float fontSize = face.PixelHeightForEm(size);
            plain.GetGlyphMetrics(glyph, fontSize, out _, out int x0, out int y0, out int x1, out int y1);
            var buffer = new byte[(x1 - x0) * (y1 - y0)];
            // The box is the rasteriser's own for this glyph and size, so a refusal means the
            // glyph was not warmed, not that the box was wrong.
            Assert.Equal(warmed, warmup.TryCopy(glyph, fontSize, buffer, 0, x1 - x0, y1 - y0, x1 - x0));
        }
    }

    [Fact]
    public void AGlyphNotWarmedOrAskedForInAnotherBoxIsLeftToTheRasteriser()
    {
        warmup.WarmNow([("秘", 24)]);
        int glyph = face.GlyphIndex('秘');
        var buffer = new byte[64 * 64];

        // Each call differs from the warmed glyph in one respect that must be enough to refuse it:
        // another character, size 25 in place of 24, and a box of 3 × 3. The buffer has room for
        // every box, so its length is never the reason.
        Assert.False(warmup.TryCopy(face.GlyphIndex('境'), face.PixelHeightForEm(24), buffer, 0, 20, 20, 20));
        Assert.False(warmup.TryCopy(glyph, face.PixelHeightForEm(25), buffer, 0, 20, 20, 20));
        Assert.False(warmup.TryCopy(glyph, face.PixelHeightForEm(24), buffer, 0, 3, 3, 3));
        Assert.All(buffer, b => Assert.Equal(0, b));
    }

    [Fact]
    public void TheDrawListsTextsAreWarmedAtTheSizeTheyShow()
    {
        var root = new UiRoot();
        // Half the 640 × 1136 design, so the field's size of 40 is shown at 20.
        root.SetWindowSize(320, 568);
        var field = new TextField { Text = "境界", FontSize = 40 };
        field.SetSize(200, 60);
        root.AddChild(field);
        var list = new DrawList();
        root.BuildDrawList(list);

        var texts = GlyphWarmup.TextsOf(list);

        Assert.Equal([("境界", 20)], texts);
    }
}
