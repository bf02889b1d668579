/*
 * Compares Utf8File.ReadAllText with File.ReadAllText on the same bytes, so the framework's own
 * reader sets the expected text, including for broken and empty input. Each row of Files is
 * written to a temporary file, read both ways and deleted even when the check fails.
 */
using System.Text;
using Xuanji.Ui;

namespace Xuanji.Tests.Ui;

public class Utf8FileTests
{
    public static TheoryData<string, byte[]> Files => new()
    {
        { "UTF-8 without a mark", Encoding.UTF8.GetBytes("{\"名\": \"玄霁\"}") },
        { "UTF-8 with its mark", [0xEF, 0xBB, 0xBF, .. Encoding.UTF8.GetBytes("{\"名\": \"玄霁\"}")] },
        { "UTF-16 little-endian with its mark", [0xFF, 0xFE, .. Encoding.Unicode.GetBytes("{\"名\": \"灵石\"}")] },
        { "UTF-16 big-endian with its mark", [0xFE, 0xFF, .. Encoding.BigEndianUnicode.GetBytes("{\"名\": \"灵石\"}")] },
        { "broken UTF-8 (a cut character, a stray byte)", [0x7B, 0xE7, 0x8E, 0x22, 0xFF, 0x7D] },
        { "only a mark", [0xEF, 0xBB, 0xBF] },
        { "empty", [] },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void ReadsWhatTheFrameworksReaderReads(string what, byte[] bytes)
    {
        string path = Path.Combine(Path.GetTempPath(), $"utf8file-{Guid.NewGuid():N}.json");
        File.WriteAllBytes(path, bytes);
        try
        {
            // The row's label is the failure message, so a failing case names its encoding.
            Assert.True(File.ReadAllText(path) == Utf8File.ReadAllText(path), what);
        }
        finally
        {
            File.Delete(path);
        }
    }
}
