/*
 * Holds SharedFaceSource, built on an already loaded FontFile, to the results of the
 * StbTrueTypeSharp loader reading the same font file. The theory walks a string one character at a
 * time and compares glyph id, metrics, kerning with the glyph before, and the rasterised bytes,
 * with the library's answer as the expected one. A separate fact checks who owns the face:
 * disposing a FontBank must leave the measurer's font usable.
 */
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;
using Xuanji.Desktop.Rendering;
using Xuanji.Game.Text;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>The glyphs drawn from the measurer's face must be FontStashSharp's own, pixel for pixel.</summary>
public sealed class SharedFaceSourceTests : IDisposable
{
    private static readonly string FontPath = Path.Combine(AppContext.BaseDirectory, "assets", "fonts", "W04.otf");
    private readonly FontFile face = FontFile.Load(FontPath);
    // What a FontSystem with the bank's settings loads when it is not given a loader.
    private readonly IFontSource library = new StbTrueTypeSharpLoader(new StbTrueTypeSharpSettings { KernelWidth = 0, KernelHeight = 0 })
        .Load(File.ReadAllBytes(FontPath));
    private readonly SharedFaceSource shared;

    /// <summary>
    /// The source is made here because a field initialiser cannot read the instance field face.
    /// </summary>
    public SharedFaceSourceTests()
    {
        shared = new SharedFaceSource(face);
    }

    public void Dispose()
    {
        (library as IDisposable)?.Dispose();
        face.Dispose();
    }

    [Theory]
    [InlineData("玄霁秘境，踏入第一层。", 18.5f)]
    [InlineData("攻击力+120 防御（暴击）", 34.75f)]
    [InlineData("AVATAR Wave fifty-fifty", 26f)]
    [InlineData("宝珠×99！「」…", 69.5f)]
    [InlineData("龘\u0001", 30f)]
    public void GlyphsMetricsAndBitmapsMatchFontStashSharpsOwnSource(string text, float size)
    {
        shared.GetMetricsForSize(size, out int ascent, out int descent, out int lineHeight);
        library.GetMetricsForSize(size, out int libAscent, out int libDescent, out int libLineHeight);
        Assert.Equal((libAscent, libDescent, libLineHeight), (ascent, descent, lineHeight));

        int? previous = null;
        foreach (char c in text)
        {
            int? glyph = shared.GetGlyphId(c);
            Assert.Equal(library.GetGlyphId(c), glyph);
            // A character without a glyph leaves previous alone, so the next kerning pair joins
            // the glyphs on either side of it.
            if (glyph is not int id)
            {
                continue;
            }
            shared.GetGlyphMetrics(id, size, out int advance, out int x0, out int y0, out int x1, out int y1);
            library.GetGlyphMetrics(id, size, out int libAdvance, out int lx0, out int ly0, out int lx1, out int ly1);
            Assert.Equal((libAdvance, lx0, ly0, lx1, ly1), (advance, x0, y0, x1, y1));
            if (previous is int before)
            {
                Assert.Equal(library.GetGlyphKernAdvance(before, id, size), shared.GetGlyphKernAdvance(before, id, size));
            }
            // Set before the empty-bitmap check, so that a space still counts as the left half of
            // the next kerning pair.
            previous = id;

            int width = x1 - x0, height = y1 - y0, stride = width + 3;
            if (width == 0 || height == 0)
            {
                // A space: nothing to rasterise.
                continue;
            }
            // The offset of 5 and the 3 spare bytes per row show up a rasteriser that ignores
            // either. A 10 by 12 glyph has stride 13 and 161 bytes, its second row starting at 18;
            // comparing whole buffers covers the padding too.
            var ours = new byte[stride * height + 5];
            var theirs = new byte[stride * height + 5];
            shared.RasterizeGlyphBitmap(id, size, ours, 5, width, height, stride);
            library.RasterizeGlyphBitmap(id, size, theirs, 5, width, height, stride);
            Assert.Equal(theirs, ours);
        }
    }

    [Fact]
    public void DisposingTheBankLeavesTheMeasurersFaceReadable()
    {
        using var measurer = FontMeasurer.Load(FontPath);
        new FontBank(measurer.Font).Dispose();

        Assert.True(measurer.Font.Contains('玄'));
    }
}
