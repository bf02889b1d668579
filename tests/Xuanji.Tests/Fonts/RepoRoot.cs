namespace Xuanji.Tests.Fonts;

/// <summary>The checkout the tests were built from: sources are not copied to the output folder.</summary>
internal static class RepoRoot
{
    public static string Path { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Xuanji.sln")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("no Xuanji.sln above " + AppContext.BaseDirectory);
    }
}
