namespace Xuanji.Game.Realm.Fight;

/// <summary>
/// The drops of one won fight, picked but not yet paid: a currency entry (or none), an item row (or none),
/// and the text the board shows for them.
/// </summary>
public sealed record FightDrop(CurrencyEntry? Currency, Data.QuenaroItem? Item, string Text)
{
    public static FightDrop None { get; } = new(null, null, "");
}
