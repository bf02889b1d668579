namespace Xuanji.Game.Realm;

/// <summary>
/// What a fight card reads as the fight left it: attack, defence and hit points. Made when the fight opens, so the
/// result only shows them.
/// </summary>
internal readonly record struct CardFigures(string Atk, string Def, string Hp);
