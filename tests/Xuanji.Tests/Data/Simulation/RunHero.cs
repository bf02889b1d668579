/*
 * Holds the changing state of one simulated run: stats, gold, carried items, active run effects
 * and timed effects. GainItem hands an item's effects to Grant, which changes the stats at once
 * and queues timed effects in Steps; Step then works that queue off once per floor. RunSimulator
 * tries out choices on a Copy before it touches the real hero.
 */
using Xuanji.Game.Data;
using Xuanji.Game.Realm.Fight;

namespace Xuanji.Tests.Data.Simulation;

/// <summary>The hero's run values with the run's items and effects, changed by the fight and effect rules.</summary>
public sealed class RunHero
{
    public int HeroId { get; init; }

    public double Atk { get; set; }

    public double Def { get; set; }

    public double HpMax { get; set; }

    public double Hp { get; set; }

    /// <summary>
    /// A charge waiting for a fight: set by the class bonus after a floor, cleared once a strike
    /// has used it.
    /// </summary>
    public bool FsFight { get; set; }

    public long Gold { get; set; }

    public List<int> Items { get; } = [];

    public List<int> RunEffects { get; } = [];

    /// <summary>
    /// Timed effects with the number of steps each has left.
    /// </summary>
    public List<(int Id, int Time)> Steps { get; } = [];

    /// <summary>A rough worth of the hero for the simulated player's choices: its plain strike times its pool.</summary>
    public double Power => Math.Max(0, ClassRules.Strike(HeroId, Atk, false).Amount) * Math.Max(0, Def + Hp);

    /// <summary>
    /// The lists are copied too, so a trial can gain or lose items without changing the hero it
    /// came from.
    /// </summary>
    public RunHero Copy()
    {
        var copy = new RunHero { HeroId = HeroId, Atk = Atk, Def = Def, HpMax = HpMax, Hp = Hp, FsFight = FsFight, Gold = Gold };
        copy.Items.AddRange(Items);
        copy.RunEffects.AddRange(RunEffects);
        copy.Steps.AddRange(Steps);
        return copy;
    }

    /// <summary>
    /// Each modifier is either flat or a fraction, so at most one part of each line has an effect.
    /// Hp is not capped at HpMax here; Step does that.
    /// </summary>
    public void ApplyEffect(QuenaroEffect e)
    {
        var atk = Modifier.Parse(e.atk);
        var def = Modifier.Parse(e.armor);
        var max = Modifier.Parse(e.hp_max);
        var hp = Modifier.Parse(e.hp);
        Atk = Modifier.Scale(Atk + atk.Flat, atk.Fraction);
        Def = Modifier.Scale(Def + def.Flat, def.Fraction);
        HpMax = Modifier.Scale(HpMax + max.Flat, max.Fraction);
        Hp = Modifier.Scale(Hp + hp.Flat, hp.Fraction);
    }

    /// <summary>Grants an effect list as an item or event would.</summary>
    public void Grant(string group, int type)
    {
        foreach (var id in HeroBuild.Ids(group))
        {
            if (!QuenaroEffectUtils.getQuenaroEffect(id, out var e))
            {
                continue;
            }

            // Type 4 effects are also listed in RunEffects, which is what LoseItem and the fight
            // rule look at; other types leave only their stat changes.
            if (type == 4)
            {
                RunEffects.Add(id);
            }

            ApplyEffect(e);
            foreach (var extra in HeroBuild.Ids(e.speciaId))
            {
                if (QuenaroEffectUtils.getQuenaroEffect(extra, out var more))
                {
                    if (type == 4)
                    {
                        RunEffects.Add(extra);
                    }

                    ApplyEffect(more);
                }
            }

            // Only the listed effect is queued, not its linked ones. As it was already applied
            // above, "1,10" with time 3 gives 10 now and 10 on each of three steps, 40 in all
            // before the cap.
            if (e.time != 0)
            {
                Steps.Add((id, e.time));
            }
        }
    }

    public void GainItem(int itemId, bool keep)
    {
        if (!QuenaroItemUtils.getQuenaroItem(itemId, out var item))
        {
            return;
        }

        Grant(item.effect_group, item.type);
        if (keep)
        {
            Items.Add(itemId);
        }
    }

    public void LoseItem(int itemId)
    {
        // The order matters: one copy of the item leaves the list before its row is looked up, and
        // an item not held changes nothing.
        if (!Items.Remove(itemId) || !QuenaroItemUtils.getQuenaroItem(itemId, out var item))
        {
            return;
        }

        foreach (var id in HeroBuild.Ids(item.effect_group))
        {
            if (!QuenaroEffectUtils.getQuenaroEffect(id, out var e) || !RunEffects.Contains(id))
            {
                continue;
            }

            // Only flat armour is taken back, first from Def and the rest from Hp: losing 30 with
            // Def 20 and Hp 100 leaves Def 0 and Hp 90.
            var amount = Math.Max(0, Modifier.Parse(e.armor).Flat);
            if (amount <= Def)
            {
                Def -= amount;
            }
            else
            {
                Hp = Math.Max(0, Hp - (amount - Def));
                Def = 0;
            }

            RunEffects.Remove(id);
        }
    }

    /// <summary>One step of the timed effects, run on every redraw of the board.</summary>
    public void Step()
    {
        if (Steps.Count == 0)
        {
            return;
        }

        // All effects are summed before the single change to Hp, so their order in the list does
        // not matter.
        double flat = 0, fraction = 0;
        // Collected apart because Steps cannot be changed while it is being enumerated.
        var next = new List<(int, int)>();
        foreach (var (id, time) in Steps)
        {
            QuenaroEffectUtils.getQuenaroEffect(id, out var e);
            var hp = Modifier.Parse(e!.hp);
            flat += hp.Flat;
            fraction += hp.Fraction;
            next.Add((id, time - 1));
        }

        Hp = Modifier.Scale(Hp + flat, fraction);
        Hp = Math.Min(Hp, HpMax);
        Steps.Clear();
        foreach (var (id, time) in next)
        {
            if (time <= 0)
            {
                RunEffects.Remove(id);
            }
            else
            {
                Steps.Add((id, time));
            }
        }
    }
}
