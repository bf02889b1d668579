using BenchmarkDotNet.Attributes;
using Xuanji.Game.Core;
using Xuanji.Game.Platform;
using Xuanji.Game.Platform.Storage;

namespace Xuanji.Bench;

/// <summary>A whole autosave as the desktop does it: the nine strings and the atomic, flushed file commit.</summary>
[MemoryDiagnoser]
public class AutosaveDiskBench
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), "xuanji-bench-" + Guid.NewGuid().ToString("N"));
    private Xuanji.Game.Player.Player rich = null!;
    private BackgroundSaveStore? worker;

    [GlobalSetup]
    public void Setup()
    {
        SaveRichPlayer.LoadTables();
        Host.Store = new FileKeyValueStore(Path.Combine(dir, "save.dat"), _ => { });
        rich = SaveRichPlayer.Build();
    }

    [GlobalSetup(Targets = [nameof(AutosaveAfterAChangeHandedToTheWorker), nameof(AutosaveAfterAChangeWrittenOnTheWorker)])]
    public void SetupWorker()
    {
        SaveRichPlayer.LoadTables();
        worker = new BackgroundSaveStore(new FileKeyValueStore(Path.Combine(dir, "save.dat"), _ => { }));
        Host.Store = worker;
        rich = SaveRichPlayer.Build();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        worker?.Flush();
        Directory.Delete(dir, true);
    }

    /// <summary>Nothing changed since the last autosave (most ticks): the file is as written, nothing is.</summary>
    [Benchmark]
    public void AutosaveToDisk()
    {
        GameNetwork.Player = rich;
        GameNetwork.SaveNow();
    }

    /// <summary>The gold changed since the last tick: the nine strings and a whole flushed commit.</summary>
    [Benchmark]
    public void AutosaveAfterAChange()
    {
        GameNetwork.Player = rich;
        rich.baseInfo.Gold ^= 1;
        GameNetwork.SaveNow();
    }

    /// <summary>
    /// The same on the store the desktop uses: what the game's thread pays, the write going on behind it (a save
    /// still waiting is superseded by the next).
    /// </summary>
    [Benchmark]
    public void AutosaveAfterAChangeHandedToTheWorker()
    {
        GameNetwork.Player = rich;
        rich.baseInfo.Gold ^= 1;
        GameNetwork.SaveNow();
    }

    /// <summary>The same, waiting for the worker's write: the whole flushed commit with its cheaper checks.</summary>
    [Benchmark]
    public void AutosaveAfterAChangeWrittenOnTheWorker()
    {
        GameNetwork.Player = rich;
        rich.baseInfo.Gold ^= 1;
        GameNetwork.SaveNow();
        worker!.Flush();
    }
}
