using Xuanji.Game.Hosting;

namespace Xuanji.Tests.Hosting;

public sealed class ContentCheckTests : IDisposable
{
    private readonly string copy = Path.Combine(Path.GetTempPath(), "xuanji-assets-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(copy))
            Directory.Delete(copy, true);
    }

    [Fact]
    public void TheShippedTablesAndLayoutsPass() => Assert.Empty(ContentCheck.Run(HeadlessGame.AssetsRoot));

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

    private void CopyAssets()
    {
        foreach (var file in Directory.EnumerateFiles(HeadlessGame.AssetsRoot, "*", SearchOption.AllDirectories))
        {
            if (file.EndsWith(".png", StringComparison.Ordinal) || file.EndsWith(".otf", StringComparison.Ordinal))
                continue;
            string target = Path.Combine(copy, Path.GetRelativePath(HeadlessGame.AssetsRoot, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
