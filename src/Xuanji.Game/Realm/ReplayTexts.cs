namespace Xuanji.Game.Realm;

/// <summary>
/// What the fight view's cards read at one moment of a replay: defence and hit points of both sides, and the number
/// that rises for the blow (「-12」, or the armour's 「护身-3」). Made when the fight opens, so the rounds only show them.
/// </summary>
internal readonly record struct ReplayTexts(string HeroDef, string HeroHp, string MonsterDef, string MonsterHp, string Blow);
