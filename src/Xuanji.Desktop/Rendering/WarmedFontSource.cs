using FontStashSharp.Interfaces;

namespace Xuanji.Desktop.Rendering;

/// <summary>FontStashSharp's own font source, except that a glyph the warm-up rasterised ahead is copied, not rasterised again.</summary>
internal sealed class WarmedFontSource(IFontSource inner, GlyphWarmup warmup) : IFontSource
{
    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight) =>
        inner.GetMetricsForSize(fontSize, out ascent, out descent, out lineHeight);

    public int? GetGlyphId(int codepoint) => inner.GetGlyphId(codepoint);

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1) =>
        inner.GetGlyphMetrics(glyphId, fontSize, out advance, out x0, out y0, out x1, out y1);

    /// <summary>Glyphs FontStashSharp has put into its atlas so far, each an upload to the driver.</summary>
    public int Added { get; private set; }

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        Added++;
        if (!warmup.TryCopy(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride))
        {
            inner.RasterizeGlyphBitmap(glyphId, fontSize, buffer, startIndex, outWidth, outHeight, outStride);
        }
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        inner.GetGlyphKernAdvance(previousGlyphId, glyphId, fontSize);

    public void Dispose() => inner.Dispose();
}
