using Xuanji.Game.Data;
using Xuanji.Game.Model;

namespace Xuanji.Game.Realm.Fight;

/// <summary>
/// The one fight rule of a run, pure: values in, an outcome out. Both pools (defence in front of hit points)
/// are worn down round by round, both sides striking at once. The hero takes the damage of the rounds only
/// when the monster's pool went below zero, and armour may soak part of it first. The board, event fights,
/// the fight preview, the balance tool and the benchmarks all resolve fights here.
/// </summary>
public static class FightRules
{
    /// <summary>Item type whose effects may soak fight damage.</summary>
    public const int ArmourItemType = 2;

    /// <summary>
    /// Rounds after which a fight that has not ended is a standoff. Only a strike far too small for the pool
    /// gets near it; without the bound such a fight would hang the game.
    /// </summary>
    public const int MaxRounds = 10_000;

    public static FightOutcome Resolve(FightSetup setup)
    {
        var strike = ClassRules.Strike(setup.HeroId, setup.Hero.Atk, setup.Charged);
        var outcome = new FightOutcome(setup, strike);
        double a = strike.Amount;
        double am = setup.Monster.Atk;
        double ph = setup.Hero.Pool, pm = setup.Monster.Pool, t = 0, s = 0;
        // Neither side can hurt the other: one round shows it, more would never end.
        bool progress = a > 0 || am > 0;
        int number = 0;
        do
        {
            number++;
            double pmBefore = pm, phBefore = ph;
            s += Math.Min(a, pm);
            pm -= a;
            t += Math.Min(am, ph);
            ph -= am;
            outcome.RoundList.Add(new FightRound(number, a, pmBefore, pm, am, phBefore, ph));
        }
        while (progress && pm > 0 && ph > 0 && number < MaxRounds);

        outcome.DamageDealt = s;
        double dh = setup.Hero.Def, hh = setup.Hero.Hp;
        outcome.HeroAfter = setup.Hero;
        outcome.MonsterHpAfter = setup.Monster.Hp;
        if (pm < 0)
        {
            outcome.Ending = FightEnding.MonsterFell;
            outcome.MonsterHpAfter = 0;
        }
        else if (ph <= 0)
        {
            outcome.Ending = FightEnding.HeroFell;
            outcome.HeroAfter = setup.Hero with { Hp = 0 };
            t = 0;
        }
        else
        {
            outcome.Ending = FightEnding.Standoff;
            t = 0;
        }
        outcome.DamageTaken = t;
        double taken = t;
        if (taken > 0)
        {
            taken = Soak(setup, outcome, taken);
            outcome.HeroAfter = dh - taken > 0
                ? setup.Hero with { Def = dh - taken }
                : setup.Hero with { Def = 0, Hp = Math.Max(0, hh - (taken - dh)) };
        }
        outcome.DamageAfterSoak = taken;
        return outcome;
    }

    /// <summary>
    /// Walks the held armour items in order. An item without effects is used up and soaks nothing; an armour
    /// effect still in the run effect list soaks its flat amount when the damage is at least that much, and is
    /// used up with its item (one removal of the item however many of its effects soaked).
    /// </summary>
    private static double Soak(FightSetup setup, FightOutcome outcome, double t)
    {
        // Entries still listed per effect, counted once: looking each one up stays linear in the items held.
        Dictionary<int, int>? listed = null;
        foreach (var row in setup.HeldItems)
        {
            if (row.type != ArmourItemType)
            {
                continue;
            }
            if (row.effect_group == "0")
            {
                outcome.RemovedItemList.Add(row.id);
                continue;
            }
            bool usedUp = false;
            foreach (var part in CommonUtil.Split2(row.effect_group))
            {
                if (!TextNumber.TryInt(part, out int effectId) || !QuenaroEffectUtils.getQuenaroEffect(effectId, out var effect)
                    || effect.armor == "0")
                {
                    continue;
                }
                listed ??= StillListed(setup, outcome);
                if (!listed.TryGetValue(effectId, out int left) || left <= 0)
                {
                    continue;
                }
                double o = SoakAmount(effect);
                if (t < o)
                {
                    continue;
                }
                t -= o;
                listed[effectId] = left - 1;
                outcome.RemovedEffectList.Add(effectId);
                outcome.SoakList.Add(new FightSoak(row.id, effectId, o));
                if (!usedUp)
                {
                    outcome.RemovedItemList.Add(row.id);
                }
                usedUp = true;
            }
        }
        return t;
    }

    /// <summary>The flat armour an effect soaks once: N of "1,N", never negative; 0 for any other form.</summary>
    public static double SoakAmount(QuenaroEffect effect) =>
        StatModifier.TryFlat(effect.armor, out int flat) ? Math.Max(flat, 0) : 0;

    // An effect entry already used up in this fight cannot soak a second time: the run's entries of each
    // effect less those this fight has used.
    private static Dictionary<int, int> StillListed(FightSetup setup, FightOutcome outcome)
    {
        var listed = new Dictionary<int, int>();
        foreach (int id in setup.RunEffects)
        {
            listed[id] = listed.GetValueOrDefault(id) + 1;
        }
        foreach (int used in outcome.RemovedEffectList)
        {
            listed[used] = listed.GetValueOrDefault(used) - 1;
        }
        return listed;
    }
}
