using Xuanji.Game.Core;
using Xuanji.Game.Model;
using Xuanji.Game.Realm;
using Xuanji.Game.Realm.Fight;

namespace Xuanji.Game.Hosting.Bot;

/// <summary>What a fight would leave of the hero, by the game's one fight rule; nothing in the run changes.</summary>
public static class FightForecast
{
    public readonly record struct Forecast(bool Won, double PoolBefore, double PoolAfter)
    {
        /// <summary>Share of the hero's defence and hit points the fight would cost.</summary>
        public double Loss => PoolBefore <= 0 ? 1 : (PoolBefore - PoolAfter) / PoolBefore;
    }

    public static Forecast Predict(CityFightPanel board, Monster monster)
    {
        var setup = board.Run.SetupFor(board.Hero, monster, GameNetwork.Player);
        var outcome = FightRules.Resolve(setup);
        return new Forecast(outcome.HeroAfter.Hp > 0, setup.Hero.Pool, outcome.HeroAfter.Pool);
    }
}
