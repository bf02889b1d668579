/*
 * Checks text measuring against the checkout's W04.otf, and how font loading reports bad or
 * missing files. The measuring tests share the measurer field, which xunit creates anew for each
 * test and releases through Dispose. The loading tests go to FontFile directly, by bytes or by
 * path, and expect an InvalidDataException whose message holds the name they passed in. One test
 * reads the same font both ways, mapped and whole, and expects equal metrics.
 */
using Xuanji.Game.Text;

namespace Xuanji.Tests.Fonts;

public sealed class FontMeasurerTests : IDisposable
{
    private readonly FontMeasurer measurer = FontMeasurer.Load(Path.Combine(RepoRoot.Path, "assets", "fonts", "W04.otf"));

    public void Dispose() => measurer.Dispose();

    [Theory]
    [InlineData(16)]
    [InlineData(24)]
    [InlineData(37)]
    public void SizesAreEmSizes(int size)
    {
        // A Chinese character fills its em, so a size-24 text is 24 pixels per character, as layouts assume.
        Assert.Equal(size, measurer.Advance('玄', size));
        Assert.Equal(size, measurer.Advance('，', size));
        Assert.InRange(measurer.Advance('a', size), size * 0.4f, size * 0.65f);
        // Noto CJK: ascent 1.16 em, descent 0.288 em, no line gap.
        Assert.Equal(MathF.Round(size * 1.448f), measurer.LineHeight(size));
        // At size 24 the line is 34.752 rounded to 35 and the ascent 27.84 rounded to 28, so both
        // are whole pixels while the advances above may be fractions.
        Assert.Equal(MathF.Round(size * 1.16f), measurer.Ascent(size));
    }

    [Fact]
    public void AMissingCharacterMeasuresAsTheSpaceDrawnForIt()
    {
        // The premise comes first: if the font had 龘, the comparison below would no longer test
        // the fallback.
        Assert.False(measurer.Font.Contains('龘'));
        Assert.Equal(measurer.Advance(' ', 24), measurer.Advance('龘', 24));
    }

    [Fact]
    public void WidthIsTheSumOfAdvancesAtEverySize()
    {
        const string text = "宝珠×99，Lv.12";
        foreach (int size in new[] { 1, 20, 255, 256, 300 })
        {
            // The comparison has no tolerance, so kerning or rounding inside Width that shifts the
            // total from the plain sum fails here.
            Assert.Equal(text.Sum(c => measurer.Advance(c, size)), measurer.Width(text, size));
        }
    }

    [Fact]
    public void ASizeFirstMetCostsAFewPagesAndTheSameAdvancesFromEveryThread()
    {
        // A damage number at a size not drawn before is measured in the frame it first shows.
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Size 41 must be new to this measurer, or the lower bound of one byte below would not
        // hold.
        float first = measurer.Width("-1234", 41);
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 1, 8 * 1024);
        before = GC.GetAllocatedBytesForCurrentThread();
        // The same five characters in another order: the sum must match, and whatever the first
        // call stored must serve this one without allocating.
        float again = measurer.Width("-4321", 41);
        // Read before the assertions, whose own allocations would otherwise be counted.
        long allocatedAgain = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.Equal(first, again);
        Assert.Equal(0, allocatedAgain);

        // Threads meeting a new size and new pages at once all read what one thread alone reads.
        const string text = "玄霁秘境，护身-99 Lv.12【】";
        var widths = new float[8];
        Parallel.For(0, widths.Length, i => widths[i] = measurer.Width(text, 43));
        // The reference needs a measurer of its own, because the threads have already filled size
        // 43 in the shared one.
        using var alone = FontMeasurer.Load(Path.Combine(RepoRoot.Path, "assets", "fonts", "W04.otf"));
        Assert.All(widths, w => Assert.Equal(alone.Width(text, 43), w));
    }

    /// <summary>
    /// The three-byte row is too short even for a four-byte tag. The last row is 28 bytes long, and
    /// its cmap record gives offset 28 and length 65536, so that table would end at byte 65564.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { (byte)'t', (byte)'t', (byte)'c', (byte)'f', 0, 1, 0, 0, 0, 0, 0, 2, 0, 0, 0, 0 }, "collection")]
    [InlineData(new byte[] { 1, 2, 3 }, "not an OpenType")]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, 73, 72, 68, 82 }, "not an OpenType")]
    // A real header whose one table claims to run far past the file's end.
    [InlineData(new byte[] { (byte)'O', (byte)'T', (byte)'T', (byte)'O', 0, 1, 0, 16, 0, 0, 0, 0, (byte)'c', (byte)'m', (byte)'a', (byte)'p', 0, 0, 0, 0, 0, 0, 0, 28, 0, 1, 0, 0 }, "past the end")]
    public void ABadFontFileIsNamedWithWhatIsWrong(byte[] data, string why)
    {
        var e = Assert.Throws<InvalidDataException>(() => FontFile.FromBytes("fonts/Bad.otf", data));
        Assert.Contains("fonts/Bad.otf", e.Message);
        Assert.Contains(why, e.Message);
    }

    // A file of a real font's size is read mapped rather than whole: it is checked the same way.
    [Theory]
    [InlineData(new byte[] { (byte)'t', (byte)'t', (byte)'c', (byte)'f', 0, 1, 0, 0, 0, 0, 0, 2, 0, 0, 0, 0 }, "collection")]
    [InlineData(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G', 13, 10, 26, 10, 0, 0, 0, 13, 73, 72, 68, 82 }, "not an OpenType")]
    public void ABadFontFileOfAFontsSizeIsNamedWithWhatIsWrong(byte[] start, string why)
    {
        // The process id keeps parallel runs apart, and the length of the reason (10 or 15) keeps
        // the two rows apart.
        string path = Path.Combine(Path.GetTempPath(), $"xuanji-bad-font-{Environment.ProcessId}-{why.Length}.otf");
        // The bytes after the copied start stay zero, so only the header can tell the loader what
        // is wrong.
        var data = new byte[200 * 1024];
        start.CopyTo(data, 0);
        File.WriteAllBytes(path, data);
        try
        {
            var e = Assert.Throws<InvalidDataException>(() => FontFile.Load(path));
            Assert.Contains(path, e.Message);
            Assert.Contains(why, e.Message);
        }
        finally
        {
            // Windows refuses to delete a file that is still mapped, so this also relies on Load
            // letting go of it when it throws.
            File.Delete(path);
        }
    }

    [Fact]
    public void TheFontReadMappedFromItsFileReadsAsTheFontReadWhole()
    {
        string path = Path.Combine(RepoRoot.Path, "assets", "fonts", "W04.otf");
        using var mapped = FontFile.Load(path);
        using var whole = FontFile.FromBytes(path, File.ReadAllBytes(path));

        Assert.Equal((whole.UnitsAscent, whole.UnitsDescent, whole.UnitsLineGap), (mapped.UnitsAscent, mapped.UnitsDescent, mapped.UnitsLineGap));
        foreach (char c in "玄霁秘境，历练！ABC 123")
        {
            int glyph = whole.GlyphIndex(c);
            // Glyph numbers are compared before advances, so a difference in character lookup is
            // not mistaken for one in widths.
            Assert.Equal(glyph, mapped.GlyphIndex(c));
            Assert.Equal(whole.AdvanceUnits(glyph), mapped.AdvanceUnits(glyph));
        }
    }

    [Fact]
    public void AMissingFontFileIsNamed()
    {
        string path = Path.Combine(Path.GetTempPath(), "xuanji-no-such-font.otf");
        // The caller gets the same exception type as for a damaged file, not a
        // FileNotFoundException.
        var e = Assert.Throws<InvalidDataException>(() => FontFile.Load(path));
        Assert.Contains(path, e.Message);
    }
}
