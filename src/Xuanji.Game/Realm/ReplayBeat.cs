namespace Xuanji.Game.Realm;

/// <summary>
/// One moment of a fight replay: who struck and for how much (the damage number shown), and both sides'
/// pools (defence and hit points together) and hit points after it.
/// </summary>
public readonly record struct ReplayBeat(float Time, ReplayStriker Striker, double Damage, double HeroPool, double HeroHp, double MonsterPool, double MonsterHp);
