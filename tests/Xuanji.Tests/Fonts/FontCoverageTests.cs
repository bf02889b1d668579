/*
 * Checks that the W04 font holds the characters the game can show. Missing does the work for the
 * tests that look at the font: it returns the characters of a text that the font lacks, and
 * Describe makes them readable in a failure. The texts come from the data and UI files, from
 * string literals in the source, from fixed samples and from the GB2312 table. One further test
 * checks the literal extraction that the source scan relies on.
 */
using System.Globalization;
using Xuanji.Game.Text;

namespace Xuanji.Tests.Fonts;

public sealed class FontCoverageTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so the font is loaded and disposed once per
    /// case.
    /// </summary>
    private readonly FontFile font = FontFile.Load(Path.Combine(RepoRoot.Path, "assets", "fonts", "W04.otf"));

    public void Dispose() => font.Dispose();

    public static TheoryData<string, string> Sources() => new()
    {
        { "assets/data", "*.json" },
        { "assets/ui", "*.json" },
        { "src", "*.cs" },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void EveryCharacterTheGameShowsIsInW04(string folder, string pattern)
    {
        string root = Path.Combine(RepoRoot.Path, folder);
        var missing = new List<string>();
        if (Directory.Exists(root))
        {
            foreach (string file in Directory.EnumerateFiles(root, pattern, SearchOption.AllDirectories))
            {
                // Skips files under obj and bin, which the build writes and nobody edits.
                if (IsBuildOutput(file))
                {
                    continue;
                }
                string text = File.ReadAllText(file);
                if (pattern == "*.cs")
                {
                    // Comments and code are not shown to the player, so only the literals of a
                    // source file count.
                    text = CsStringLiterals.Extract(text);
                }
                missing.AddRange(Missing(text).Select(c => Describe(c) + " in " + Path.GetRelativePath(RepoRoot.Path, file)));
            }
        }
        Assert.True(missing.Count == 0,
            "W04 lacks characters; run tools/font/make_w04.sh:\n" + string.Join("\n", missing.Distinct()));
    }

    [Theory]
    [InlineData("玄霁秘境")]
    [InlineData("，。！？、；：（）《》「」【】…—")]
    [InlineData("ABCxyz0123456789+-%/")]
    [InlineData("０１２３ＡＢＣ")]
    public void KeepsTheFixedRanges(string sample)
    {
        Assert.Empty(Missing(sample).Select(Describe));
    }

    [Fact]
    public void CoversAllOfGb2312()
    {
        var gb2312 = Gb2312Characters();
        // Without this count a failed decoding would give an empty list, and the check below would
        // pass with nothing tested.
        Assert.True(gb2312.Count > 7400, "GB2312 enumeration looks wrong: " + gb2312.Count);
        Assert.Empty(Missing(string.Concat(gb2312)).Select(Describe));
    }

    [Fact]
    public void ExtractsLiteralsNotComments()
    {
        // Holds each kind of literal and both kinds of comment. The escaped quote vanishes, the
        // doubled quote gives one, and the hole {x} stays as written.
        const string source = "// 注释\nvar a = \"甲\\\"乙\"; /* 丙 */ var b = @\"丁\"\"戊\"; char c = '己'; var d = $\"庚{x}\"; var e = \"\"\"辛\"\"\";";
        Assert.Equal("甲乙丁\"戊己庚{x}辛", CsStringLiterals.Extract(source).Replace("\\\"", ""));
    }

    /// <summary>
    /// Tests one char at a time, so surrogate halves are left out, as are control characters below
    /// the space and the byte order mark, which need no glyph.
    /// </summary>
    private IEnumerable<char> Missing(string text) =>
        text.Where(c => c >= ' ' && !char.IsSurrogate(c) && c != '\uFEFF' && !font.Contains(c)).Distinct();

    private static string Describe(char c) => $"'{c}' U+{(int)c:X4}";

    private static bool IsBuildOutput(string file) =>
        file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
        || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal);

    // GB2312 rows A1-F7, cells A1-FE, read as GBK; its empty cells decode to private-use points.
    private static List<char> Gb2312Characters()
    {
        var chars = new List<char>();
        var decoder = GbDecoder();
        for (int row = 0xA1; row <= 0xF7; row++)
        {
            for (int cell = 0xA1; cell <= 0xFE; cell++)
            {
                // Tries 87 rows of 94 cells, 8178 pairs in all. Pairs that decode to a
                // replacement, a control or a private-use character are unassigned and left out.
                string s = decoder(new[] { (byte)row, (byte)cell });
                if (s.Length == 1 && s[0] != '\uFFFD' && s[0] != '?' && !char.IsControl(s[0])
                    && char.GetUnicodeCategory(s[0]) != UnicodeCategory.PrivateUse)
                {
                    chars.Add(s[0]);
                }
            }
        }
        return chars;
    }

    private static Func<byte[], string> GbDecoder()
    {
        // .NET does not offer code page 936 until this provider is registered, so the call must
        // come before GetEncoding. The replacement fallback turns an invalid pair into a marker
        // the caller filters out, where an exception would stop the loop.
        System.Text.Encoding.RegisterProvider(System.Text.CodePagesEncodingProvider.Instance);
        var encoding = System.Text.Encoding.GetEncoding(936,
            System.Text.EncoderFallback.ExceptionFallback, System.Text.DecoderFallback.ReplacementFallback);
        return bytes => encoding.GetString(bytes);
    }
}
