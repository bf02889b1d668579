using BenchmarkDotNet.Attributes;
using Xuanji.Game.Data;
using Xuanji.Game.Platform;

namespace Xuanji.Bench;

/// <summary>Start-up cost of the tables: every file read from disk and parsed, in the fixed order.</summary>
[MemoryDiagnoser]
public class DataLoadBench
{
    [GlobalSetup]
    public void Setup() => Host.Resources = new FolderResources(BenchAssets.Find());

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
}
