using Xuanji.Game.Realm.Fight;

namespace Xuanji.Game.Realm;

/// <summary>
/// Calls once, on the warm-up's worker, the pure code a run's board and first fight call first. Lists and sums
/// over the game's own value types (fight rounds, soaks, replay beats, class bonuses, currency entries) get their
/// code made at their first call, which compiling the game's methods ahead does not do. Throwaway values only:
/// no table, no random, no game state is read or written, so it needs no game context.
/// </summary>
public static class RunCodeWarmup
{
    public static void Run()
    {
        _ = CurrencyList.Parse("1,10|2,20");
        // Hero 0 has no class rule: the strike reads no table.
        var outcome = FightRules.Resolve(new FightSetup(0, new FightSide(3, 1, 5), new FightSide(2, 1, 5)));
        _ = FightPreview.Of(outcome).Text;
        var replay = new FightReplay(outcome, FightReplay.Seconds);
        _ = replay.Soaked + replay.Last.Time + replay.Beats.Count;
        var bonuses = new List<ClassBonus>(2) { ClassBonus.None };
        bonuses.RemoveAll(b => b.Rule.Length == 0);
    }
}
