using BenchmarkDotNet.Attributes;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;

namespace Xuanji.Bench;

/// <summary>One fight against a monster that takes 20 rounds to fall, with the fight's diagnostics off.</summary>
[MemoryDiagnoser]
public class RealmFightBench
{
    private readonly CityFightPanel board = new();
    private readonly Monster monster = new();

    [GlobalSetup]
    public void Setup()
    {
        RealmBench.LoadTables();
        board.Hero = new Hero(102);
        monster.Attribute.Update(AttributeType.ATK_tmp, 1);
    }

    [Benchmark]
    public double ShangHaiTwentyRounds()
    {
        var hero = board.Hero.Attribute;
        // Strike 2 × 5 against a pool of 195: the monster's pool first goes below zero in round 20.
        hero.Update(AttributeType.ATK_tmp, 5);
        hero.Update(AttributeType.DEF_tmp, 10);
        hero.Update(AttributeType.HP_tmp, 1000);
        monster.Attribute.Update(AttributeType.DEF_tmp, 15);
        monster.Attribute.Update(AttributeType.HP_tmp, 180);
        board.ShangHai(monster);
        return hero.Get(AttributeType.HP_tmp);
    }
}
