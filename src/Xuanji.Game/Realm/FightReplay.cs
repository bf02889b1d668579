using Xuanji.Game.Realm.Fight;
using Xuanji.Game.Settings;

namespace Xuanji.Game.Realm;

/// <summary>
/// A fight's rounds laid out in time for the fight view: strikes alternate, hero first as in the rule; a long
/// fight is told in groups of rounds so that it still fits its time. The last beat brings both sides to the
/// values the rule decided, so the replay can never show another outcome.
/// </summary>
public sealed class FightReplay
{
    /// <summary>Seconds the rounds take to play out.</summary>
    public const float Seconds = 1.0f;

    /// <summary>With 「动画加速」: half the time, as every presentation.</summary>
    public const float FastSeconds = Seconds / AnimationPace.FastSpeed;

    /// <summary>Strikes shown at most, hero and monster together.</summary>
    public const int MaxStrikes = 16;

    private readonly List<ReplayBeat> beats = [];

    public FightReplay(FightOutcome outcome, float seconds)
    {
        Outcome = outcome;
        var setup = outcome.Setup;
        HeroPoolStart = setup.Hero.Pool;
        MonsterPoolStart = setup.Monster.Pool;
        var rounds = outcome.Rounds;
        int groups = Math.Max(1, Math.Min(rounds.Count, MaxStrikes / 2));
        int strikes = groups * 2 + 1;
        float step = seconds / strikes;
        double heroPool = HeroPoolStart, monsterPool = MonsterPoolStart;
        for (int g = 0; g < groups && rounds.Count > 0; g++)
        {
            // The group ends at its last round, the groups spread as evenly as whole rounds allow.
            int last = (g + 1) * rounds.Count / groups - 1;
            double monsterAfter = Math.Max(0, rounds[last].MonsterPoolAfter);
            beats.Add(new ReplayBeat(step * (2 * g + 1), ReplayStriker.Hero, monsterPool - monsterAfter,
                heroPool, HpOf(heroPool, setup.Hero.Hp), monsterAfter, HpOf(monsterAfter, setup.Monster.Hp)));
            monsterPool = monsterAfter;
            double heroAfter = Math.Max(0, rounds[last].HeroPoolAfter);
            beats.Add(new ReplayBeat(step * (2 * g + 2), ReplayStriker.Monster, heroPool - heroAfter,
                heroAfter, HpOf(heroAfter, setup.Hero.Hp), monsterPool, HpOf(monsterPool, setup.Monster.Hp)));
            heroPool = heroAfter;
        }
        var hero = outcome.HeroAfter;
        beats.Add(new ReplayBeat(seconds, ReplayStriker.Settle, Soaked,
            hero.Pool, hero.Hp, Math.Max(0, setup.Monster.Def + outcome.MonsterHpAfter), outcome.MonsterHpAfter));
    }

    public FightOutcome Outcome { get; }

    public IReadOnlyList<ReplayBeat> Beats => beats;

    public double HeroPoolStart { get; }

    public double MonsterPoolStart { get; }

    /// <summary>The class rule that shaped the hero's strike (「双击」, 「蓄力×5」…), or empty.</summary>
    public string Rule => Outcome.Strike.Rule;

    /// <summary>Damage the armour took for the hero.</summary>
    public double Soaked => Outcome.Soaks.Sum(s => s.Amount);

    public ReplayBeat Last => beats[^1];

    public static float Duration(bool fast) => fast ? FastSeconds : Seconds;

    // Defence is worn down before the hit points.
    private static double HpOf(double pool, double hp) => Math.Max(0, Math.Min(hp, pool));
}
