namespace Xuanji.Game.Screens;

/// <summary>What a day card tells the player.</summary>
public enum SignCardState
{
    /// <summary>Signed already.</summary>
    Claimed,

    /// <summary>The next day of the sequence, and today has no sign-in yet.</summary>
    Due,

    /// <summary>The next day of the sequence, but today is signed: it opens tomorrow.</summary>
    Tomorrow,

    /// <summary>Further ahead.</summary>
    Locked,
}
