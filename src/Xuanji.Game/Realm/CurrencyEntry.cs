namespace Xuanji.Game.Realm;

/// <summary>One "kind,amount" entry of a currency list, both as written in the table.</summary>
public readonly record struct CurrencyEntry(string Kind, string Amount);
