using BenchmarkDotNet.Attributes;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;

namespace Xuanji.Bench;

/// <summary>Start-up cost of the tables: every file read from disk and parsed, in the fixed order.</summary>
[MemoryDiagnoser]
public class DataLoadBench
{
    [GlobalSetup]
    public void Setup() => Host.Resources = new FolderResources(FindAssets());

    [Benchmark]
    public int LoadAllTables()
    {
        StaticDataReader.LoadAll();
        return QuenaroCityLvUtils.Dict.Count + QuenaroMonsterUtils.Dict.Count;
    }

    [Benchmark]
    public int LoadAndCheck()
    {
        StaticDataReader.LoadAll();
        return DataCheck.Run().Count;
    }

    // The generated benchmark project runs from its own folder; look upwards for the copied or source assets.
    private static string FindAssets()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets");
            if (File.Exists(Path.Combine(candidate, "data", "quenaro_city.json")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException("assets/data not found above " + AppContext.BaseDirectory);
    }
}
