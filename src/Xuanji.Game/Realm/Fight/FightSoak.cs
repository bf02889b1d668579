namespace Xuanji.Game.Realm.Fight;

/// <summary>An armour effect of a held item that took <see cref="Amount"/> of the damage and was used up with it.</summary>
public readonly record struct FightSoak(int ItemId, int EffectId, double Amount);
