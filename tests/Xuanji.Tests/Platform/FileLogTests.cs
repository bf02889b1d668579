/*
 * Tests that the log keeps a multi-line text together as one entry, limits its size by moving the
 * full file to a single ".1" file, and never passes a write failure on to its caller. The tests
 * write with the echo off, dispose the log and only then read the files. Entries turns the text of
 * a file back into the messages that were logged.
 */
using System.Text.RegularExpressions;
using Xuanji.Game.Platform;

namespace Xuanji.Tests.Platform;

public sealed partial class FileLogTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("xuanji-log-").FullName;

    private string LogFile => Path.Combine(dir, "xuanji.log");

    public void Dispose() => Directory.Delete(dir, true);

    [GeneratedRegex(@"^\d{4}-\d{2}-\d{2} \d{2}:\d{2}:\d{2}\.\d{3} ")]
    private static partial Regex EntryStart();

    /// <summary>
    /// A line that starts with a timestamp opens an entry; any other is joined to the entry before
    /// it, without its indentation. The first line must therefore carry a timestamp, or indexing
    /// the empty list throws.
    /// </summary>
    private static List<string> Entries(string text)
    {
        var entries = new List<string>();
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (EntryStart().IsMatch(line))
            {
                // The timestamp takes 24 characters: 10 for the date, a space, 12 for the time
                // with milliseconds, and a space.
                entries.Add(line[24..]);
            }
            else
            {
                entries[^1] += "\n" + line.TrimStart();
            }
        }
        return entries;
    }

    [Theory]
    [InlineData("/dev/full")]
    [InlineData("a folder")]
    [InlineData("a missing folder/xuanji.log")]
    public void ALogThatCannotBeWrittenNeverThrows(string target)
    {
        if (target == "/dev/full" && !File.Exists(target))
        {
            return;
        }
        string path = target.StartsWith('/') ? target : Path.Combine(dir, target);
        if (target == "a folder")
        {
            Directory.CreateDirectory(path);
        }

        // There is no assertion because an exception from the constructor, from Line or from
        // Dispose fails the test by itself. Fifty lines show that repeated failures stay quiet
        // too.
        using var log = new FileLog(path, echo: false);
        for (int n = 0; n < 50; n++)
        {
            log.Line($"存档写入失败：第 {n} 次\n第二行");
        }
    }

    [Fact]
    public void AMultiLineTextIsOneEntry()
    {
        using (var log = new FileLog(LogFile, echo: false))
        {
            log.Line("存档写入失败：\nat A\r\nat B\n");
            log.Line("下一条");
        }

        Assert.Equal(["存档写入失败：\nat A\nat B", "下一条"], Entries(File.ReadAllText(LogFile)));
    }

    [Fact]
    public void TheLogKeepsItsNewestLinesAndOneOlderFile()
    {
        const int max = 2000;
        using (var log = new FileLog(LogFile, echo: false, maxBytes: max))
        {
            for (int n = 0; n < 500; n++)
            {
                log.Line($"第 {n} 行");
            }
        }

        var older = new FileInfo(LogFile + ".1");
        Assert.InRange(new FileInfo(LogFile).Length, 1, max);
        // The lower bound shows that the file was moved aside only once it was at least half full.
        Assert.InRange(older.Length, max / 2, max);
        Assert.Equal(["xuanji.log", "xuanji.log.1"], Directory.EnumerateFiles(dir).Select(Path.GetFileName).Order());
        // Together the two files hold an unbroken run of the newest lines.
        var kept = Entries(File.ReadAllText(older.FullName)).Concat(Entries(File.ReadAllText(LogFile))).ToList();
        Assert.Equal("第 499 行", kept[^1]);
        // If 60 lines were kept, they must be 440 to 499 in order, so no line is lost or repeated
        // where one file ends and the next begins.
        Assert.Equal(Enumerable.Range(500 - kept.Count, kept.Count).Select(n => $"第 {n} 行"), kept);
    }

    [Fact]
    public void ALogAlreadyFullAtStartMovesAsideBeforeTheFirstLine()
    {
        File.WriteAllText(LogFile, new string('x', 3000) + "\n");
        using (var log = new FileLog(LogFile, echo: false, maxBytes: 2000))
        {
            log.Line("启动");
        }

        Assert.Equal(["启动"], Entries(File.ReadAllText(LogFile)));
        Assert.Equal(3001, new FileInfo(LogFile + ".1").Length);
    }
}
