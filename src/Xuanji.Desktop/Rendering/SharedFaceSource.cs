using FontStashSharp.Interfaces;
using StbTrueTypeSharp;
using Xuanji.Game.Text;

namespace Xuanji.Desktop.Rendering;

/// <summary>
/// FontStashSharp's glyph source over the face the measurer already parsed, so the font is held once instead of
/// once per reader. Computes exactly what FontStashSharp's own StbTrueType source computes (scale for pixel
/// height, no prefilter kernel). The face belongs to the measurer; disposing this leaves it open.
/// </summary>
internal sealed unsafe class SharedFaceSource(FontFile face) : IFontSource
{
    private readonly int ascent = face.UnitsAscent;
    private readonly int descent = face.UnitsDescent;
    private readonly int lineHeight = face.UnitsAscent - face.UnitsDescent + face.UnitsLineGap;

    public void GetMetricsForSize(float fontSize, out int ascent, out int descent, out int lineHeight)
    {
        float scale = Scale(fontSize);
        ascent = (int)(this.ascent * scale + 0.5f);
        descent = (int)(this.descent * scale - 0.5f);
        lineHeight = (int)(this.lineHeight * scale + 0.5f);
    }

    public int? GetGlyphId(int codepoint)
    {
        int glyph = StbTrueType.stbtt_FindGlyphIndex(face.Info, codepoint);
        return glyph == 0 ? null : glyph;
    }

    public void GetGlyphMetrics(int glyphId, float fontSize, out int advance, out int x0, out int y0, out int x1, out int y1)
    {
        float scale = Scale(fontSize);
        int advanceUnits, leftBearing;
        StbTrueType.stbtt_GetGlyphHMetrics(face.Info, glyphId, &advanceUnits, &leftBearing);
        advance = (int)(advanceUnits * scale + 0.5f);
        int left, top, right, bottom;
        StbTrueType.stbtt_GetGlyphBitmapBox(face.Info, glyphId, scale, scale, &left, &top, &right, &bottom);
        (x0, y0, x1, y1) = (left, top, right, bottom);
    }

    public int GetGlyphKernAdvance(int previousGlyphId, int glyphId, float fontSize) =>
        (int)(StbTrueType.stbtt_GetGlyphKernAdvance(face.Info, previousGlyphId, glyphId) * Scale(fontSize));

    public void RasterizeGlyphBitmap(int glyphId, float fontSize, byte[] buffer, int startIndex, int outWidth, int outHeight, int outStride)
    {
        float scale = Scale(fontSize);
        fixed (byte* output = &buffer[startIndex])
        {
            StbTrueType.stbtt_MakeGlyphBitmap(face.Info, output, outWidth, outHeight, outStride, scale, scale, glyphId);
        }
    }

    public void Dispose()
    {
    }

    private float Scale(float fontSize) => StbTrueType.stbtt_ScaleForPixelHeight(face.Info, fontSize);
}
