using StbTrueTypeSharp;

namespace Xuanji.Game.Text;

/// <summary>One OpenType face read by StbTrueTypeSharp, the rasteriser FontStashSharp draws with.</summary>
public sealed unsafe class FontFile : IDisposable
{
    private StbTrueType.stbtt_fontinfo? info;

    private FontFile(string path, StbTrueType.stbtt_fontinfo info)
    {
        Path = path;
        this.info = info;
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        UnitsAscent = ascent;
        UnitsDescent = descent;
        UnitsLineGap = lineGap;
    }

    public string Path { get; }

    public int UnitsAscent { get; }

    /// <summary>Negative: below the baseline.</summary>
    public int UnitsDescent { get; }

    public int UnitsLineGap { get; }

    /// <exception cref="InvalidDataException">The file is missing or is not a single OpenType face.</exception>
    public static FontFile Load(string path)
    {
        byte[] data;
        try
        {
            data = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: cannot read the font ({e.Message})", e);
        }
        return FromBytes(path, data);
    }

    public static FontFile FromBytes(string path, byte[] data)
    {
        if (data.Length >= 4 && data[0] == 't' && data[1] == 't' && data[2] == 'c' && data[3] == 'f')
        {
            throw new InvalidDataException($"{path}: a font collection (.ttc); extract one face first (tools/font/make_w04.sh)");
        }
        string? problem = OpenTypeHeader.Problem(data);
        if (problem != null)
        {
            throw new InvalidDataException($"{path}: {problem}");
        }
        var font = StbTrueType.CreateFont(data, 0);
        if (font == null)
        {
            throw new InvalidDataException($"{path}: not an OpenType/TrueType font");
        }
        return new FontFile(path, font);
    }

    /// <summary>0 when the face has no glyph for the code point.</summary>
    public int GlyphIndex(int codepoint) => StbTrueType.stbtt_FindGlyphIndex(Info, codepoint);

    public bool Contains(int codepoint) => GlyphIndex(codepoint) != 0;

    public int AdvanceUnits(int glyph)
    {
        int advance, leftBearing;
        StbTrueType.stbtt_GetGlyphHMetrics(Info, glyph, &advance, &leftBearing);
        return advance;
    }

    /// <summary>FontStashSharp sizes fonts by pixel height (ascent to descent), not by em.</summary>
    public float ScaleForPixelHeight(float size) => StbTrueType.stbtt_ScaleForPixelHeight(Info, size);

    /// <summary>
    /// The FontStashSharp size that makes the em <paramref name="emSize"/> pixels. Layout sizes are em sizes, as in
    /// every UI toolkit (a size-24 Chinese character is 24 pixels wide); Noto CJK's ascent-to-descent is 1.448 em,
    /// so passing the layout size straight to FontStashSharp would draw every text about a third too small.
    /// </summary>
    public float PixelHeightForEm(int emSize) =>
        emSize * (UnitsAscent - UnitsDescent) * StbTrueType.stbtt_ScaleForMappingEmToPixels(Info, 1);

    public void Dispose()
    {
        info?.Dispose();
        info = null;
    }

    /// <summary>
    /// The parsed face, over StbTrueType's own copy of the file (the bytes passed in are not kept). FontStashSharp
    /// draws from this same face, so the 3 MB font is in memory once.
    /// </summary>
    public StbTrueType.stbtt_fontinfo Info => info ?? throw new ObjectDisposedException(Path);
}
