namespace Xuanji.Game.History;

/// <summary>How a realm run ended.</summary>
public enum RunOutcome
{
    Cleared,
    Fell,
    Abandoned,
}
