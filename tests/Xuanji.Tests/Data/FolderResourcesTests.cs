/*
 * Checks that FolderResources maps a logical path to a .json file below its root, answers null for
 * an absent file and throws for a path outside the root. xUnit builds a new instance for each test
 * case, so each gets its own temporary folder, which Dispose deletes.
 */
using Xuanji.Game.Platform;

namespace Xuanji.Tests.Data;

public sealed class FolderResourcesTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("xuanji-res").FullName;

    public void Dispose() => Directory.Delete(root, true);

    [Fact]
    public void LogicalPathsMapToJsonFilesUnderTheRoot()
    {
        Directory.CreateDirectory(Path.Combine(root, "data"));
        File.WriteAllText(Path.Combine(root, "data", "quenaro_city.json"), "{\"RECORDS\": []}");
        var resources = new FolderResources(root);

        Assert.Equal("{\"RECORDS\": []}", resources.LoadText("data/quenaro_city"));
        Assert.Null(resources.LoadText("data/quenaro_none"));
        Assert.Equal(Path.Combine(root, "data", "quenaro_city.json"), resources.Describe("data/quenaro_city"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("data/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("")]
    public void PathsLeavingTheRootAreRefused(string path)
    {
        // This root is never created. A plain missing file gives null, so the exception must come
        // from checking the path.
        var resources = new FolderResources(Path.Combine(root, "assets"));
        Assert.Throws<ArgumentException>(() => resources.LoadText(path));
    }
}
