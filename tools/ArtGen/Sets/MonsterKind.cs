namespace Xuanji.ArtGen.Sets;

/// <summary>What a monster picture shows; each kind has one drawing that its look's colours and variant vary.</summary>
internal enum MonsterKind
{
    Fox,
    Wolf,
    Serpent,
    Toad,
    Ape,
    Tiger,
    Bear,
    Rat,
    Lizard,
    Spider,
    Silkworm,
    Crow,
    Bat,
    Zombie,
    Ghost,
    Elemental,
    SwordSpirit,
    Tree,
    Vine,
    BoneDemon,
    Puppet,
    Golem,
    Bronze,
    General,
    Dragon,
    DemonKing,
    Roc,
}
