/*
 * Checks OutlineGlyphs.Render on 9 × 9 single-channel glyphs small enough to work out by hand. The
 * two outline tests go through the Render helper, which turns the four-byte output back into one
 * alpha per pixel; the plain-glyph test calls the renderer directly and looks at the raw bytes.
 * Options supplies the same size and premultiplied alpha to both routes.
 */
using FontStashSharp;
using Microsoft.Xna.Framework;
using Xuanji.Desktop.Rendering;

namespace Xuanji.Desktop.Tests.Rendering;

/// <summary>The outline silhouette drawn in one go must cover what eight offset copies of the glyph covered.</summary>
public sealed class OutlineGlyphsTests
{
    private const int Size = 9;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AnOutlinedDotBecomesItsEightCopiesAtTheOutlineWidth(int width)
    {
        var input = new byte[Size * Size];
        input[4 * Size + 4] = 255;

        var alpha = Render(input, FontSystemEffect.Stroked, width);

        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                int dx = x - 4, dy = y - 4;
                // The dot's own place stays empty, since no copy has offset (0, 0). At width 2 the
                // copies land at columns and rows 2, 4 and 6.
                bool copy = (dx, dy) != (0, 0) && (dx == 0 || Math.Abs(dx) == width) && (dy == 0 || Math.Abs(dy) == width);
                Assert.True((copy ? 255 : 0) == alpha[y * Size + x], $"({x}, {y}) at width {width}: {alpha[y * Size + x]}");
            }
        }
    }

    [Fact]
    public void OverlappingCopiesCombineAsAlphaBlendingDoes()
    {
        // Two half-covered pixels two apart: their copies meet at the pixel between them, once from each side.
        var input = new byte[Size * Size];
        input[4 * Size + 3] = 128;
        input[4 * Size + 5] = 128;

        var alpha = Render(input, FontSystemEffect.Stroked, 1);

        // Two layers of 128 leave (1 - 0.502)² uncovered, so the middle reads 192, not the 255 a
        // capped sum would give.
        double half = 128 / 255.0;
        Assert.Equal((int)Math.Round((1 - (1 - half) * (1 - half)) * 255), alpha[4 * Size + 4]);
        Assert.Equal(128, alpha[4 * Size + 2]);
    }

    [Fact]
    public void APlainGlyphIsPremultipliedWhite()
    {
        var input = new byte[Size * Size];
        input[10] = 77;
        var output = new byte[Size * Size * 4];
        OutlineGlyphs.Render(input, output, Options(FontSystemEffect.None, 0));
        // Pixel 10 starts at byte 40, with four bytes to a pixel.
        Assert.Equal(new byte[] { 77, 77, 77, 77 }, output[40..44]);
    }

    private static byte[] Render(byte[] input, FontSystemEffect effect, int amount)
    {
        var output = new byte[input.Length * 4];
        OutlineGlyphs.Render(input, output, Options(effect, amount));
        var alpha = new byte[input.Length];
        for (int i = 0; i < alpha.Length; i++)
        {
            // In premultiplied white a colour channel equals alpha, so red is checked before alpha
            // alone is kept.
            Assert.Equal(output[i * 4 + 3], output[i * 4]);
            alpha[i] = output[i * 4 + 3];
        }
        return alpha;
    }

    private static GlyphRenderOptions Options(FontSystemEffect effect, int amount) => new()
    {
        Effect = effect,
        EffectAmount = amount,
        Size = new Point(Size, Size),
        PremultiplyAlpha = true,
    };
}
