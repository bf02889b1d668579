namespace Xuanji.Game.Realm.Fight;

/// <summary>
/// One fight on the board as it happened: the rule's outcome, the drops paid (<see cref="FightDrop.None"/>
/// after a defeat), and the class bonuses collected after it, in order. What a replay tells.
/// </summary>
public sealed record FightRecord(FightOutcome Outcome, FightDrop Drop, IReadOnlyList<ClassBonus> Bonuses)
{
    /// <summary>Whether it was fought from an event option rather than a monster node.</summary>
    public bool FromEvent { get; init; }
}
