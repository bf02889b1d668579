namespace Xuanji.Game.Text;

/// <summary>
/// Pixel metrics of one face at one integer em size, computed from the same FontStashSharp size the renderer asks
/// for and rounded exactly as FontStashSharp 1.3.9 rounds them (StbTrueTypeSharpSource: scale for pixel height,
/// advances and line metrics to nearest, descent away from zero).
/// </summary>
internal sealed class FontSizeMetrics
{
    private readonly FontFile font;
    private readonly float scale;
    private readonly int fallbackAdvance;

    private const int PageBits = 8, PageSize = 1 << PageBits;

    // Advance + 1 per BMP character, 0 while unknown; filled lazily in pages of 256 characters, so a size costs
    // a few pages (Latin digits, a block or two of Chinese) and not a table of every character.
    private readonly int[]?[] pages = new int[]?[(char.MaxValue + 1) >> PageBits];

    public FontSizeMetrics(FontFile font, int size, int fallbackCodepoint)
    {
        this.font = font;
        scale = font.ScaleForPixelHeight(font.PixelHeightForEm(size));
        Ascent = (int)(font.UnitsAscent * scale + 0.5f);
        Descent = (int)(font.UnitsDescent * scale - 0.5f);
        LineHeight = (int)((font.UnitsAscent - font.UnitsDescent + font.UnitsLineGap) * scale + 0.5f);
        int fallback = font.GlyphIndex(fallbackCodepoint);
        fallbackAdvance = fallback == 0 ? 0 : Round(font.AdvanceUnits(fallback));
    }

    public int Ascent { get; }

    public int Descent { get; }

    public int LineHeight { get; }

    public int Advance(char c)
    {
        var page = pages[c >> PageBits];
        if (page == null)
        {
            // Two threads may both make one; the first stored wins and the other's entry is measured again.
            page = Interlocked.CompareExchange(ref pages[c >> PageBits], new int[PageSize], null) ?? pages[c >> PageBits]!;
        }
        int known = page[c & (PageSize - 1)];
        if (known != 0)
        {
            return known - 1;
        }
        int glyph = font.GlyphIndex(c);
        int advance = glyph == 0 ? fallbackAdvance : Round(font.AdvanceUnits(glyph));
        page[c & (PageSize - 1)] = advance + 1;
        return advance;
    }

    private int Round(int units) => (int)(units * scale + 0.5f);
}
