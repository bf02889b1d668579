namespace Xuanji.Bench;

/// <summary>Where the benchmarks find the tables and pictures.</summary>
internal static class BenchAssets
{
    // The generated benchmark project runs from its own folder; look upwards for the copied or source assets.
    public static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            string candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "data", "quenaro_city.json")))
            {
                return candidate;
            }
        }
        throw new DirectoryNotFoundException("assets/data not found above " + AppContext.BaseDirectory);
    }
}
