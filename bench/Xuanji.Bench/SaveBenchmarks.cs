/*
 * Measures DBUtils.cd and DBUtils.init against one in-memory store, which Setup fills by saving
 * the rich player once so that Init has a save to read.
 */
using BenchmarkDotNet.Attributes;
using Xuanji.Game.Core;
using Xuanji.Game.Platform;
using Xuanji.Game.Player;

namespace Xuanji.Bench;

/// <summary>The autosave of a well-played player, and the load at start-up.</summary>
[MemoryDiagnoser]
public class SaveBenchmarks
{
    private readonly InMemoryKeyValueStore store = new() { KeepGenerations = false };
    private Xuanji.Game.Player.Player rich = null!;

    [GlobalSetup]
    public void Setup()
    {
        SaveRichPlayer.LoadTables();
        Host.Store = store;
        rich = SaveRichPlayer.Build();
        DBUtils.cd();
        int chars = DBUtils.Keys.Sum(k => store.GetString(k).Length);
        // A .NET string takes two bytes per char, hence the doubling.
        Console.WriteLine($"// save text: {chars} chars, {chars * 2} bytes as strings");
    }

    [Benchmark]
    public void Cd()
    {
        // Init clears this static, so the player is put back before each save.
        GameNetwork.Player = rich;
        DBUtils.cd();
    }

    [Benchmark]
    public void Init()
    {
        GameNetwork.Player = null;
        DBUtils.init();
    }
}
