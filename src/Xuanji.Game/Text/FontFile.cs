using System.IO.MemoryMappedFiles;
using StbTrueTypeSharp;

namespace Xuanji.Game.Text;

/// <summary>One OpenType face read by StbTrueTypeSharp, the rasteriser FontStashSharp draws with.</summary>
public sealed unsafe class FontFile : IDisposable
{
    // Smaller files are read whole: a map is for the real font, most of whose glyphs are never drawn.
    private const long SmallestMapped = 64 * 1024;

    private StbTrueType.stbtt_fontinfo? info;
    private MemoryMappedFile? mapped;
    private MemoryMappedViewAccessor? view;

    private FontFile(string path, StbTrueType.stbtt_fontinfo info, MemoryMappedFile? mapped = null, MemoryMappedViewAccessor? view = null)
    {
        Path = path;
        this.info = info;
        this.mapped = mapped;
        this.view = view;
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

    /// <summary>
    /// Opens the font mapped from its file rather than read into memory: the face reads the file where it lies, so
    /// only the parts of it the drawn glyphs need come into memory, and nothing is held twice.
    /// </summary>
    /// <exception cref="InvalidDataException">The file is missing or is not a single OpenType face.</exception>
    public static FontFile Load(string path)
    {
        MemoryMappedFile? file = null;
        MemoryMappedViewAccessor? fileView = null;
        try
        {
            long length = new FileInfo(path).Length;
            if (length < SmallestMapped)
            {
                return FromBytes(path, File.ReadAllBytes(path));
            }
            file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            fileView = file.CreateViewAccessor(0, length, MemoryMappedFileAccess.Read);
            var font = FromMapped(path, fileView, (int)Math.Min(length, int.MaxValue));
            return new FontFile(path, font, file, fileView);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fileView?.Dispose();
            file?.Dispose();
            throw new InvalidDataException($"{path}: cannot read the font ({e.Message})", e);
        }
        catch
        {
            fileView?.Dispose();
            file?.Dispose();
            throw;
        }
    }

    private static StbTrueType.stbtt_fontinfo FromMapped(string path, MemoryMappedViewAccessor fileView, int length)
    {
        byte* start = null;
        fileView.SafeMemoryMappedViewHandle.AcquirePointer(ref start);
        try
        {
            byte* data = start + fileView.PointerOffset;
            CheckFace(path, new ReadOnlySpan<byte>(data, length));
            var font = new StbTrueType.stbtt_fontinfo();
            if (StbTrueType.stbtt_InitFont(font, data, 0) == 0)
            {
                font.Dispose();
                throw new InvalidDataException($"{path}: not an OpenType/TrueType font");
            }
            return font;
        }
        catch
        {
            fileView.SafeMemoryMappedViewHandle.ReleasePointer();
            throw;
        }
    }

    private static void CheckFace(string path, ReadOnlySpan<byte> data)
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
    }

    public static FontFile FromBytes(string path, byte[] data)
    {
        CheckFace(path, data);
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
        if (view != null)
        {
            view.SafeMemoryMappedViewHandle.ReleasePointer();
            view.Dispose();
            view = null;
        }
        mapped?.Dispose();
        mapped = null;
    }

    /// <summary>
    /// The parsed face, over the mapped file (or StbTrueType's own copy of bytes passed in, which are not kept).
    /// FontStashSharp draws from this same face, so the font is in memory once at most.
    /// </summary>
    public StbTrueType.stbtt_fontinfo Info => info ?? throw new ObjectDisposedException(Path);
}
