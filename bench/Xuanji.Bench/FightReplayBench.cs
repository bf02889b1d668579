using BenchmarkDotNet.Attributes;
using Xuanji.Game.Realm;
using Xuanji.Game.Realm.Fight;

namespace Xuanji.Bench;

/// <summary>
/// What the board and the fight view add to a fight: the preview drawn on each reachable card, and the replay
/// laid out from a long fight (thousands of rounds told in a few strikes).
/// </summary>
[MemoryDiagnoser]
public class FightReplayBench
{
    private readonly FightSetup shortFight = new(102, new FightSide(5, 10, 1000), new FightSide(1, 15, 180));
    private readonly FightSetup longFight = new(101, new FightSide(1, 0, 50_000), new FightSide(1, 0, 5_000));
    private FightOutcome longOutcome = null!;

    [GlobalSetup]
    public void Setup()
    {
        RealmBench.LoadTables();
        longOutcome = FightRules.Resolve(longFight);
    }

    [Benchmark]
    public long PreviewOfAShortFight() => FightPreview.Of(FightRules.Resolve(shortFight)).HpLoss;

    [Benchmark]
    public int ReplayOfALongFight() => new FightReplay(longOutcome, FightReplay.Seconds).Beats.Count;
}
