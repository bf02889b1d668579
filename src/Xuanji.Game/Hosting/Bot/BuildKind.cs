namespace Xuanji.Game.Hosting.Bot;

/// <summary>Which build a hero brings into a realm.</summary>
public enum BuildKind
{
    /// <summary>A new player's hero: level-0 pieces, no talents.</summary>
    Fresh,

    /// <summary>The build the realm is made for.</summary>
    Planned,

    /// <summary>The build the realm before this one is made for.</summary>
    Previous,
}
