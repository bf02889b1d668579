namespace Xuanji.Game.Realm;

public enum ReplayStriker
{
    Hero,
    Monster,

    /// <summary>The closing beat: the values as the rule left them, after any soak.</summary>
    Settle,
}
