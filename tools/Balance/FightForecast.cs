using Xuanji.Game.Core;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using GameAttribute = Xuanji.Game.Model.Attribute;

namespace Xuanji.Balance;

/// <summary>What a fight would leave of the hero, asked of the game's own fight rule on a scratch copy of the run.</summary>
public static class FightForecast
{
    public readonly record struct Forecast(bool Won, double PoolBefore, double PoolAfter)
    {
        /// <summary>Share of the hero's defence and hit points the fight would cost.</summary>
        public double Loss => PoolBefore <= 0 ? 1 : (PoolBefore - PoolAfter) / PoolBefore;
    }

    public static Forecast Predict(CityFightPanel board, Monster monster)
    {
        var real = board.Hero;
        var scratch = new Hero { heroId = real.heroId, quenaroHero = real.quenaroHero };
        Copy(real.Attribute, scratch.Attribute);
        var foe = new Monster { id = monster.id, quenaroMonster = monster.quenaroMonster, quenaroCityLv = monster.quenaroCityLv };
        Copy(monster.Attribute, foe.Attribute);
        var player = GameNetwork.Player!;
        var items = player.cityItemEffectMemory.GetAll().ToList();
        var effects = player.cityEffectMemory.GetAll().ToList();
        bool charged = board.FsFight;
        try
        {
            board.Hero = scratch;
            board.ShangHai(foe);
        }
        finally
        {
            board.Hero = real;
            board.FsFight = charged;
            Restore(player.cityItemEffectMemory.GetAll(), items);
            Restore(player.cityEffectMemory.GetAll(), effects);
        }
        double before = Pool(real.Attribute), after = Pool(scratch.Attribute);
        return new Forecast(scratch.Attribute.Get(AttributeType.HP_tmp) > 0, before, after);
    }

    public static double Pool(GameAttribute values) => values.Get(AttributeType.DEF_tmp) + values.Get(AttributeType.HP_tmp);

    private static void Copy(GameAttribute from, GameAttribute to)
    {
        foreach (var (key, value) in from.Atts())
        {
            to.Update(key, value);
        }
    }

    private static void Restore<T>(List<T> list, List<T> saved)
    {
        list.Clear();
        list.AddRange(saved);
    }
}
