using BenchmarkDotNet.Attributes;
using Xuanji.Game.Realm.Fight;

namespace Xuanji.Bench;

/// <summary>One fight by the fight rule against a monster that takes 20 rounds to fall.</summary>
[MemoryDiagnoser]
public class RealmFightBench
{
    // Strike 2 × 5 against a pool of 195: the monster's pool first goes below zero in round 20.
    private readonly FightSetup setup = new(102, new FightSide(5, 10, 1000), new FightSide(1, 15, 180));

    [GlobalSetup]
    public void Setup() => RealmBench.LoadTables();

    [Benchmark]
    public double ResolveTwentyRounds() => FightRules.Resolve(setup).HeroAfter.Hp;
}
