namespace Xuanji.Game.Realm.Fight;

/// <summary>One round: both sides strike at once. Pools are defence plus hit points, before and after the strike.</summary>
public readonly record struct FightRound(
    int Number,
    double HeroStrike,
    double MonsterPoolBefore,
    double MonsterPoolAfter,
    double MonsterStrike,
    double HeroPoolBefore,
    double HeroPoolAfter);
