using System.Globalization;
using BenchmarkDotNet.Attributes;
using Xuanji.Game.Data;
using Xuanji.Game.Realm.Fight;

namespace Xuanji.Bench;

/// <summary>
/// One fight won while holding many armour charms, each with its own listed effect that soaks part of the blow:
/// the time should grow with the number held, not with its square.
/// </summary>
[MemoryDiagnoser]
public class FightSoakBench
{
    private const int FirstEffect = 970000;
    private FightSetup setup = null!;

    [Params(10, 100, 1000)]
    public int Held { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        RealmBench.LoadTables();
        var items = new List<QuenaroItem>();
        var effects = new List<int>();
        for (int i = 0; i < Held; i++)
        {
            int effectId = FirstEffect + i;
            QuenaroEffectUtils.Dict[effectId] = new QuenaroEffect { id = effectId, name = "护体", armor = "1,1" };
            items.Add(new QuenaroItem { id = effectId, name = "护身符", type = 2, effect_group = effectId.ToString(CultureInfo.InvariantCulture) });
            effects.Add(effectId);
        }
        // The hero wins in one round, taking a blow larger than every charm's soak together.
        setup = new FightSetup(102, new FightSide(1000, 0, 100_000), new FightSide(Held * 4, 0, 1))
        {
            HeldItems = items,
            RunEffects = effects,
        };
    }

    [Benchmark]
    public int SoakWithAllCharms() => FightRules.Resolve(setup).Soaks.Count;
}
