/*
 * Runs ContentCheck over the shipped assets and over copies in which one file has been spoiled. A
 * test that needs a fault first fills its own temporary folder with one of the two copy helpers,
 * then edits a file there, then runs the check. The fault cases also start a headless game on the
 * same folder and expect its fatal error to equal the check's report.
 */
using Xuanji.Game.Hosting;

namespace Xuanji.Tests.Hosting;

public sealed class ContentCheckTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the Guid gives each case a folder of its
    /// own.
    /// </summary>
    private readonly string copy = Path.Combine(Path.GetTempPath(), "xuanji-assets-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after each case, including those that copied nothing, hence the Exists test. The
    /// recursive delete removes the linked ui folder as a link and leaves the shipped layouts it
    /// points to.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(copy))
        {
            Directory.Delete(copy, true);
        }
    }

    [Fact]
    public void TheShippedTablesAndLayoutsPass() => Assert.Empty(ContentCheck.Run(HeadlessGame.AssetsRoot));

    /// <summary>
    /// The first case is JSON cut off in the middle; the second parses, but its width is a word.
    /// </summary>
    [Theory]
    [InlineData("data/quenaro_city.json", "[1,2", "quenaro_city")]
    [InlineData("ui/Main/panel_home.json", "{\"width\": \"wide\"}", "panel_home")]
    public void ABrokenFileIsReportedByName(string file, string text, string named)
    {
        CopyAssets();
        File.WriteAllText(Path.Combine(copy, file), text);

        var problems = ContentCheck.Run(copy);

        Assert.Contains(problems, p => p.Contains(named, StringComparison.Ordinal));
    }

    // Each fault is made by one edit of a shipped file: (file, text to find, replacement, what the report says).
    public static TheoryData<string, string, string, string> Faults => new()
    {
        { "data/quenaro_role.json", "\"atk\": 30, ", "", "quenaro_role [101] atk: 缺少必填字段" },
        { "data/quenaro_role.json", ", \"gg_count\": 0}", "}", "quenaro_role [101] gg_count: 缺少必填字段" },
        { "data/quenaro_city.json", "\"301,302,303,304\"", "\"301,302,303,399\"", "怪物 399 不存在" },
        { "data/quenaro_role.json", "*", "{\"RECORDS\": []}", "quenaro_role [] RECORDS: RECORDS 为空" },
        { "data/quenaro_task.json", "*", "{}", "quenaro_task [] RECORDS: 缺少 RECORDS" },
        { "data/quenaro_shop.json", "*", "{\"RECORDS\": null}", "quenaro_shop [] RECORDS: 缺少 RECORDS" },
        { "data/quenaro_item.json", "*", "", "quenaro_item [] RECORDS: 文件为空" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void EveryFaultTheCheckReportsStopsANormalStartWithTheSameReport(string file, string find, string replace, string reported)
    {
        CopyTablesBesideTheShippedLayouts();
        string path = Path.Combine(copy, file);
        string text = File.ReadAllText(path);
        // Stops the case when the shipped file no longer holds the text to find, because Replace
        // would then change nothing. The missing text is the failure message; "*" means the whole
        // file is replaced.
        Assert.True(find == "*" || text.Contains(find, StringComparison.Ordinal), find);
        File.WriteAllText(path, find == "*" ? replace : text.Replace(find, replace, StringComparison.Ordinal));

        var problems = ContentCheck.Run(copy);
        var game = HeadlessGame.Start(resources: new Xuanji.Game.Platform.FolderResources(copy));

        Assert.Contains(problems, p => p.Contains(reported, StringComparison.Ordinal));
        // The full reports must match, not just the expected line, so the check and the start have
        // to find the same problems.
        Assert.Equal(ContentCheck.Report(problems), game.Game.FatalError);
        // The start stopped before a player was made.
        Assert.Null(Xuanji.Game.Core.GameNetwork.Player);
        Assert.Contains(FatalErrorScreen.Title, game.Ui.VisibleTexts());
        // The window shows brackets as full-width ones, so they are never read as colour markup.
        string shown = reported.Replace("[", "［").Replace("]", "］");
        Assert.Contains(game.Ui.VisibleTexts(), t => t.Contains(shown, StringComparison.Ordinal));
    }

    private void CopyTablesBesideTheShippedLayouts()
    {
        // The tables are copied as real files because the test overwrites one of them.
        Directory.CreateDirectory(Path.Combine(copy, "data"));
        foreach (var file in Directory.EnumerateFiles(Path.Combine(HeadlessGame.AssetsRoot, "data")))
        {
            File.Copy(file, Path.Combine(copy, "data", Path.GetFileName(file)));
        }
        // The layouts are only read in these cases, so a link saves copying them.
        Directory.CreateSymbolicLink(Path.Combine(copy, "ui"), Path.Combine(HeadlessGame.AssetsRoot, "ui"));
    }

    /// <summary>
    /// Copies the layouts as real files too, since one case overwrites a layout; through a link
    /// that write would land in the shipped assets. Images and fonts are left out.
    /// </summary>
    private void CopyAssets()
    {
        foreach (var file in Directory.EnumerateFiles(HeadlessGame.AssetsRoot, "*", SearchOption.AllDirectories))
        {
            if (file.EndsWith(".png", StringComparison.Ordinal) || file.EndsWith(".otf", StringComparison.Ordinal))
            {
                continue;
            }
            string target = Path.Combine(copy, Path.GetRelativePath(HeadlessGame.AssetsRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
