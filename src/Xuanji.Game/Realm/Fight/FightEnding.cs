namespace Xuanji.Game.Realm.Fight;

/// <summary>How the rounds ended, before any soak.</summary>
public enum FightEnding
{
    /// <summary>The monster's pool went below zero; the hero takes the damage of the rounds.</summary>
    MonsterFell,

    /// <summary>The hero's pool reached zero first (or with a monster pool of exactly zero).</summary>
    HeroFell,

    /// <summary>The monster's pool is exactly zero, or neither side could hurt the other: nobody is hurt.</summary>
    Standoff,
}
