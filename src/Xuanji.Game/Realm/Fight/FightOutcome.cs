using System.Globalization;

namespace Xuanji.Game.Realm.Fight;

/// <summary>
/// A resolved fight: the rounds as they were struck, how they ended, what the armour soaked, and the hero's
/// and monster's values after it. Nothing has been changed yet; <c>RunFight</c> applies it to a run.
/// </summary>
public sealed class FightOutcome
{
    internal FightOutcome(FightSetup setup, ClassStrike strike)
    {
        Setup = setup;
        Strike = strike;
    }

    public FightSetup Setup { get; }

    /// <summary>The hero's strike in every round, with the class rule that shaped it.</summary>
    public ClassStrike Strike { get; }

    public IReadOnlyList<FightRound> Rounds => RoundList;

    public FightEnding Ending { get; internal set; }

    /// <summary>Damage the hero dealt, summed over the rounds.</summary>
    public double DamageDealt { get; internal set; }

    /// <summary>Damage the hero takes before the armour soaks; 0 unless the monster fell.</summary>
    public double DamageTaken { get; internal set; }

    /// <summary>Damage left after the armour soaked, taken from defence first, then hit points.</summary>
    public double DamageAfterSoak { get; internal set; }

    public IReadOnlyList<FightSoak> Soaks => SoakList;

    /// <summary>Held item ids used up, one entry per removal (the first held entry of the id goes).</summary>
    public IReadOnlyList<int> RemovedItems => RemovedItemList;

    /// <summary>Run effect ids used up, one entry per removal.</summary>
    public IReadOnlyList<int> RemovedEffects => RemovedEffectList;

    /// <summary>The hero after the fight: attack as it was, defence and hit points as the damage left them.</summary>
    public FightSide HeroAfter { get; internal set; }

    public double MonsterHpAfter { get; internal set; }

    /// <summary>The hero stands: the board pays the drops and moves on.</summary>
    public bool HeroWon => HeroAfter.Hp > 0;

    internal List<FightRound> RoundList { get; } = [];

    internal List<FightSoak> SoakList { get; } = [];

    internal List<int> RemovedItemList { get; } = [];

    internal List<int> RemovedEffectList { get; } = [];

    /// <summary>The fight told round by round, as a replay or a log would show it.</summary>
    public IEnumerable<string> Story()
    {
        if (Strike.Rule.Length > 0)
        {
            yield return "出手：" + Whole(Strike.Amount) + "（" + Strike.Rule + "）";
        }
        foreach (var round in Rounds)
        {
            yield return "第" + round.Number.ToString(CultureInfo.InvariantCulture) + "回合：英雄出手" + Whole(round.HeroStrike)
                + "，怪物余" + Whole(Math.Max(0, round.MonsterPoolAfter)) + "；怪物出手" + Whole(round.MonsterStrike)
                + "，英雄余" + Whole(Math.Max(0, round.HeroPoolAfter));
        }
        foreach (var soak in Soaks)
        {
            yield return "护身抵挡" + Whole(soak.Amount) + "点伤害";
        }
        yield return Ending switch
        {
            FightEnding.MonsterFell when HeroWon => "怪物倒下，英雄受伤" + Whole(DamageAfterSoak),
            FightEnding.MonsterFell => "同归于尽：英雄力竭倒下",
            FightEnding.HeroFell => "英雄倒下",
            _ => "双方僵持，无人受伤",
        };
    }

    private static string Whole(double value) => Math.Floor(value).ToString(CultureInfo.InvariantCulture);
}
