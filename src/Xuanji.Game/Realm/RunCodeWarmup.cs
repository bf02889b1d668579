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
        var currencies = CurrencyList.Parse("1,10|2,20");
        // The realm list and the settlement walk their rewards; the run's end files them as (kind, amount) pairs.
        foreach (var entry in currencies)
        {
            _ = entry.Kind;
        }
        foreach (var (kind, amount) in currencies.Select(e => (e.Kind, (long)e.Amount.Length)))
        {
            _ = kind.Length + amount;
        }
        // Hero 0 has no class rule: the strike reads no table.
        var outcome = FightRules.Resolve(new FightSetup(0, new FightSide(3, 1, 5), new FightSide(2, 1, 5)));
        _ = FightPreview.Of(outcome).Text;
        // The board's log reads the rounds through the outcome's read-only lists, as the story does.
        foreach (string line in outcome.Story())
        {
            _ = line.Length;
        }
        var replay = new FightReplay(outcome, FightReplay.Seconds);
        _ = replay.Soaked + replay.Last.Time + replay.Beats.Count;
        var bonuses = new List<ClassBonus>(2) { ClassBonus.None, new(0, 1, true, false, "+1") };
        bonuses.RemoveAll(b => b.Rule.Length == 0);
        // The fight panel names the bonuses of the record it is handed; an event's fight hands none.
        foreach (var record in new[] { new FightRecord(outcome, FightDrop.None, bonuses), new FightRecord(outcome, FightDrop.None, []) })
        {
            _ = string.Join(" ", record.Bonuses.Select(b => b.Rule));
        }
        ReplayTexts[] none = [];
        _ = none.Length;
        // A monster's stats are scaled by its floor as (stat, fraction) pairs.
        (int Stat, double Fraction) scaled = (1, 0.5);
        _ = scaled.Stat + scaled.Fraction;
    }
}
