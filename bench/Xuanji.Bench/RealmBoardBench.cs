/*
 * Measures filling one board with every level of the realm that has the most of them, chosen once
 * in Setup.
 */
using BenchmarkDotNet.Attributes;
using Xuanji.Game.Data;
using Xuanji.Game.Player;
using Xuanji.Game.Realm;

namespace Xuanji.Bench;

/// <summary>Entering the 50-floor realm: the whole board drawn at once (150 monsters, events and shops).</summary>
[MemoryDiagnoser]
public class RealmBoardBench
{
    private QuenaroCity city = null!;
    private List<QuenaroCityLv> levels = null!;
    private List<QuenaroEventlist> pool = null!;
    private readonly CityFightMemory board = new();

    [GlobalSetup]
    public void Setup()
    {
        RealmBench.LoadTables();
        // The sort is stable, so of two realms with equally many levels the one listed first is
        // taken.
        city = QuenaroCityUtils.getList().OrderByDescending(c => QuenaroCityLvUtils.Dict[c.id].Count).First();
        levels = QuenaroCityLvUtils.Dict[city.id];
        pool = QuenaroEventlistUtils.Getlist(_ => true);
    }

    [Benchmark]
    public int WholeBoard()
    {
        // One board serves all runs, so it is emptied before each.
        board.Clear();
        CityBoard.Generate(city, levels, levels.Count, pool, board);
        return board.Count();
    }
}
