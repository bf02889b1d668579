/*
 * Computes the attack, defence and health a hero starts a run with, from the hero row, one
 * equipment level and the talent levels learned. Flat amounts are summed first, fractions are
 * collected apart, and Modifier.Scale applies them once at the end. RunSimulator.Play seeds its
 * RunHero with the result.
 */
using Xuanji.Game.Data;

namespace Xuanji.Tests.Data.Simulation;

/// <summary>A hero's strength outside a run: its row, equipment level (all three pieces) and talent levels learned.</summary>
public sealed record HeroBuild(int HeroId, int EquipLevel, int TalentsLearned)
{
    /// <summary>
    /// The hero id, equipment level and talent level ids must exist in the loaded tables, because
    /// the lookups' success flags are not checked here.
    /// </summary>
    public (double Atk, double Def, double HpMax) Stats()
    {
        QuenaroHeroUtils.Get(HeroId, out var row);
        double atk = row!.atk, def = row.def, hp = row.hp;
        QuenaroWeaponUtils.GetQuenaroWeapon(EquipLevel, out var weapon);
        QuenaroShieldUtils.GetQuenaroShield(EquipLevel, out var shield);
        QuenaroRingUtils.GetQuenaroRing(EquipLevel, out var ring);
        atk += weapon!.atk;
        def += shield!.def;
        hp += ring!.hp;

        // Talents: flats add up, the fraction is the latest one of each talent.
        var atkFrac = new Dictionary<int, double>();
        var defFrac = new Dictionary<int, double>();
        var hpFrac = new Dictionary<int, double>();
        // Keyed by effect id, so an effect named by several talent levels counts once.
        var permanent = new Dictionary<int, QuenaroEffect>();
        // Talent level ids run from 1 in learning order, so 8 learned means ids 1 to 8.
        for (var id = 1; id <= TalentsLearned; id++)
        {
            QuenaroTalentLvUtils.GetQuenaroTalentLv(id, out var lv);
            Apply(Modifier.Parse(lv!.atk), ref atk, atkFrac, lv.talentId);
            Apply(Modifier.Parse(lv.def), ref def, defFrac, lv.talentId);
            Apply(Modifier.Parse(lv.hp_max), ref hp, hpFrac, lv.talentId);
            foreach (var effectId in Ids(lv.effect))
            {
                if (QuenaroEffectUtils.getQuenaroEffect(effectId, out var effect))
                {
                    permanent[effectId] = effect;
                    // Linked effects are followed one step deep; their own links are not read.
                    foreach (var extra in Ids(effect.speciaId))
                    {
                        if (QuenaroEffectUtils.getQuenaroEffect(extra, out var more))
                        {
                            permanent[extra] = more;
                        }
                    }
                }
            }
        }

        // Fractions of different talents add rather than compound: 0.05 and 0.10 give a factor of
        // 1.15, not 1.155.
        double fa = atkFrac.Values.Sum(), fd = defFrac.Values.Sum(), fh = hpFrac.Values.Sum();
        foreach (var e in permanent.Values)
        {
            atk += Modifier.Parse(e.atk).Flat;
            def += Modifier.Parse(e.armor).Flat;
            hp += Modifier.Parse(e.hp_max).Flat;
            fa += Modifier.Parse(e.atk).Fraction;
            fd += Modifier.Parse(e.armor).Fraction;
            fh += Modifier.Parse(e.hp_max).Fraction;
        }

        return (Modifier.Scale(atk, fa), Modifier.Scale(def, fd), Modifier.Scale(hp, fh));
    }

    /// <summary>
    /// The text "0" stands for no ids; anything else must be comma-separated integers, or parsing
    /// throws once the sequence is enumerated.
    /// </summary>
    public static IEnumerable<int> Ids(string list) => list == "0" ? [] : list.Split(',').Select(int.Parse);

    private static void Apply(Modifier m, ref double flat, Dictionary<int, double> fractions, int talentId)
    {
        if (m.Kind == 1)
        {
            flat += m.Amount;
        }
        else if (m.Kind == 3)
        {
            // Overwrites the talent's earlier fraction, while flat amounts above accumulate.
            fractions[talentId] = m.Amount;
        }
    }
}
