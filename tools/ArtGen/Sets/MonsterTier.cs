namespace Xuanji.ArtGen.Sets;

/// <summary>Which slot of its realm a monster fills; elites glow, bosses stand over the gold halo.</summary>
internal enum MonsterTier
{
    Plain,
    Elite,
    Boss,
}
